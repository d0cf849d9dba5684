using Game.World;

namespace Game.Configs.Providers;

/// <summary>Hands out the unit view itself.</summary>
public interface IWorldUnitGetter : IGetter
{
    WorldUnit Get();
}

using Game.World;

namespace Game.Configs.Providers;

/// <summary>Hands out the projectile view itself.</summary>
public interface IWorldProjGetter : IGetter
{
    WorldProj Get();
}

using Game.Configs;

namespace Game.World;

/// <summary>The pool of unit views, by unit type.</summary>
public sealed class WorldUnits : WorldPool<ConfigUnit.EType, WorldUnit>
{
}

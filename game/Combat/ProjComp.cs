using Game.Configs;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A projectile's view and type; the fields come with projectiles.</summary>
public struct ProjComp : IPlixEntryComp
{
    public ConfigProj.EType Type;
}

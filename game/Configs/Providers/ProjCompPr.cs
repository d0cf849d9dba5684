using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The projectile's type and its hit effect (None for none); the view comes from the scene object.</summary>
public sealed class ProjCompPr : CompProvider<ProjComp, IWorldProjGetter>
{
    public ConfigProj.EType Type;

    public ConfigEffect.EType Effect;

    protected override ProjComp Template => new() { Type = Type, Effect = Effect };

    protected override void ApplyInternal(ProjComp from, ref ProjComp to, IWorldProjGetter? getter)
    {
        to.Type = from.Type;
        to.Effect = from.Effect;
        to.WorldProj = getter!.Get();
    }

    // A reused projectile keeps no aim or shooter from its previous flight.
    protected override void ResetInternal(ProjComp from, ref ProjComp to)
    {
        to.Target = default;
        to.Parent = default;
    }
}

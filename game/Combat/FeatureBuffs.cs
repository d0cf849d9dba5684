using Game.Combat.Buffs;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The buff choice and buff effects; its systems come with the rules it runs.</summary>
public sealed class FeatureBuffs : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new UiBuffChoiceScreenSystem(), new BuffsSystem()];
}

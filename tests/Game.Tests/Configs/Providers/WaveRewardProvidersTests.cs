/*
 * Takes the gold building from the shipped content and puts its wave reward entries on an entity
 * through CompLists. One test follows Apply with Reset, the other with the third level's
 * modifiers; both then read the reward's amount and its source.
 */
using Game.Combat;
using Game.Configs;
using Game.Configs.Loading;
using Game.Configs.Providers;
using Game.Configs.Rewards;
using Plix.Entities;

namespace Game.Tests.Configs.Providers;

/// <summary>The shipped gold building's wave pay: its provider builds the component, its levels raise the reward.</summary>
public sealed class WaveRewardProvidersTests
{
    private readonly PlixEcs _ecs = new();
    private readonly ConfigBuilding _gold = ContentLoader.LoadShipped().Buildings.TypeToBuilding[ConfigBuilding.EType.Gold];

    [Fact]
    public void The_provider_builds_the_reward_and_its_source_and_a_reuse_keeps_them()
    {
        var ent = _ecs.CreateEnt();
        // Filtering leaves out the building's other providers, which might need a view; the null
        // passed below is enough for the reward.
        CompPr[] comps = [.. _gold.Comps.OfType<WaveRewardCompPr>()];
        CompLists.Apply(_ecs, ent, comps, null!);
        CompLists.Reset(_ecs, ent, comps);

        Assert.Equal(5f, Assert.IsType<MbReward>(Reward(ent).Reward).Delta);
        Assert.Equal(ERewardSrc.WaveEnd, Reward(ent).Src);
    }

    [Fact]
    public void The_third_level_replaces_the_reward_and_keeps_the_source()
    {
        var ent = _ecs.CreateEnt();
        CompLists.Apply(_ecs, ent, [.. _gold.Comps.OfType<WaveRewardCompPr>()], null!);

        // Index 2 is the third level. Its modifiers run straight on the base reward, without those
        // of the second level, and turn 5 into 9 while Src stays untouched.
        CompLists.Modify(_ecs, ent, _gold.LvlDescs[2].Modifiers.OfType<WaveRewardCompMod>().ToArray());

        Assert.Equal(9f, Assert.IsType<MbReward>(Reward(ent).Reward).Delta);
        Assert.Equal(ERewardSrc.WaveEnd, Reward(ent).Src);
    }

    private ref WaveRewardComp Reward(PlixEnt ent) => ref _ecs.GetCompGetter<WaveRewardComp>().Get(ent);
}

/*
 * Drives BuffsService directly, with no frames run by the tests: a location list is set through
 * BuffsWorld, offers are drawn with GenerateBuffsChoice, and MakeChoice takes from the latest
 * offer by position. Draws come from the engine's shared generator, so a test that depends on the
 * exact sequence seeds it first. TakeOf hides that randomness by drawing until the wanted buff
 * turns up. The checks then read levels, the available list and whether a choice is still
 * possible.
 */
using Game.Combat.Buffs;
using Game.Configs.Buffs;
using Game.Configs.Remote;
using Game.Tests.Support;
using EType = Game.Configs.Buffs.ConfigBuffs.EType;

namespace Game.Tests.Combat.Buffs;

/// <summary>Offers, levels and their cap, and the reset of a location, on the shipped buffs and a seeded generator.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuffsServiceTests : IDisposable
{
    /// <summary>
    /// Theories slice this from the front, so an available count of 1 means just MeleeHp and 5
    /// means the whole array.
    /// </summary>
    private static readonly EType[] _five = [EType.MeleeHp, EType.GunnerHp, EType.TankHp, EType.Mb, EType.WaveMb];

    private readonly BuffsWorld _world = new();

    private BuffsService Service => _world.Service;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void An_offer_holds_three_distinct_available_buffs_or_all_when_fewer_are_left(int available)
    {
        // A fixed seed keeps the twenty draws repeatable, so a failing draw fails again on the
        // next run.
        _world.Seed(7);
        _world.SetLocBuffs(_five[..available]);

        for (var draw = 0; draw < 20; draw++)
        {
            var offer = Service.GenerateBuffsChoice().Select(b => b.GetEType()).ToList();

            // The offer size is the smaller of 3 and what is left: 2 available give 2 cards, 5
            // available give 3.
            Assert.Equal(Math.Min(3, available), offer.Count);
            Assert.Equal(offer.Count, offer.Distinct().Count());
            Assert.All(offer, type => Assert.Contains(type, _five[..available]));
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_offers_and_another_seed_other_ones()
    {
        _world.SetLocBuffs(_five);

        // Each Draws call reseeds, so the second call does not continue the sequence the first one
        // used up; the available list is the same because drawing takes nothing.
        Assert.Equal(Draws(11), Draws(11));
        Assert.NotEqual(Draws(11), Draws(12));
    }

    /// <summary>
    /// The number beside each type is how many times it can be taken before it leaves the list.
    /// MeleeHp goes after three takes, Mb after one.
    /// </summary>
    [Theory]
    [InlineData(EType.MeleeHp, 3)]
    [InlineData(EType.BuildingsHp, 2)]
    [InlineData(EType.Mb, 1)]
    [InlineData(EType.HowitzerLowestMaxHp, 1)]
    public void A_buff_leaves_the_offer_at_its_last_level_or_the_third(EType type, int lvls)
    {
        // GunnerDmg is there to be left over: TakeOf draws it but never takes it, so it must be
        // the one entry remaining at the end.
        _world.SetLocBuffs(type, EType.GunnerDmg);

        for (var lvl = 1; lvl <= lvls; lvl++)
        {
            // Checked before each take, so a buff that leaves the list one level too early fails
            // here and not only at the final comparison.
            Assert.Contains(Service.GetBuff(type), Service.AvailableBuffs);
            Assert.Same(Service.GetBuff(type), TakeOf(type));
            Assert.Equal(lvl, Service.GetBuffLvl(type));
        }

        Assert.Equal([EType.GunnerDmg], Service.AvailableBuffs.Select(b => b.GetEType()));
    }

    [Fact]
    public void With_nothing_left_no_choice_is_possible_and_a_reset_brings_the_location_list_back_with_no_level()
    {
        _world.SetLocBuffs(EType.Mb);
        TakeOf(EType.Mb);
        // Both collections are filled directly, so the empty checks after the reset have something
        // to prove for each of them.
        Service.OtherBuffs.TryAddBuff(EType.Mb);
        Service.AllyBuffs.TryAddBuff(EType.MeleeHp);
        Assert.False(Service.IsChoicePossible);

        // Reset drops the levels and UpdateAvailableBuffs rebuilds the list from the location; the
        // assertions describe the state after both.
        Service.Reset();
        Service.UpdateAvailableBuffs();

        Assert.True(Service.IsChoicePossible);
        Assert.Equal(0, Service.GetBuffLvl(EType.Mb));
        Assert.Empty(Service.OtherBuffs.All);
        Assert.Empty(Service.AllyBuffs.All);
    }

    [Fact]
    public void A_remote_override_changes_weights_rarity_and_levels_and_a_rejected_one_changes_nothing()
    {
        // The MeleeHp entry is valid: no weight, rarity 1 and a single level. The GunnerHp entry,
        // with four unfilled level slots, is the one that must be rejected, which accounts for the
        // single problem and for its level count staying at 3.
        var remote = new EConfigsCtx
        {
            Buffs = new EConfigBuffs
            {
                RerollsCount = 2,
                TypeToBuff =
                {
                    [(int)EType.MeleeHp] = new EConfigBuff { Weight = 0f, Rarity = 1, LvlDescs = [new() { FloatVar1 = 0.5f }] },
                    [(int)EType.GunnerHp] = new EConfigBuff { Weight = 3f, Rarity = 0, LvlDescs = new EConfigBuff.LvlDesc[4] },
                },
            },
        };
        var problems = EConfigsConverter.Apply(_world.Configs.Buffs, remote);
        _world.Seed(3);
        _world.SetLocBuffs(EType.MeleeHp, EType.GunnerHp, EType.TankHp, EType.BomberHp);

        Assert.Single(problems);
        Assert.Equal(ConfigBuffs.ERarity.Rare, Service.GetBuff(EType.MeleeHp).GetERarity());
        Assert.Equal(3, Service.GetBuff(EType.GunnerHp).GetLvlsCount());
        // Four buffs are available for three places, so the other three can fill the offer and a
        // weight of 0 keeps MeleeHp out.
        for (var draw = 0; draw < 20; draw++)
            Assert.DoesNotContain(Service.GetBuff(EType.MeleeHp), Service.GenerateBuffsChoice());

        // Alone in the list, MeleeHp is offered in spite of its zero weight. One take then
        // exhausts it, because the override left it one level.
        _world.SetLocBuffs(EType.MeleeHp);
        TakeOf(EType.MeleeHp);
        Assert.False(Service.IsChoicePossible);
    }

    [Fact]
    public void A_pick_before_any_offer_takes_nothing()
    {
        _world.SetLocBuffs(EType.Mb);

        // The list holds a buff but no offer was drawn, so position 0 refers to nothing and the
        // result is null.
        Assert.Null(Service.MakeChoice(0));
        Assert.Equal(0, Service.GetBuffLvl(EType.Mb));
    }

    /// <summary>
    /// Draws offers until one contains the type, for at most 100 tries, then takes it. The type
    /// must be available and have a chance of being drawn, otherwise the helper throws instead of
    /// returning null.
    /// </summary>
    private IConfigBuff TakeOf(EType type)
    {
        for (var tries = 0; tries < 100; tries++)
        {
            var idx = Service.GenerateBuffsChoice().ToList().FindIndex(b => b.GetEType() == type);
            // The index belongs only to the offer just drawn, so the choice is made before another
            // draw replaces it.
            if (idx >= 0)
                return Service.MakeChoice(idx)!;
        }

        throw new Xunit.Sdk.XunitException(type + " was never offered");
    }

    /// <summary>
    /// Returns ten offers flattened into one list, in draw order. With five buffs available that is
    /// 30 entries, enough for two seeds to differ visibly.
    /// </summary>
    private List<EType> Draws(int seed)
    {
        _world.Seed(seed);
        var draws = new List<EType>();
        for (var i = 0; i < 10; i++)
            draws.AddRange(Service.GenerateBuffsChoice().Select(b => b.GetEType()));
        return draws;
    }
}

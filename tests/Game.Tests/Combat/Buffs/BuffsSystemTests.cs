/*
 * Checks what BuffsSystem sends when a buff is picked, by comparing text lines. The constructor
 * builds one cast of allied and enemy entities plus a grid; a pick then runs one frame in
 * BuffsWorld, whose recorder turns the signals into lines. Buffs that change a service instead of
 * sending a signal are read back by ServiceLines and added to the same list. The Actions table
 * holds the expected lines as patterns, and Fill puts in the configured values, so the table does
 * not repeat the shipped numbers. Other tests raise creation events by hand to see how later
 * entities catch up.
 */
using Engine.Scenes;
using Game.Battle.Buildings.Events;
using Game.Battle.Grid;
using Game.Battle.Loc;
using Game.Builders;
using Game.Combat.Buffs;
using Game.Combat.Buffs.Commands;
using Game.Combat.Proj.Events;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Configs.Buffs;
using Game.Configs.Looks;
using Game.Configs.Rewards;
using Game.Rewards;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;
using EType = Game.Configs.Buffs.ConfigBuffs.EType;

namespace Game.Tests.Combat.Buffs;

/// <summary>What each picked buff sends to whom, and how entities made later catch up, on the shipped buff values.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuffsSystemTests : IDisposable
{
    /// <summary>
    /// The literal \"10-\" in the Actions table and in ServiceLines repeats this number, so all
    /// three must change together.
    /// </summary>
    private const float BlockerPrice = 10f;

    private readonly BuffsWorld _world = new();
    /// <summary>
    /// Kept because one test later puts this pooled unit into play; the other entities are only
    /// recognised by name in the recorded lines.
    /// </summary>
    private readonly PlixEnt _bomber;

    public BuffsSystemTests()
    {
        // Allied units and buildings, in play or resting in their pools, and what a buff must never reach.
        _world.Unit("melee", ConfigUnit.EType.AMelee, isActive: true);
        _world.Unit("gunner", ConfigUnit.EType.AGunner);
        _world.Unit("tank", ConfigUnit.EType.ATank, isActive: true);
        _bomber = _world.Unit("bomber", ConfigUnit.EType.ABomber);
        _world.Unit("enemyMelee", ConfigUnit.EType.EMelee, isAlly: false, isActive: true);
        _world.Unit("enemyBomber", ConfigUnit.EType.EBomber, isAlly: false);
        _world.Building("main", ConfigBuilding.EType.Main, isActive: true);
        _world.Building("howitzer", ConfigBuilding.EType.Howitzer);
        _world.Building("machinegun", ConfigBuilding.EType.Machinegun, isActive: true);
        _world.Building("supply", ConfigBuilding.EType.Supply);
        _world.Proj("bomberShell", ConfigProj.EType.ProjABomber);
        _world.Proj("gunnerBullet", ConfigProj.EType.ProjAGunner);
        _world.Proj("enemyShell", ConfigProj.EType.ProjEBomber, isAlly: false);
        var grid = _world.Ctx.Services.Get<GridService>();
        var loc = _world.Ctx.Services.Get<LocService>();
        // The grid gets its looks before it is generated, and the price is set last, so the
        // blocker price row measures its reduction from a known 10.
        grid.Looks = GridLooks(_world.Configs);
        grid.GenerateGrid(loc.Area, loc.Loc);
        grid.UpdateBlockersPrice(BlockerPrice);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>{f1} {f2} {s1} {s2}: the first level's numbers and sprites. Service lines follow the commands.</summary>
    public static TheoryData<EType, string[]> Actions => new()
    {
        { EType.MeleeHp, ["AddHpMutCmd melee {f1}"] },
        { EType.GunnerHp, ["AddHpMutCmd gunner {f1}"] },
        { EType.TankHp, ["AddHpMutCmd tank {f1}"] },
        { EType.BomberHp, ["AddHpMutCmd bomber {f1}"] },
        { EType.MeleeDmg, ["AddDmgMutCmd melee {f1}"] },
        { EType.GunnerDmg, ["AddDmgMutCmd gunner {f1}"] },
        { EType.TankDmg, ["AddDmgMutCmd tank {f1}"] },
        { EType.BomberDmg, ["AddDmgMutCmd bomber {f1}"] },
        { EType.BuildingsHp, ["AddHpMutCmd main {f1}", "AddHpMutCmd howitzer {f1}", "AddHpMutCmd machinegun {f1}", "AddHpMutCmd supply {f1}"] },
        {
            EType.BuildingsProgress,
            ["AddProgressMutCmd main {f1}", "AddProgressMutCmd howitzer {f1}", "AddProgressMutCmd machinegun {f1}", "AddProgressMutCmd supply {f1}"]
        },
        { EType.WaveMb, ["Mb WaveEnd bonus {f1}"] },
        { EType.Mb, ["ApplyRewardCmd {f1} Undefined"] },
        { EType.MergeExp, ["Exp Merge mult {f1}"] },
        { EType.EnemyDeathExp, ["Exp EnemyDeath mult {f1}"] },
        { EType.BlockerRemoveExp, ["Exp BlockerRemove bonus {f1}"] },
        { EType.BlockerRemovePrice, ["blocker price 10-{f1}"] },
        { EType.HowitzerLowestMaxHp, ["AddTargetSortMutCmd howitzer LowestMaxHp"] },
        { EType.MeleeKiller, ["AddTargetSortMutCmd melee LowestMaxHp", "AddMoveSpeedMutCmd melee {f1}", "ChangeSpriteCmd melee {s1}"] },
        { EType.GunnerCowboy, ["AddRangeAttackMutCmd gunner {i1}", "ChangeSpriteCmd gunner {s1}"] },
        { EType.MachinegunProj, ["AddRangeAttackMutCmd machinegun {i1}"] },
        { EType.GunnerRange, ["AddFollowMutCmd gunner {f1}"] },
        { EType.BomberRange, ["AddFollowMutCmd bomber {f1}"] },
        { EType.MachinegunRange, ["TargetDetectRadiusMutCmd machinegun {f1} add"] },
        { EType.TankResistance, ["AddHpMutCmd tank {f2}", "AddHpRegenCmd tank {f1}", "ChangeSpriteCmd tank {s1}"] },
        { EType.BomberProjHeal, ["AddHitHealCmd bomberShell {f1}", "ChangeSpriteCmd bomber {s1}", "ChangeSpriteCmd bomberShell {s2}"] },
        { EType.SupplyHpRegen, ["AddHpRegenAffectCmd supply {f1}"] },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_pick_sends_its_action_to_every_entity_of_its_group_that_it_fits_and_to_nothing_else(EType type, string[] expected)
    {

        // Signals and service changes end up in one list. A buff that should only send a command
        // therefore also fails if it moves a reward bonus or the blocker price, and the other way
        // round.
        var written = _world.Pick(type);
        written.AddRange(ServiceLines());

        // Level index 0 is the first level, which is what a pick on a fresh world takes.
        var values = BuffFamilies.Read(_world.Service.GetBuff(type), false, 0);
        // Both sides are sorted because the order of sending is not under test. Missing, extra and
        // doubled lines still fail, since the sequences must match in length and content.
        Assert.Equal(expected.Select(e => Fill(e, values)).Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
        Assert.Equal(1, _world.Service.GetBuffLvl(type));
    }

    [Fact]
    public void Every_buff_type_is_in_the_table()
    {
        // Comparing the sorted rows with the enum values catches a new type that has no row as
        // well as a type listed twice.
        Assert.Equal(Enum.GetValues<EType>(), Actions.Select(row => (EType)row[0]).Order());
    }

    [Fact]
    public void A_second_level_sends_its_own_value_and_a_unit_made_later_gets_the_sum_in_one_command()
    {
        // The levels carry their own increments, 0.1 and then 0.15, not a running total; the
        // existing melee unit receives them one at a time.
        Assert.Equal(["AddHpMutCmd melee 0.1"], _world.Pick(EType.MeleeHp));
        Assert.Equal(["AddHpMutCmd melee 0.15"], _world.Pick(EType.MeleeHp));

        // Unit only adds components, so the creation event is raised separately. The newcomer
        // missed both picks and gets 0.1 + 0.15 = 0.25 in a single command.
        var later = _world.Unit("laterMelee", ConfigUnit.EType.AMelee);
        _world.Pools.GetSignalWrite<UnitCreatedEv>().Add().Ent = later;

        Assert.Equal(["AddHpMutCmd laterMelee 0.25"], _world.Frame());
    }

    [Fact]
    public void A_unit_made_in_the_frame_of_a_pick_gets_the_older_levels_by_its_creation_and_the_new_one_by_the_pick()
    {
        // Gives the group an older level, worth 0.1, before the second unit exists.
        _world.Pick(EType.GunnerDmg);

        var later = _world.Unit("laterGunner", ConfigUnit.EType.AGunner);
        _world.Pools.GetSignalWrite<UnitCreatedEv>().Add().Ent = later;
        // The creation event is already waiting when the pick runs, so one frame handles both. The
        // new unit must get 0.1 for its creation and 0.15 from the pick; a creation sum of 0.25 on
        // top of the pick would count the second level twice.
        var written = _world.Pick(EType.GunnerDmg);

        Assert.Equal(
            ["AddDmgMutCmd gunner 0.15", "AddDmgMutCmd laterGunner 0.1", "AddDmgMutCmd laterGunner 0.15"],
            written.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_pooled_unit_reached_at_the_pick_gets_nothing_again_when_it_comes_back_into_play()
    {
        // The bomber has no active tag here, which shows that a pick also reaches units resting in
        // their pool.
        Assert.Equal(["AddHpMutCmd bomber 0.1"], _world.Pick(EType.BomberHp));

        // Coming back into play adds the tag without a creation event. Nothing may be sent, or the
        // bonus would be applied to this unit a second time.
        _world.Ctx.Ecs.GetCompFull<ActiveTagComp>().Add(_bomber);

        Assert.Empty(_world.Frame());
    }

    [Fact]
    public void Enemies_made_later_get_no_ally_buffs_and_later_buildings_and_shells_get_theirs()
    {
        // What these picks send to the existing entities is dropped, because each later frame
        // starts with an empty list; only the catch-up of the new entities is compared.
        _world.Pick(EType.TankResistance);
        _world.Pick(EType.SupplyHpRegen);
        _world.Pick(EType.BomberProjHeal);
        var heal = (ConfigBuff_1F_2SP)_world.Service.GetBuff(EType.BomberProjHeal);

        // An enemy tank is the sharp case: TankResistance has been picked for tanks, so only the
        // missing ally tag keeps the buff away from it.
        _world.Pools.GetSignalWrite<UnitCreatedEv>().Add().Ent = _world.Unit("enemyTank", ConfigUnit.EType.ETank, isAlly: false);
        _world.Pools.GetSignalWrite<BuildingCreatedEv>().Add().Ent = _world.Building("supply2", ConfigBuilding.EType.Supply);
        _world.Pools.GetSignalWrite<ProjCreatedEv>().Add().Ent = _world.Proj("shell2", ConfigProj.EType.ProjABomber);
        _world.Pools.GetSignalWrite<ProjCreatedEv>().Add().Ent = _world.Proj("enemyShell2", ConfigProj.EType.ProjEBomber, isAlly: false);

        // The shell catches up with its heal and its own sprite, SpriteVar2. The sprite of the
        // bomber is not sent again, as no bomber was created.
        Assert.Equal(
            ["AddHitHealCmd shell2 0.1", "AddHpRegenAffectCmd supply2 0.01", "ChangeSpriteCmd shell2 " + BuffsWorld.Text(heal.LvlDescs[0].SpriteVar2)],
            _world.Frame().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_second_click_on_the_same_offer_takes_nothing()
    {
        _world.Pick(EType.MeleeHp);
        // Repeats the card's position and its level of 0 without drawing a new offer. MeleeHp
        // still has levels left, so it is the used-up offer that stops the second take, not the
        // level cap.
        _world.Pools.GetSignalWrite<ChoiceBuffCmd>().Add().Set(0, 0);

        Assert.Empty(_world.Frame());
        Assert.Equal(1, _world.Service.GetBuffLvl(EType.MeleeHp));
    }

    [Fact]
    public void A_buff_configured_in_another_family_than_its_type_needs_fails_naming_both()
    {
        var wrong = new ConfigBuff_Empty { Type = EType.MeleeHp };

        // The type decides which config class Read expects: MeleeHp needs one float, so the empty
        // family is refused with both class names in the message.
        var error = Assert.Throws<BuffConfigException>(() => BuffFamilies.Read(wrong, false, 0));

        Assert.Equal("Expected ConfigBuff_1F, got ConfigBuff_Empty", error.Message);
        // 26 has to be a value Read does not know. A new buff type given that number would need
        // another value here.
        Assert.Throws<ArgumentOutOfRangeException>(() => BuffFamilies.Read(new ConfigBuff_1F { Type = (EType)26 }, false, 0));
    }

    /// <summary>
    /// Builds one cell template per area visual. The templates and the returned looks share one
    /// sprite collection, so the sprites registered while building are the ones the looks hold.
    /// </summary>
    private static GridLooks GridLooks(ConfigsCtx configs)
    {
        var sprites = new LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        return new GridLooks(templates, sprites);
    }

    /// <summary>
    /// Reports the buffs that act on the rewards and grid services. Zero is the neutral value for
    /// multipliers as well as bonuses, so an untouched service adds no line; each test case has its
    /// own world and starts from that state.
    /// </summary>
    private List<string> ServiceLines()
    {
        var rewards = _world.Ctx.Services.Get<RewardsService>();
        var lines = new List<string>();
        AddIf(lines, "Mb WaveEnd bonus ", rewards.GetBonus<MbReward>(ERewardSrc.WaveEnd));
        AddIf(lines, "Exp Merge mult ", rewards.GetMult<ExpReward>(ERewardSrc.Merge));
        AddIf(lines, "Exp EnemyDeath mult ", rewards.GetMult<ExpReward>(ERewardSrc.EnemyDeath));
        AddIf(lines, "Exp BlockerRemove bonus ", rewards.GetBonus<ExpReward>(ERewardSrc.BlockerRemove));
        var price = _world.Ctx.Services.Get<GridService>().BlockerRemovePrice;
        // An exact comparison is enough, because an unaffected price is still the very constant
        // that was set. The line records the reduction, not the new price.
        if (price != BlockerPrice)
            lines.Add("blocker price 10-" + BuffsWorld.Text(BlockerPrice - price));
        return lines;
    }

    private static void AddIf(List<string> lines, string text, float value)
    {
        if (value != 0f)
            lines.Add(text + BuffsWorld.Text(value));
    }

    /// <summary>
    /// Turns a table pattern into the text the recorder would write: \"AddHpMutCmd melee {f1}\"
    /// with 0.1 becomes \"AddHpMutCmd melee 0.1\". {i1} is the first float cut to a whole number,
    /// for commands that carry a projectile count. Numbers and sprites go through BuffsWorld.Text,
    /// so both sides are formatted alike.
    /// </summary>
    private static string Fill(string expected, BuffValues values) => expected
        .Replace("{f1}", BuffsWorld.Text(values.Float1), StringComparison.Ordinal)
        .Replace("{f2}", BuffsWorld.Text(values.Float2), StringComparison.Ordinal)
        .Replace("{i1}", ((int)values.Float1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{s1}", BuffsWorld.Text(values.Sprite1), StringComparison.Ordinal)
        .Replace("{s2}", BuffsWorld.Text(values.Sprite2), StringComparison.Ordinal);
}

/*
 * Hosts the buffs system in a small context of its own, on top of a ShellWorld that supplies the
 * engine and the configs. Tests create named entities, write signals into Pools and call Frame,
 * which runs the context once. In that run BuffsSystem reacts first and RecorderSystem then turns
 * the signals into text lines. The name dictionary and the line list are created here and passed
 * by reference down to the recorder, which is how its output gets back to Frame. Pick wraps the
 * whole path from location list to recorded lines.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Game.Battle;
using Game.Combat;
using Game.Combat.Bars.Commands;
using Game.Combat.Buffs;
using Game.Combat.Buffs.Commands;
using Game.Combat.Mutators.Commands;
using Game.Configs;
using Game.Configs.Buffs;
using Game.Configs.Looks;
using Game.Configs.Rewards;
using Game.Shared.Comps;
using Game.Shared.Rewards.Commands;
using Game.Tests.Support;
using Plix.Core.Context;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Tests.Combat.Buffs;

/// <summary>
/// The buff effects alone on the shipped content: a context of the buffs system and a recorder of every signal it
/// writes, entities made by name, and offers set up so that a pick takes a chosen buff.
/// </summary>
internal sealed class BuffsWorld : IDisposable
{
    /// <summary>
    /// Owned by this world and released in Dispose; the buffs context borrows its services and
    /// configs.
    /// </summary>
    private readonly ShellWorld _shell = new();
    /// <summary>
    /// The recorder holds this same dictionary, so entities created after the constructor are
    /// recognised too.
    /// </summary>
    private readonly Dictionary<PlixEnt, string> _names = [];
    /// <summary>
    /// Shared with the recorder, so it may be cleared but not replaced by another list.
    /// </summary>
    private readonly List<string> _written = [];

    /// <summary>
    /// The feature group is only requested at first and is switched on by the run that follows.
    /// That run happens here, so the frames a test asks for later start with both systems in place.
    /// </summary>
    public BuffsWorld()
    {
        Ctx = new BuffsCtx(_written, _names);
        Ctx.Init(_shell.Ctx, _shell.Ctx);
        Ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        Ctx.Run();
        Service = Ctx.Services.Get<BuffsService>();
        Configs = _shell.Ctx.Configs;
    }

    public BuffsCtx Ctx { get; }

    public BuffsService Service { get; }

    public ConfigsCtx Configs { get; }

    public PlixPoolsContext Pools => Ctx.Pools;

    public void Dispose() => _shell.Dispose();

    /// <summary>Seeds the engine's shared generator, which the draws use.</summary>
    public void Seed(int seed) => _shell.Host.Engine.Random.Seed(seed);

    /// <summary>The current location's buff list, then the available list rebuilt from it.</summary>
    public void SetLocBuffs(params ConfigBuffs.EType[] types)
    {
        // Changes the list of the current location in place. Levels already taken are left alone,
        // which lets repeated calls of Pick climb from one level to the next.
        var loc = Ctx.Services.Get<Game.Battle.Loc.LocService>().Loc;
        loc.Buffs.Values.Clear();
        foreach (var type in types)
            loc.Buffs.Add(type);
        Service.UpdateAvailableBuffs();
    }

    /// <summary>
    /// Without the ally tag the unit counts as an enemy, and without the active tag as resting in
    /// its pool. No creation event is raised; a test about later units must write UnitCreatedEv
    /// itself.
    /// </summary>
    public PlixEnt Unit(string name, ConfigUnit.EType type, bool isAlly = true, bool isActive = false)
    {
        var ent = Named(name, isActive);
        Ctx.Ecs.GetCompFull<UnitComp>().Add(ent).Type = type;
        if (isAlly)
            Ctx.Ecs.GetCompFull<AllyTagComp>().Add(ent);
        return ent;
    }

    /// <summary>
    /// Buildings here always carry the ally tag, so there is no enemy variant to ask for.
    /// </summary>
    public PlixEnt Building(string name, ConfigBuilding.EType type, bool isActive = false)
    {
        var ent = Named(name, isActive);
        Ctx.Ecs.GetCompFull<BuildingComp>().Add(ent).Type = type;
        Ctx.Ecs.GetCompFull<AllyTagComp>().Add(ent);
        return ent;
    }

    /// <summary>
    /// Projectiles use their own ally tag, separate from the one on units and buildings, and are
    /// always created inactive.
    /// </summary>
    public PlixEnt Proj(string name, ConfigProj.EType type, bool isAlly = true)
    {
        var ent = Named(name, false);
        Ctx.Ecs.GetCompFull<ProjComp>().Add(ent).Type = type;
        if (isAlly)
            Ctx.Ecs.GetCompFull<AllyProjTagComp>().Add(ent);
        return ent;
    }

    /// <summary>Offers only this buff and picks it, as its card would; returns what the frame wrote.</summary>
    public List<string> Pick(ConfigBuffs.EType type)
    {
        // With a single buff in the list the offer has one card, so position 0 is certain whatever
        // the generator draws. The buff must have a level left, or there is no card to pick. The
        // location keeps this one-entry list afterwards.
        SetLocBuffs(type);
        Service.GenerateBuffsChoice();
        // Sends the level already held, as the card would show it: 0 on the first pick, 1 on the
        // second.
        Pools.GetSignalWrite<ChoiceBuffCmd>().Add().Set(0, Service.GetBuffLvl(type));
        return Frame();
    }

    /// <summary>
    /// Clearing first limits the result to this run. A copy is returned because the shared list is
    /// emptied again by the next call.
    /// </summary>
    public List<string> Frame()
    {
        _written.Clear();
        Ctx.Run();
        return [.. _written];
    }

    /// <summary>
    /// At most four decimals and no trailing zeros, so small float errors from summing levels do
    /// not reach the text. The invariant culture keeps the decimal point the same on any machine.
    /// </summary>
    public static string Text(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Identifies a sprite by object identity: the same object gives the same text. The number
    /// changes between runs, so expected lines must be built with this method and not typed in.
    /// </summary>
    public static string Text(SpriteLook? look) => look == null ? "none" : "look" + RuntimeHelpers.GetHashCode(look);

    /// <summary>
    /// Registers the name at once, because the recorder looks up the entity of each command and
    /// throws for one it cannot find.
    /// </summary>
    private PlixEnt Named(string name, bool isActive)
    {
        var ent = Ctx.Ecs.CreateEnt();
        _names[ent] = name;
        if (isActive)
            Ctx.Ecs.GetCompFull<ActiveTagComp>().Add(ent);
        return ent;
    }

    internal sealed class BuffsCtx(List<string> written, Dictionary<PlixEnt, string> names) : PlixContextBase
    {
        /// <summary>
        /// Key 0 must match the group number that the constructor asks to switch on.
        /// </summary>
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } = new()
        {
            [0] = [new BuffsOnlyFeature(written, names)],
        };
    }

    private sealed class BuffsOnlyFeature(List<string> written, Dictionary<PlixEnt, string> names) : PlixFeatureBase
    {
        /// <summary>
        /// The recorder comes after the buffs system so that it sees the signals written in the
        /// same run; placed first, it would run before they exist.
        /// </summary>
        public override IPlixSystem[] Systems => [new BuffsSystem(), new RecorderSystem(written, names)];
    }

    /// <summary>Writes down every signal the buffs system sends, one line each, in kind order.</summary>
    private sealed class RecorderSystem(List<string> written, Dictionary<PlixEnt, string> names) : IPlixRunSystem
    {
        /// <summary>
        /// Nothing here assigns these fields: the framework fills them in before Run, and null!
        /// only satisfies the compiler. A new kind of signal needs both a field and a loop in Run,
        /// otherwise tests would not notice it.
        /// </summary>
        private readonly IPlixSignalRead<AddHpMutCmd> _hp = null!;
        private readonly IPlixSignalRead<AddDmgMutCmd> _dmg = null!;
        private readonly IPlixSignalRead<AddProgressMutCmd> _progress = null!;
        private readonly IPlixSignalRead<AddTargetSortMutCmd> _sort = null!;
        private readonly IPlixSignalRead<AddMoveSpeedMutCmd> _move = null!;
        private readonly IPlixSignalRead<AddRangeAttackMutCmd> _range = null!;
        private readonly IPlixSignalRead<AddFollowMutCmd> _follow = null!;
        private readonly IPlixSignalRead<TargetDetectRadiusMutCmd> _detect = null!;
        private readonly IPlixSignalRead<AddHpRegenCmd> _regen = null!;
        private readonly IPlixSignalRead<AddHitHealCmd> _heal = null!;
        private readonly IPlixSignalRead<AddHpRegenAffectCmd> _regenAffect = null!;
        private readonly IPlixSignalRead<ChangeSpriteCmd> _sprite = null!;
        private readonly IPlixSignalRead<ApplyRewardCmd> _reward = null!;

        /// <summary>
        /// Lines come out grouped by signal kind, not in the order of sending, so tests that expect
        /// several kinds sort both sides.
        /// </summary>
        public void Run()
        {
            foreach (ref var c in _hp)
                Add("AddHpMutCmd", c.Ent, Text(c.Mult));
            foreach (ref var c in _dmg)
                Add("AddDmgMutCmd", c.Ent, Text(c.Mult));
            foreach (ref var c in _progress)
                Add("AddProgressMutCmd", c.Ent, Text(c.Mult));
            foreach (ref var c in _sort)
                Add("AddTargetSortMutCmd", c.Ent, c.Sort.ToString());
            foreach (ref var c in _move)
                Add("AddMoveSpeedMutCmd", c.Ent, Text(c.Mult));
            foreach (ref var c in _range)
                Add("AddRangeAttackMutCmd", c.Ent, c.ProjCountBonus.ToString(CultureInfo.InvariantCulture));
            foreach (ref var c in _follow)
                Add("AddFollowMutCmd", c.Ent, Text(c.MinDistMult));
            // The direction is part of the text, so a command that removes a radius bonus cannot
            // pass for one that adds it.
            foreach (ref var c in _detect)
                Add("TargetDetectRadiusMutCmd", c.Ent, Text(c.Mult) + (c.IsAdd ? " add" : " remove"));
            foreach (ref var c in _regen)
                Add("AddHpRegenCmd", c.Ent, Text(c.RegenPerSec));
            foreach (ref var c in _heal)
                Add("AddHitHealCmd", c.Ent, Text(c.HealPercent));
            foreach (ref var c in _regenAffect)
                Add("AddHpRegenAffectCmd", c.Ent, Text(c.RegenPerSec));
            foreach (ref var c in _sprite)
                Add("ChangeSpriteCmd", c.Ent, Text(c.Sprite));
            // A reward has no entity, so its source takes the place of the name. The cast expects
            // an MbReward; another reward type would throw here and fail the test.
            foreach (ref var c in _reward)
                written.Add("ApplyRewardCmd " + ((MbReward)c.Reward!).Delta.ToString(CultureInfo.InvariantCulture) + " " + c.Src);
        }

        private void Add(string kind, PlixEnt ent, string value) => written.Add(kind + " " + names[ent] + " " + value);
    }
}

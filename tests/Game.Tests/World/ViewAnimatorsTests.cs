/*
 * Plays the animations of the shipped buildings and units on real views and checks that the sprite
 * leaves its rest pose. The two template tests instantiate views in _host's scene, set animator
 * parameters by the names in the configs, and use AssertPlays or AssertMoves, which step the host
 * so that time moves on. The constructor's log handler fills _warnings, and those two tests end by
 * requiring it to be empty. The fight test runs a ShellBoard with its own host and reads that
 * board's log instead.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Combat;
using Game.Configs;
using Game.Configs.Loading;
using Game.Configs.Looks;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shell;
using Game.Tests.Support;
using Game.World;
using Plix.Entities;

namespace Game.Tests.World;

/// <summary>The views' animators know every parameter the animation systems set, and each clip visibly moves the sprite.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ViewAnimatorsTests
{
    private readonly HeadlessHost _host = new(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });
    private readonly ConfigsCtx _configs = ContentLoader.LoadShipped();
    /// <summary>
    /// xUnit makes a new instance per test, so the list starts empty and one test's messages cannot
    /// fail another.
    /// </summary>
    private readonly List<string> _warnings = [];

    public ViewAnimatorsTests()
    {
        GameScene.AddSortingLayers(_host.Scene);
        _host.Engine.Log.MessageReceived += (message, _, type) =>
        {
            if (type != LogType.Log)
            {
                _warnings.Add(message);
            }
        };
    }

    [Fact]
    public void Every_building_trigger_plays_a_clip_that_moves_the_sprite_and_returns_it_to_rest()
    {
        var templates = new WorldTemplates(new LookSprites());
        var anims = _configs.Buildings;
        foreach (var (type, config) in _configs.Buildings.TypeToBuilding)
        {
            var shape = _configs.Buildings.ShapeToDescs[config.Comps.OfType<BuildingCompPr>().Single().Shape];
            var view = templates.Building(type, config, shape, _configs.Grid.CellSize, anims).Instantiate(_host.Scene).GetComponent<WorldBuilding>()!;
            // One view plays all three in turn. AssertPlays returns only once the sprite's scale
            // and position are back at rest, so a leftover offset does not pass for the next
            // clip's movement.
            foreach (var trigger in (string[])[anims.AnimShowVar, anims.AnimDmgVar, anims.AnimAttackVar])
            {
                AssertPlays(((IAnimatorGetter)view).Get(), view.SpriteRenderer.Transform, a => a.SetTrigger(trigger), type + " " + trigger);
            }
        }

        Assert.Empty(_warnings);
    }

    [Fact]
    public void Every_unit_shows_walks_and_attacks_with_the_parameters_of_its_attack_kind()
    {
        var templates = new WorldTemplates(new LookSprites());
        var anims = _configs.Units;
        foreach (var (type, config) in _configs.Units.TypeToUnit)
        {
            var view = templates.Unit(type, config, anims).Instantiate(_host.Scene).GetComponent<WorldUnit>()!;
            var animator = ((IAnimatorGetter)view).Get();
            var sprite = ((ISpriteRendererGetter)view).Get().Transform;
            // A melee attack is a bool that is held on, any other attack a one-shot trigger, both
            // under the name in AnimAttackVar; the branch below follows this.
            var isMelee = config.Comps.Any(c => c is MeleeAttackCompPr);
            animator.SetFloat(Animator.StringToHash(anims.AnimWalkSpeedVar), 1.5f);
            animator.SetFloat(Animator.StringToHash(anims.AnimAttackSpeedVar), 2f);
            animator.SetInteger(Animator.StringToHash(anims.AnimWalkDirVar), -1);
            AssertPlays(animator, sprite, a => a.SetTrigger(anims.AnimShowVar), type + " show");
            // Walking lasts as long as its bool is on, so there is no end to wait for and only the
            // movement is checked.
            AssertMoves(animator, sprite, a => a.SetBool(anims.AnimWalkVar, true), type + " walk");
            Assert.Equal(anims.AnimWalkVar, animator.CurrentState);
            animator.SetBool(anims.AnimWalkVar, false);
            if (isMelee)
            {
                AssertMoves(animator, sprite, a => a.SetBool(anims.AnimAttackVar, true), type + " melee attack");
                animator.SetBool(anims.AnimAttackVar, false);
            }
            else
            {
                AssertPlays(animator, sprite, a => a.SetTrigger(anims.AnimAttackVar), type + " ranged attack");
            }
        }

        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_fight_sets_no_parameter_the_views_lack()
    {
        using var board = new ShellBoard();
        board.Send<RestartLocCmd>();
        board.Step(3);
        Assert.Equal(StatesService.EState.Build, board.Service<StatesService>().State);
        board.Shell.Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
        var states = board.Service<StatesService>();
        // Counts sightings, not units: two units in play for ten frames add 20. It only has to
        // rise above zero, which proves that the log check below covers a fight with units in it.
        var units = 0;
        for (var i = 0; i < 1500 && states.State != StatesService.EState.ToBuild; i++)
        {
            board.Step();
            foreach (var _ in board.Ecs.GetFilter<PlixFilter<UnitComp, ActiveTagComp>>())
            {
                units++;
            }
        }

        Assert.True(units > 0, "no unit came into play");
        Assert.DoesNotContain(board.Shell.Logs, l => l.Message.Contains("animator", StringComparison.Ordinal) || l.Message.Contains("clip", StringComparison.Ordinal));
    }

    // The clip moves the sprite off its rest pose while it plays and the view is back at rest once it ends.
    private void AssertPlays(Animator animator, Transform sprite, Action<Animator> start, string what)
    {
        AssertMoves(animator, sprite, start, what);
        // Sixty more frames must be enough for the clip to end; a longer one would still hold the
        // sprite off its rest pose here.
        _host.Step(60);
        Assert.Equal(Vector3.One, sprite.LocalScale);
        Assert.Equal(Vector3.Zero, sprite.LocalPosition);
    }

    private void AssertMoves(Animator animator, Transform sprite, Action<Animator> start, string what)
    {
        _host.Step();
        var moved = false;
        start(animator);
        for (var i = 0; i < 12 && !moved; i++)
        {
            _host.Step();
            // A change in scale, position or rotation is enough, and the first frame that shows
            // one ends the loop; 12 frames without it fail.
            moved = sprite.LocalScale != Vector3.One || sprite.LocalPosition != Vector3.Zero || sprite.LocalEulerAngles != Vector3.Zero;
        }

        Assert.True(moved, what + " left the sprite at rest");
    }
}

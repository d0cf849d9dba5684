/*
 * Runs one shot through a started ShellWorld, sends the location restart and checks that the
 * projectile list is empty and the view's owner destroyed. The grid looks are built from the
 * configured areas and handed to GridService before any frame is stepped. The class shares an
 * xUnit collection with other tests, which keeps them from running in parallel with it.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Battle.Grid;
using Game.Battle.Loc.Commands;
using Game.Builders;
using Game.Combat;
using Game.Combat.Proj.Commands;
using Game.Configs;
using Game.Configs.Looks;
using Game.Shared.Comps;
using Game.Tests.Support;

namespace Game.Tests.Combat.Proj;

/// <summary>In the game's own context a location restart destroys the projectiles in flight with their views.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ProjLocResetTests : IDisposable
{
    private readonly ShellWorld _world = new ShellWorld().Started();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_restart_clears_the_projectile_pool()
    {
        var configs = _world.Ctx.Configs;
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        var sprites = new LookSprites();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        }

        _world.Ctx.Plix.Services.Get<GridService>().Looks = new GridLooks(templates, sprites);
        var ecs = _world.Ctx.Plix.Ecs;
        var shooter = ecs.CreateEnt();
        ecs.GetCompFull<PositionComp>().Add(shooter);
        ecs.GetCompFull<DmgComp>().Add(shooter).Amount.Set(1f);
        var target = ecs.CreateEnt();
        // Fifty units away, so the shot is still in flight when the restart arrives.
        ecs.GetCompFull<PositionComp>().Add(target).Pos.SetValue(new Vector3(0f, 50f, 0f), false);
        ecs.GetCompFull<ActiveTagComp>().Add(target);
        _world.Ctx.PlixPools.GetSignalWrite<AddProjCmd>().Add().Set(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);
        _world.Host.Step(2);
        // The view is kept from before the restart, because afterwards the list no longer leads to
        // it.
        var view = Assert.Single(_world.Ctx.World.Projs.All);

        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        _world.Host.Step();

        Assert.Empty(_world.Ctx.World.Projs.All);
        Assert.True(view.Owner.IsDestroyed);
    }
}

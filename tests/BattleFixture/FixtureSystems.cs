/*
 * Gives the battle fixture a small ECS context with a single feature, which lists PauseSystem
 * ahead of ViewsSystem. PauseSystem turns the battle's pause and continue signals into show and
 * hide commands for UiPauseScreen. Its signal fields are filled by injection, so it works only
 * inside a context.
 */
using Game.Battle;
using Game.Screens;
using Plix.Core.Context;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace BattleFixture;

/// <summary>The fixture's ECS context: the views system, and the pause as the battle will handle it.</summary>
public static class FixtureSystems
{
    public sealed class ViewsSystem(UiQorCtx ctx) : QorViewsSystem
    {
        protected override UiQorCtx Ctx => ctx;

        protected override IReadOnlyDictionary<Type, int> Priority { get; } = new Dictionary<Type, int>();
    }

    /// <summary>Pause opens the pause screen, continue closes it.</summary>
    public sealed class PauseSystem : IPlixRunSystem
    {
        private readonly IPlixSignalRead<PauseBattleCmd> _pause = null!;
        private readonly IPlixSignalRead<ContinueBattleCmd> _continue = null!;
        private readonly IPlixNfSignalWrite<QorViewShowCmd> _show = null!;
        private readonly IPlixNfSignalWrite<QorViewHideCmd> _hide = null!;

        public void Run()
        {
            // Tests only for presence, so several pause signals in one run still add one show
            // command.
            if (!_pause.IsEmpty)
            {
                _show.AddNf().Set<UiPauseScreen>(false, default, default);
            }

            if (!_continue.IsEmpty)
            {
                _hide.AddNf().Set<UiPauseScreen>();
            }
        }
    }

    public sealed class Context(UiQorCtx ctx) : PlixContextBase
    {
        /// <summary>
        /// Key 0 is the group BattleFixtureScene asks for before its first run; change both
        /// together.
        /// </summary>
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } =
            new() { [0] = [new Feature([new PauseSystem(), new ViewsSystem(ctx)])] };
    }

    private sealed class Feature(IPlixSystem[] systems) : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => systems;
    }
}

/*
 * Checks the switching order of StateMachine through a small view that logs its handler calls.
 * SetState turns the old state off, then the new one on, and SetPreviousState goes back by one.
 */
using Engine.Hosting;
using Game.Shared.Values;

namespace Game.Tests.Shared.Values;

public sealed class StateMachineTests
{
    public enum EOverlay
    {
        None = 0,
        NotAvailable = 1,
        Available = 2,
    }

    private sealed class OverlayView : StateMachine<EOverlay>
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Logging both properties inside the handler shows what a subclass can read during a
        /// switch, not just afterwards.
        /// </summary>
        protected override void SetEnvironmentState(EOverlay state, bool isActive) =>
            Calls.Add($"{state} {(isActive ? "on" : "off")} (prev {PreviousState}, active {ActiveState})");
    }

    private static OverlayView NewView() => new HeadlessHost().Scene.Create("cell").AddComponent<OverlayView>();

    [Fact]
    public void A_change_switches_the_old_state_off_then_the_new_one_on()
    {
        var view = NewView();

        view.SetState(EOverlay.Available);

        // Both calls still see None as active: ActiveState and PreviousState change only after the
        // two handlers have run.
        Assert.Equal(["None off (prev None, active None)", "Available on (prev None, active None)"], view.Calls);
        Assert.Equal(EOverlay.Available, view.ActiveState);
        Assert.Equal(EOverlay.None, view.PreviousState);
    }

    [Fact]
    public void Setting_the_active_state_again_runs_no_handler()
    {
        var view = NewView();
        view.SetState(EOverlay.Available);
        view.Calls.Clear();

        view.SetState(EOverlay.Available);

        Assert.Empty(view.Calls);
        // Had the repeated call been treated as a switch, PreviousState would now be Available and
        // going back would lead nowhere.
        Assert.Equal(EOverlay.None, view.PreviousState);
    }

    [Fact]
    public void Going_back_twice_toggles_between_the_last_two_states()
    {
        var view = NewView();
        view.SetState(EOverlay.NotAvailable);
        view.SetState(EOverlay.Available);

        // Going back also records the state it leaves, so the second call returns to Available.
        view.SetPreviousState();
        Assert.Equal(EOverlay.NotAvailable, view.ActiveState);
        view.SetPreviousState();
        Assert.Equal(EOverlay.Available, view.ActiveState);
    }
}

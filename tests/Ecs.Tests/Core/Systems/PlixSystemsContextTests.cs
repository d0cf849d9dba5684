/*
 * Drives PlixSystemsContext through group switches and reads the outcome from one ordered log. A
 * request only stores a target; the next Run pauses the old group, calls the switch callback,
 * inits the new group if needed, resumes it and runs it. The failure tests pin which of these
 * steps have already taken effect when one throws, since that decides what later runs do.
 */
using Plix.Core.Systems;

namespace Ecs.Tests.Core.Systems;

public class PlixSystemsContextTests
{
    private readonly StepLog _log = new();
    private readonly PlixSystemsContext _context;
    private readonly LoggingSystem _a;
    private readonly LoggingSystem _b;

    public PlixSystemsContextTests()
    {
        // The log serves as the init data too. The callback only writes "switch", so its place in
        // the log shows that it comes after the old group's pause and before the new group's init.
        _context = new PlixSystemsContext(_log, () => _log.Add("switch"));
        _a = new LoggingSystem("A", _log);
        _b = new LoggingSystem("B", _log);
        // Adding a group does not activate it; nothing runs until a request is followed by Run.
        _context.AddGroup(0).AddSystem(_a);
        _context.AddGroup(1).AddSystem(_b);
    }

    [Fact]
    public void Switch_and_first_frame_of_the_new_group_happen_in_one_run()
    {
        _context.RequestSwitchOnNextRun(0);
        _context.Run();

        Assert.Equal(["switch", "A.Init", "A.Resume", "A.Run"], _log.Take());
        Assert.Equal(0, _context.ActiveGroupId);
    }

    [Fact]
    public void Switching_away_and_back_resumes_without_a_second_init()
    {
        _context.RequestSwitchOnNextRun(0);
        _context.Run();
        _context.RequestSwitchOnNextRun(1);
        _context.Run();
        _context.RequestSwitchOnNextRun(0);
        _context.Run();

        // Group 0 logs A.Init only in its first activation; the return to it goes straight from
        // "switch" to A.Resume.
        Assert.Equal(
            [
                "switch", "A.Init", "A.Resume", "A.Run",
                "A.Pause", "switch", "B.Init", "B.Resume", "B.Run",
                "B.Pause", "switch", "A.Resume", "A.Run",
            ],
            _log.Take());
    }

    [Fact]
    public void Switch_to_no_group_and_back()
    {
        _context.RequestSwitchOnNextRun(0);
        _context.Run();
        _context.RequestSwitchOnNextRun(null);
        _context.Run();
        // With no active group this Run adds nothing to the log, so the expected calls still end
        // at the "switch" of the run before.
        _context.Run();

        Assert.Null(_context.ActiveGroupId);
        Assert.Equal(["switch", "A.Init", "A.Resume", "A.Run", "A.Pause", "switch"], _log.Take());

        _context.RequestSwitchOnNextRun(0);
        _context.Run();
        // There is no A.Pause, as no group was active, and no A.Init, as group 0 keeps its inited
        // state while inactive.
        Assert.Equal(["switch", "A.Resume", "A.Run"], _log.Take());
    }

    [Fact]
    public void Request_for_the_active_group_changes_nothing()
    {
        _context.RequestSwitchOnNextRun(0);
        _context.Run();
        _log.Take();

        _context.RequestSwitchOnNextRun(0);
        _context.Run();

        // A request equal to the active id brings no pause, switch callback or resume, only the
        // normal frame.
        Assert.Equal(["A.Run"], _log.Take());
    }

    [Fact]
    public void Second_request_before_a_run_replaces_the_first()
    {
        _context.RequestSwitchOnNextRun(0);
        _context.RequestSwitchOnNextRun(1);
        _context.Run();

        // Group 0 is never entered: the context holds one pending target, and the later request
        // overwrites it.
        Assert.Equal(["switch", "B.Init", "B.Resume", "B.Run"], _log.Take());
    }

    [Fact]
    public void Taken_group_id_is_refused()
    {
        var ex = Assert.Throws<Exception>(() => _context.AddGroup(0));
        Assert.Equal("Group with id 0 already exists.", ex.Message);
    }

    [Fact]
    public void Unknown_group_fails_after_the_old_group_was_paused_and_the_pools_cleared()
    {
        _context.RequestSwitchOnNextRun(0);
        _context.Run();
        _log.Take();

        _context.RequestSwitchOnNextRun(5);
        var ex = Assert.Throws<Exception>(_context.Run);

        Assert.Equal("group 5 does not exist", ex.Message);
        Assert.Equal(["A.Pause", "switch"], _log.Take());
        // The active id is set before the group lookup throws, so it now names a group that was
        // never added.
        Assert.Equal(5, _context.ActiveGroupId);

        // The failed request is found equal to the active id and dropped; no group runs.
        _context.Run();
        Assert.Empty(_log.Take());
    }

    [Fact]
    public void Request_from_run_is_performed_on_the_next_run_after_the_rest_of_the_frame()
    {
        // The requester needs a context it can capture in its hook, so this test builds its own.
        // It can reuse _a and _b because the field's context is never run here.
        var context = new PlixSystemsContext(_log, () => _log.Add("switch"));
        var requester = new LoggingSystem("R", _log) { OnRun = () => context.RequestSwitchOnNextRun(1) };
        context.AddGroup(0).AddSystem(requester).AddSystem(_a);
        context.AddGroup(1).AddSystem(_b);

        context.RequestSwitchOnNextRun(0);
        context.Run();
        // R asks for group 1 during its own Run, yet A.Run still follows in the same frame; the
        // switch waits for the next call.
        Assert.Equal(["switch", "R.Init", "A.Init", "R.Resume", "A.Resume", "R.Run", "A.Run"], _log.Take());

        context.Run();
        Assert.Equal(["R.Pause", "A.Pause", "switch", "B.Init", "B.Resume", "B.Run"], _log.Take());
    }

    [Theory]
    [InlineData("init")]
    [InlineData("resume")]
    public void Request_made_during_a_switch_is_dropped(string step)
    {
        // Asks for group 1 while the switch to group 0 is still in progress.
        Action request = () => _context.RequestSwitchOnNextRun(1);
        if (step == "init")
        {
            _a.OnInit = request;
        }
        else
        {
            _a.OnResume = request;
        }

        _context.RequestSwitchOnNextRun(0);
        _context.Run();
        // A surviving request would make this second run log A.Pause and enter group 1; instead it
        // logs a second A.Run.
        _context.Run();

        Assert.Equal(0, _context.ActiveGroupId);
        Assert.Equal(["switch", "A.Init", "A.Resume", "A.Run", "A.Run"], _log.Take());
    }

    [Fact]
    public void Init_raising_during_a_switch_leaves_the_group_inactive_and_every_later_run_fails()
    {
        _a.OnInit = () => throw new InvalidOperationException("init failed");
        _context.RequestSwitchOnNextRun(0);

        Assert.Equal("init failed", Assert.Throws<InvalidOperationException>(_context.Run).Message);
        // The active id was already changed when the init threw, so the next run sees the request
        // as fulfilled and goes on to run group 0.
        Assert.Equal(0, _context.ActiveGroupId);

        // The resume step never ran, so the group is inited but inactive from now on.
        Assert.Equal("Group is inactive!", Assert.Throws<Exception>(_context.Run).Message);
        Assert.Equal("Group is inactive!", Assert.Throws<Exception>(_context.Run).Message);
    }

    [Fact]
    public void Resume_raising_during_a_switch_leaves_the_group_active_for_the_next_run()
    {
        _a.OnResume = () => throw new InvalidOperationException("resume failed");
        _context.RequestSwitchOnNextRun(0);

        // The group counts as active before its systems' Resume is called, so an exception from
        // one of them does not undo the activation.
        Assert.Equal("resume failed", Assert.Throws<InvalidOperationException>(_context.Run).Message);
        _a.OnResume = null;
        _log.Take();

        // The pending request now names the active group and is dropped; the group runs.
        _context.Run();
        // A.Resume is missing here: the resume that failed is not repeated.
        Assert.Equal(["A.Run"], _log.Take());
    }

    [Fact]
    public void Pause_raising_makes_every_later_run_retry_the_switch_and_fail()
    {
        _context.RequestSwitchOnNextRun(0);
        _context.Run();
        _a.OnPause = () => throw new InvalidOperationException("pause failed");
        _context.RequestSwitchOnNextRun(1);

        Assert.Equal("pause failed", Assert.Throws<InvalidOperationException>(_context.Run).Message);
        // The first attempt marked the group inactive before A threw, and the request is still
        // pending. This run therefore tries to pause again and is refused by the group before A's
        // hook is reached.
        Assert.Equal("Group is already inactive!", Assert.Throws<Exception>(_context.Run).Message);
        // The id changes only after a successful pause, so it still names the old group.
        Assert.Equal(0, _context.ActiveGroupId);
    }

    [Fact]
    public void All_systems_of_a_group_in_the_order_added()
    {
        Assert.Equal([_a], _context.GetAllSystems(0));
        // An unknown id surfaces here as KeyNotFoundException, unlike Run, which throws its own
        // "does not exist" message.
        Assert.Throws<KeyNotFoundException>(() => _context.GetAllSystems(9));
    }
}

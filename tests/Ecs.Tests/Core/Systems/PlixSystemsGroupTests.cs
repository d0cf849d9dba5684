/*
 * Tests PlixSystemsGroup alone, without a context to call its steps in order. A group must be
 * inited before it can resume, and be active before it can run or pause; calls out of that order
 * throw a message naming the state. Systems are called in the order added, and only for the steps
 * whose interfaces they implement.
 */
using Plix.Core.Systems;

namespace Ecs.Tests.Core.Systems;

public class PlixSystemsGroupTests
{
    private readonly StepLog _log = new();

    [Fact]
    public void Systems_go_into_the_lists_of_the_steps_they_implement_keeping_their_order()
    {
        var group = new PlixSystemsGroup();
        var initOnly = new InitOnly(_log);
        var none = new NoSteps();
        // The two LoggingSystem instances surround the partial ones, so a list that lost the order
        // or took in a system without the step would show in the log.
        group.AddSystem(new LoggingSystem("A", _log)).AddSystem(initOnly).AddSystem(none).AddSystem(new LoggingSystem("B", _log));

        group.TryInitSystems(_log);
        group.ResumeSystems(_log);
        group.RunSystems();
        group.PauseSystems();

        Assert.Equal(
            ["A.Init", "InitOnly.Init", "B.Init", "A.Resume", "B.Resume", "A.Run", "B.Run", "A.Pause", "B.Pause"],
            _log.Take());
        Assert.Equal(4, group.AllSystem.Count);
        // A system with no steps is still kept in AllSystem at its place, index 2 of 4, though it
        // never appears in the log.
        Assert.Same(none, group.AllSystem[2]);
    }

    [Fact]
    public void Second_init_does_nothing_and_adding_after_init_is_refused()
    {
        var group = new PlixSystemsGroup().AddSystem(new LoggingSystem("A", _log));
        group.TryInitSystems(_log);
        // The repeated call returns quietly instead of throwing, which lets a caller use it before
        // every resume.
        group.TryInitSystems(_log);

        Assert.Equal(["A.Init"], _log.Take());
        var ex = Assert.Throws<Exception>(() => group.AddSystem(new NoSteps()));
        Assert.Equal("Impossible to add system if systems of the group is already inited.", ex.Message);
    }

    [Theory]
    [InlineData("new", "run", "Group is not inited!")]
    [InlineData("new", "pause", "Group is not inited!")]
    [InlineData("new", "resume", "Group is not inited!")]
    [InlineData("inactive", "run", "Group is inactive!")]
    [InlineData("inactive", "pause", "Group is already inactive!")]
    [InlineData("active", "resume", "Group is already active!")]
    [InlineData("paused", "run", "Group is inactive!")]
    public void Steps_out_of_state_are_refused(string state, string step, string message)
    {
        var group = new PlixSystemsGroup().AddSystem(new LoggingSystem("A", _log));
        // The set-up is cumulative: "inactive" stops after init, "active" adds a resume, and
        // "paused" adds a pause on top of both.
        if (state != "new")
        {
            group.TryInitSystems(_log);
        }

        if (state is "active" or "paused")
        {
            group.ResumeSystems(_log);
        }

        if (state == "paused")
        {
            group.PauseSystems();
        }

        // The last arm stands for "resume", the only other step in the data; it needs a lambda
        // because ResumeSystems takes the init data.
        Action call = step switch
        {
            "run" => group.RunSystems,
            "pause" => group.PauseSystems,
            _ => () => group.ResumeSystems(_log),
        };

        Assert.Equal(message, Assert.Throws<Exception>(call).Message);
    }

    [Fact]
    public void Init_failing_part_way_leaves_the_group_inited_and_the_rest_uninitialised()
    {
        var failing = new LoggingSystem("A", _log) { OnInit = () => throw new InvalidOperationException("boom") };
        var group = new PlixSystemsGroup().AddSystem(failing).AddSystem(new LoggingSystem("B", _log));

        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => group.TryInitSystems(_log)).Message);
        // The group was marked inited before A threw, so this call does nothing: A is not retried
        // and B is never initialised, which leaves A.Init as the only entry.
        group.TryInitSystems(_log);

        Assert.Equal(["A.Init"], _log.Take());
    }

    /// <summary>
    /// Has the init step alone, so it must be absent from the run, pause and resume calls.
    /// </summary>
    private sealed class InitOnly(StepLog log) : IPlixInitSystem
    {
        public void Init(IPlixSystemsInitData initData) => log.Add("InitOnly.Init");
    }

    private sealed class NoSteps : IPlixSystem;
}

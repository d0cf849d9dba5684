/*
 * Checks ActionsQueueService in two ways: alone, with a small priority table, and inside a
 * ShellWorld, where showing a screen gives the allowance back. Handing out an action uses up the
 * allowance, and nothing more leaves the queue until it is set again.
 */
using Game.Background.ActionsQueue;
using Game.Tests.Support;
using Qor.Ui.Views;
using EAction = Game.Background.ActionsQueue.ActionsQueueService.EAction;

namespace Game.Tests.Background;

/// <summary>The queue of interface actions and the allowance that returns once the screens have settled.</summary>
public sealed class ActionsQueueTests
{
    private static readonly EAction _first = (EAction)1;
    private static readonly EAction _second = (EAction)2;
    private static readonly EAction _unlisted = (EAction)3;

    /// <summary>
    /// The lower number goes first, so _second with 5 comes before _first with 10 although it is
    /// queued later.
    /// </summary>
    private readonly ActionsQueueService _service = new(new Dictionary<EAction, int> { [_first] = 10, [_second] = 5 });

    [Fact]
    public void The_lowest_priority_heads_the_queue_and_only_the_head_is_handed_out_once_per_allowance()
    {
        Assert.True(_service.TryEnqueue(_first));
        Assert.True(_service.TryEnqueue(_second));
        Assert.False(_service.TryEnqueue(_first));

        // Asking for an action that is not at the head fails without using up the allowance.
        Assert.False(_service.TryDequeue(_first));
        Assert.True(_service.IsDequeueAllowed);

        Assert.True(_service.TryDequeue(_second));
        Assert.False(_service.IsDequeueAllowed);
        Assert.False(_service.TryDequeue(_first));

        _service.SetDequeueAllowed(true);
        Assert.True(_service.TryDequeue(_first));
        _service.SetDequeueAllowed(true);
        // The queue is empty here, so even a fresh allowance hands out nothing. Having left the
        // queue, the action may enter again.
        Assert.False(_service.TryDequeue(_first));
        Assert.True(_service.TryEnqueue(_first));
    }

    [Fact]
    public void An_action_without_a_priority_fails_and_queues_nothing()
    {
        Assert.Throws<KeyNotFoundException>(() => _service.TryEnqueue(_unlisted));
        Assert.False(_service.TryDequeue(_unlisted));
        Assert.True(_service.TryEnqueue(_first));
        Assert.True(_service.TryDequeue(_first));
    }

    [Fact]
    public void Dequeuing_is_allowed_again_in_the_frame_after_a_screen_was_shown_and_not_before()
    {
        using var world = new ShellWorld().Started();
        var service = world.Ctx.Plix.Services.Get<ActionsQueueService>();
        service.SetDequeueAllowed(false);
        world.Host.Step(3);
        Assert.False(service.IsDequeueAllowed);

        world.Ctx.PlixPools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<ShellWorld.TestScreen>(true, default, default);
        world.Host.Step();
        // The command is written before frame one, the screen is up after frame two, and the
        // allowance returns in frame three.
        world.Host.Step();
        Assert.True(world.Screen.IsShown);
        Assert.False(service.IsDequeueAllowed);
        world.Host.Step();
        Assert.True(service.IsDequeueAllowed);
    }
}

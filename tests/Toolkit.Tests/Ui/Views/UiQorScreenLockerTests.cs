/*
 * Checks that UiQorScreenLocker counts its locks, keeping its object active while the count is
 * above zero.
 */
using Engine.Hosting;
using Qor.Ui;
using Qor.Ui.Views;

namespace Toolkit.Tests.Ui.Views;

public class UiQorScreenLockerTests
{
    [Fact]
    public void The_overlay_is_on_while_locks_outnumber_unlocks_and_an_extra_unlock_throws_without_losing_the_next_lock()
    {
        var host = new HeadlessHost();
        var locker = host.Scene.Create("locker").AddComponent<UiQorScreenLocker>();

        locker.SetLock(true);
        locker.SetLock(true);
        locker.SetLock(false);
        Assert.True(locker.Owner.ActiveSelf);
        locker.SetLock(false);
        Assert.False(locker.Owner.ActiveSelf);

        // The count is 0 here, so one more unlock would make it -1; the throw leaves it at 0, and
        // the next lock brings it to 1.
        var error = Assert.Throws<QorUiException>(() => locker.SetLock(false));
        Assert.Equal("counter: -1", error.Message);
        Assert.Equal(0, locker.Counter);

        locker.SetLock(true);
        Assert.True(locker.Owner.ActiveSelf);
    }
}

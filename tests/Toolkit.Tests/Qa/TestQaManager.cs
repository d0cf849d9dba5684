using Qor.Services.Qa;

namespace Toolkit.Tests.Qa;

/// <summary>A manager whose actions are the test's.</summary>
internal sealed class TestQaManager : QorQaManager
{
    public Action<QorQaConsole>? AddActions { get; set; }

    protected override void AddActionsToConsole(QorQaConsole console) => AddActions?.Invoke(console);
}

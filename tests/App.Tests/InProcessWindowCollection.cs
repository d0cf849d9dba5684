namespace App.Tests;

/// <summary>Tests that open a window inside the test process: the window library keeps one window per process, so
/// they run one at a time, on one display.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection : ICollectionFixture<XDisplayFixture>
{
    public const string Name = "in-process window";
}

namespace Toolkit.Tests;

/// <summary>Tests that touch the toolkit's process-wide state (logger, preferences) run alone, one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QorStaticsCollection
{
    public const string Name = "Qor statics";
}

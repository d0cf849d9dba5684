namespace Game.Tests.Support;

/// <summary>Tests that touch process-wide state (the toolkit's bound engine and random source, the draw buffers) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}

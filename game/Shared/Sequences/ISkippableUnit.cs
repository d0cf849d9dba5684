namespace Game.Shared.Sequences;

/// <summary>A unit whose wait a player may skip.</summary>
public interface ISkippableUnit
{
    SkipSettings Settings { get; }
}

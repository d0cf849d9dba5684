using Plix.Pools;

namespace Game.Battle.Loc.Commands;

/// <summary>Asks for the next location; with <see cref="AutoLoad"/> it also starts at once.</summary>
public struct SetNextLocCmd : IPlixEntrySignal
{
    public bool AutoLoad;
}

using Plix.Pools;

namespace Game.Menu.Commands;

/// <summary>Plays the location the menu shows.</summary>
public struct StartSelectedLocCmd : IPlixEntrySignal;


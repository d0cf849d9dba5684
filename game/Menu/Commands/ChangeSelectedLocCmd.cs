using Plix.Pools;

namespace Game.Menu.Commands;

/// <summary>Pages the menu's location forward or back.</summary>
public struct ChangeSelectedLocCmd : IPlixEntrySignal
{
    public bool IsNext;

    public void Set(bool isNext) => IsNext = isNext;
}

using Plix.Pools;

namespace Game.Combat.Buffs.Commands;

/// <summary>A card was picked: its place in the offer and the level index it showed.</summary>
public struct ChoiceBuffCmd : IPlixEntrySignal
{
    public int Idx;

    public int Lvl;

    public void Set(int idx, int lvl)
    {
        Idx = idx;
        Lvl = lvl;
    }
}

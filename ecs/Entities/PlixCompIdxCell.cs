namespace Plix.Entities;

/// <summary>
/// One cell of a component pool's index: the record's slot and the generation of the entity that owns
/// it. An empty cell is {-1, -1}: no handle has a negative generation, so the null handle and every
/// stale handle miss it in one comparison, and a matching generation always means a live slot.
/// </summary>
internal readonly struct PlixCompIdxCell
{
    public static readonly PlixCompIdxCell Empty = new(-1, -1);

    public readonly int Ptr;
    public readonly int Gen;

    public PlixCompIdxCell(int ptr, int gen)
    {
        Ptr = ptr;
        Gen = gen;
    }
}

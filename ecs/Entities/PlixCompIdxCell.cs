namespace Plix.Entities;

/// <summary>
/// One cell of a component pool's index: the record's slot and the generation of the entity that owns
/// it. An empty cell is {-1, 0}, so the null handle and every stale handle miss it in one comparison.
/// </summary>
internal readonly struct PlixCompIdxCell
{
    public static readonly PlixCompIdxCell Empty = new(-1, 0);

    public readonly int Ptr;
    public readonly int Gen;

    public PlixCompIdxCell(int ptr, int gen)
    {
        Ptr = ptr;
        Gen = gen;
    }
}

/*
 * Gathers problems as formatted lines during a load and turns them into a single exception on
 * request.
 */
namespace Game.Configs.Loading;

/// <summary>Collects content problems, each naming its file, entry and field.</summary>
public sealed class ContentErrors
{
    private readonly List<string> _items = [];

    public IReadOnlyList<string> Items => _items;

    public void Add(string file, string entry, string field, string problem)
    {
        _items.Add("content file '" + file + "', entry '" + entry + "', field '" + field + "': " + problem);
    }

    /// <summary>
    /// Returns quietly on an empty list; otherwise the message holds the count and one problem per
    /// line. The list is not cleared.
    /// </summary>
    public void ThrowIfAny()
    {
        if (_items.Count > 0)
            throw new ContentException("content is invalid (" + _items.Count + " problems):\n" + string.Join("\n", _items));
    }
}

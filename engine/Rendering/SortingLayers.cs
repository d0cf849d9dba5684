namespace Engine.Rendering;

/// <summary>Named sorting layers in drawing order, back to front. "Default" is always there, first.</summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    private readonly List<string> _names = [DefaultName];

    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds a layer in front of every existing one; adding a known name changes nothing.</summary>
    public void Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_names.Contains(name))
        {
            _names.Add(name);
        }
    }

    /// <summary>The layer's place in drawing order, or -1 when there is no such layer.</summary>
    public int IndexOf(string name) => _names.IndexOf(name);
}

using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A component drawn in the world by every camera that draws sprites. Renderers draw by sorting layer,
/// then sorting order, then creation; changing either re-sorts the scene's render list once.
/// Each renderer carries one named float property, as a material property would (a circle's radius).
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.DefaultName;
    private int _sortingOrder;
    private string? _propertyName;
    private float _propertyValue;

    /// <summary>A layer the engine does not know draws in "Default", with one warning per name.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_sortingLayerName != value)
            {
                _sortingLayerName = value;
                MarkOrderChanged();
            }
        }
    }

    /// <summary>Higher draws in front within a layer.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                MarkOrderChanged();
            }
        }
    }

    /// <summary>Place of the layer in drawing order, resolved when the render list sorts.</summary>
    internal int LayerIndex { get; set; }

    /// <summary>Sets the renderer's float property; another name replaces the one held.</summary>
    public void SetFloat(string name, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _propertyName = name;
        _propertyValue = value;
    }

    public bool TryGetFloat(string name, out float value)
    {
        var held = string.Equals(name, _propertyName, StringComparison.Ordinal);
        value = held ? _propertyValue : 0f;
        return held;
    }

    /// <summary>Adds this renderer's draws for one camera.</summary>
    internal abstract void AddDraws(DrawList list, in CameraView view);

    private void MarkOrderChanged()
    {
        if (Owner is not null)
        {
            Loop.Graphics.Renderers.MarkUnsorted();
        }
    }
}

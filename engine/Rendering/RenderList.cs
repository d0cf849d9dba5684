using Engine.Logging;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Every renderer of the scene, kept sorted by (sorting layer, sorting order, creation). The sort runs
/// only after an order, a layer or the set of renderers changed, not every frame.
/// </summary>
internal sealed class RenderList() : SortedComponentList<Renderer>(64, _byDrawOrder)
{
    private static readonly Comparison<Renderer> _byDrawOrder = static (a, b) =>
    {
        var c = a.LayerIndex.CompareTo(b.LayerIndex);
        return c != 0 ? c : a.SortingOrder.CompareTo(b.SortingOrder);
    };

    private readonly HashSet<string> _warnedLayers = [];
    private int _layerCount = -1;

    public void EnsureSorted(SortingLayers layers, EngineLog log)
    {
        if (!IsUnsorted && layers.Names.Count == _layerCount)
        {
            return;
        }

        foreach (var renderer in Items)
        {
            var index = layers.IndexOf(renderer.SortingLayerName);
            if (index < 0)
            {
                index = 0;
                if (_warnedLayers.Add(renderer.SortingLayerName))
                {
                    log.Warning($"sorting layer '{renderer.SortingLayerName}' does not exist; drawing in '{SortingLayers.DefaultName}'");
                }
            }

            renderer.LayerIndex = index;
        }

        Sort();
        _layerCount = layers.Names.Count;
    }
}

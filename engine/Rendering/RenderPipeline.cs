using Engine.Logging;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>
/// The engine's drawing: the screen, sorting layers, cameras, the scene's renderers and canvases, and the
/// draw list built from them each frame: every camera's sprites (cameras by depth), then the canvases by
/// sort order with their clipping. With no renderer the list is built only when read (see <see cref="DrawList"/>).
/// </summary>
public sealed class RenderPipeline
{
    private static readonly Comparison<Camera> _byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly EngineLog _log;
    private readonly List<Camera> _cameras = [];
    private readonly UiWalker _ui;
    private Camera[] _cameraOrder = new Camera[4];

    internal RenderPipeline(EngineLog log)
    {
        _log = log;
        DrawList = new DrawList(Build);
        _ui = new UiWalker(DrawList);
    }

    public Screen Screen { get; } = new();

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The last frame's draws.</summary>
    public DrawList DrawList { get; }

    public IReadOnlyList<Camera> Cameras => _cameras;

    internal RenderList Renderers { get; } = new();

    internal CanvasList Canvases { get; } = new();

    internal void Register(Component component)
    {
        switch (component)
        {
            case Renderer renderer:
                Renderers.Add(renderer);
                break;
            case Camera camera:
                _cameras.Add(camera);
                break;
            case Canvas canvas:
                Canvases.Add(canvas);
                break;
        }
    }

    internal void RemoveDestroyed()
    {
        Renderers.RemoveDestroyed();
        Canvases.RemoveDestroyed();
        _cameras.RemoveAll(static c => c.IsRemoved);
    }

    /// <summary>Frame start: root canvases follow the screen before events and updates read them.</summary>
    internal void FitCanvases() => Canvases.FitAllToScreen();

    internal void Build()
    {
        // Again here: a paused host redraws without running a frame, and its window may have been resized.
        FitCanvases();
        var screen = Screen;
        var list = DrawList;
        list.Begin(screen.Width, screen.Height);
        Renderers.EnsureSorted(SortingLayers, _log);
        var cameraCount = SortCameras();
        var renderers = Renderers.Items;
        for (var c = 0; c < cameraCount; c++)
        {
            var camera = _cameraOrder[c];
            var view = camera.View();
            var pixels = view.PixelRect;
            var host = new Rect(pixels.X, screen.Height - pixels.Y - pixels.Height, pixels.Width, pixels.Height);
            list.Add(new CameraDraw(host, camera.Background, camera.ClearsViewport));
            if (!camera.DrawsSprites)
            {
                continue;
            }

            list.Add(new ScissorDraw(true, host));
            for (var i = 0; i < renderers.Length; i++)
            {
                if (renderers[i].IsLive)
                {
                    renderers[i].AddDraws(list, in view);
                }
            }

            list.Add(new ScissorDraw(false, default));
        }

        Array.Clear(_cameraOrder, 0, cameraCount);
        _ui.Draw(Canvases.Sorted, screen.Height);
    }

    private int SortCameras()
    {
        var count = 0;
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].IsLive)
            {
                if (count == _cameraOrder.Length)
                {
                    Array.Resize(ref _cameraOrder, count * 2);
                }

                _cameraOrder[count++] = _cameras[i];
            }
        }

        // Insertion sort: a handful of cameras, and it keeps creation order among equal depths.
        for (var i = 1; i < count; i++)
        {
            var camera = _cameraOrder[i];
            var at = i;
            while (at > 0 && _byDepth(_cameraOrder[at - 1], camera) > 0)
            {
                _cameraOrder[at] = _cameraOrder[at - 1];
                at--;
            }

            _cameraOrder[at] = camera;
        }

        return count;
    }
}

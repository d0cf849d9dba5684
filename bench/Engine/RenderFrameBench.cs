/*
 * Times a frame of a crowded 2D scene whose drawing is thrown away, leaving the cost of preparing
 * it. Setup must work in order: the sprites fill _renderers, BuildCanvas fills _canvases and
 * _items, and AddTextsAndTweens then reads all three. Both benchmarks step the same host, so tween
 * progress and changed sorting orders carry over between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Bench.Engine;

/// <summary>One headless frame of a scene with 2,000 sprites over two cameras' worth of layers and 300 UI
/// images on three canvases (masks and groups among them): walking the scene, sorting and building the
/// draw list. With <see cref="TextsAndTweens"/>, 100 texts too (80 on the canvases, 20 in the world) and
/// 500 endless tweens moving rects and scaling sprites. <see cref="FrameWithResort"/> changes one sorting
/// order per frame, so the render list re-sorts. The goal is no allocation per frame.</summary>
[Config(typeof(BenchConfig))]
[BenchmarkCategory("RenderFrame")]
public class RenderFrameBench
{
    private HeadlessHost _host = null!;
    private SpriteRenderer[] _renderers = null!;
    private readonly List<SceneObject> _canvases = [];
    private readonly List<RectTransform> _items = [];
    /// <summary>
    /// Counts FrameWithResort calls and is never reset, so successive calls walk through the
    /// renderers instead of touching the same one.
    /// </summary>
    private int _frame;

    [Params(false, true)]
    public bool TextsAndTweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        _host.Engine.Renderer = new DiscardingRenderer();
        // The layers are added before the sprites and labels that refer to them by name.
        _host.Engine.Graphics.SortingLayers.Add("Buildings");
        _host.Engine.Graphics.SortingLayers.Add("UI");
        var camera = _host.Scene.Create("camera").AddComponent<Camera>();
        camera.OrthographicSize = 12f;
        var sprites = new[]
        {
            Sprite.Rectangle("cell", new Vector2(100f), Color.White),
            Sprite.Circle("unit", 60f, Color.White),
        };
        _renderers = new SpriteRenderer[2_000];
        for (var i = 0; i < _renderers.Length; i++)
        {
            var renderer = _host.Scene.Create("sprite" + i).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[i % 2];
            renderer.SortingLayerName = (i % 3) switch { 0 => "Default", 1 => "Buildings", _ => "UI" };
            renderer.SortingOrder = -(i % 27);
            // Integer division gives 50 columns by 40 rows, spanning x -10 to 9.6 and y -10 to
            // 9.5. Sprite 131, for instance, is a circle on "Buildings" with order -23, at column
            // 31 and row 2, so at (2.4, -9).
            renderer.Transform.LocalPosition = new Vector3((i % 50 * 0.4f) - 10f, (i / 50 * 0.5f) - 10f, 0f);
            _renderers[i] = renderer;
        }

        for (var c = 0; c < 3; c++)
        {
            BuildCanvas(c);
        }

        if (TextsAndTweens)
        {
            AddTextsAndTweens();
        }

        // Ten frames run here so that the work of the first frames falls outside the measurement.
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [Benchmark]
    public void FrameWithResort()
    {
        _frame++;
        // A renderer comes round again after 2,000 frames, and 2,000 % 31 is 16, so its next order
        // always differs from the one it was given last time.
        _renderers[_frame % _renderers.Length].SortingOrder = _frame % 31;
        _host.Step();
    }

    private void AddTextsAndTweens()
    {
        var canvases = _canvases;
        for (var i = 0; i < 80; i++)
        {
            var item = _host.Scene.CreateUi("text" + i, canvases[i % 3]);
            var rect = item.RectTransform!;
            rect.SizeDelta = new Vector2(400f, 120f);
            // Four columns by twenty rows: text 5 goes on canvas 2 at (-100, -720). Neighbouring
            // texts land on different canvases because the canvas cycles by three and the column
            // by four.
            rect.AnchoredPosition = new Vector2((i % 4 * 200f) - 300f, (i / 4 * 80f) - 800f);
            var text = item.AddComponent<Text>();
            text.Value = (i % 4) switch { 0 => "Wave 12", 1 => "ação <color=#FFCC00FF>+250</color>", 2 => "Привет", _ => "<size=80%>Level</size> 7" };
            text.Block.RichText = true;
            text.Block.FontSize = 40f;
        }

        for (var i = 0; i < 20; i++)
        {
            var label = _host.Scene.Create("label" + i).AddComponent<TextRenderer>();
            label.Value = "-" + (i * 7);
            label.SortingLayerName = "UI";
            label.Transform.LocalPosition = new Vector3((i % 5 * 4f) - 8f, (i / 5 * 4f) - 8f, 0f);
        }

        for (var i = 0; i < 250; i++)
        {
            // The step of 8 reaches index 1,992 at most, inside the 2,000 renderers. Durations run
            // from 0.5 to 0.9.
            _renderers[i * 8].Transform.TweenScale(new Vector3(1.5f, 1.5f, 1f), 0.5f + (i % 5 * 0.1f)).SetLoops(-1).SetEase((Ease)(i % 25));
        }

        for (var i = 0; i < 250; i++)
        {
            // Needs at least 250 items. Three canvases give 297, so this covers canvases 0 and 1
            // (198 items) and the first 52 of canvas 2.
            var rect = _items[i];
            rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(40f, 20f), 1f).SetLoops(-1);
        }
    }

    private void BuildCanvas(int index)
    {
        var root = _host.Scene.CreateUi("canvas" + index);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>().SortOrder = index;
        root.AddComponent<GraphicRaycaster>();
        _canvases.Add(root);
        var panel = _host.Scene.CreateUi("panel" + index, root);
        var panelRect = panel.RectTransform!;
        panelRect.AnchorMin = Vector2.Zero;
        panelRect.AnchorMax = Vector2.One;
        panelRect.SizeDelta = new Vector2(-100f, -100f);
        panel.AddComponent<RectMask>();
        panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
        panel.AddComponent<Image>();
        for (var i = 0; i < 99; i++)
        {
            // Even items, 50 of the 99, go under the masked and faded panel and the other 49
            // straight under the root. With the panel's own image that makes 100 images per
            // canvas.
            var item = _host.Scene.CreateUi("item" + i, i % 2 == 0 ? panel : root);
            var rect = item.RectTransform!;
            rect.SizeDelta = new Vector2(80f, 80f);
            rect.AnchoredPosition = new Vector2((i % 10 * 90f) - 450f, (i / 10 * 90f) - 450f);
            var image = item.AddComponent<Image>();
            image.Type = (ImageType)(i % 3);
            image.FillAmount = 0.5f;
            _items.Add(rect);
        }
    }
}

/*
 * Checks that a busy frame allocates no managed memory once everything is warmed up. The scene
 * mixes 200 sprites over two layers with a masked and an unmasked group of interface images and
 * one button. After warm-up frames, 100 more are measured while sprite orders, positions and
 * clicks keep changing. The final counts prove that the work was really done, so the zero cannot
 * come from an idle frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Ui;
using Engine.Ui;

namespace Engine.Tests.Rendering;

public sealed class DrawListAllocationTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Walking_sorting_and_building_the_draw_list_allocates_nothing_in_steady_state()
    {
        var host = _ui.T.Host;
        host.Engine.Renderer = new Support.RecordingRenderer();
        host.Engine.Graphics.SortingLayers.Add("Buildings");
        host.Scene.Create("camera").AddComponent<Camera>();
        var sprite = Sprite.Circle("dot", 16f, Color.White);
        var renderers = new List<SpriteRenderer>();
        // Layers alternate by two and shadings by three, so all six combinations occur, on a grid
        // of 20 by 10.
        for (var i = 0; i < 200; i++)
        {
            var renderer = host.Scene.Create("s" + i).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = i % 2 == 0 ? "Buildings" : "Default";
            // Every shading, bars with their three parts.
            renderer.Shading = (SpriteShading)(i % 3);
            renderer.Color = new Color(0.5f, 0.7f, 1f, 0.3f);
            renderer.Transform.LocalPosition = new Vector3((i % 20) - 10f, (i / 20) - 5f, 0f);
            renderers.Add(renderer);
        }

        var canvas = _ui.Canvas("main");
        var masked = _ui.Panel("mask", canvas.Owner);
        masked.Owner.AddComponent<RectMask>();
        masked.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var clicks = 0;
        for (var i = 0; i < 50; i++)
        {
            var image = _ui.Panel("i" + i, i % 2 == 0 ? masked.Owner : canvas.Owner);
            // The button goes on the last image, which has an odd number and so lies outside the
            // mask.
            if (i == 49)
            {
                image.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            }
        }

        // Warm-up, with a first click: the listener list makes its snapshot once.
        host.Click(new Vector2(540f, 960f));
        host.Step(10);
        // Counts only this thread's allocations, so other tests running in parallel do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            // Orders change and a click arrives every frame: the re-sort and the events must not allocate either.
            renderers[frame].SortingOrder = frame;
            renderers[frame].Transform.LocalPosition += Vector3.UnitX;
            host.Click(new Vector2(540f, 960f));
            host.Step();
        }

        // Read before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up click and one in each of the 100 measured frames.
        Assert.Equal(101, clicks);
        // The 50 images plus the mask panel.
        Assert.Equal(51, host.Engine.Graphics.DrawList.Images.Length);
    }
}

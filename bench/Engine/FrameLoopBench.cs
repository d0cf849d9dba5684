/*
 * Measures one engine frame over a scene that Setup builds once. Every call of Frame steps the
 * same host, so positions, routines and waits carry over from one measured frame to the next. In
 * each step the Mover components shift their transforms, while the Ticker routines and one wait
 * that never completes stay alive beside them.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Async;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Bench.Engine;

/// <summary>One headless frame over a scene of updating components, running routines, pending frame
/// waits and sprites drawn to a renderer that discards them. The goal is no allocation per frame.</summary>
[Config(typeof(BenchConfig))]
[BenchmarkCategory("FrameLoop")]
public class FrameLoopBench
{
    private HeadlessHost _host = null!;

    [Params(1_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        _host.Engine.Renderer = new DiscardingRenderer();
        _host.Scene.Create("camera").AddComponent<Camera>();
        var sprite = Sprite.Circle("dot", 10f, Color.White);
        for (var i = 0; i < Objects; i++)
        {
            var obj = _host.Scene.Create("o" + i);
            obj.AddComponent<Mover>();
            if (i % 5 == 0)
            {
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.SortingOrder = i % 7;
                // With 1,000 objects, i % 5 == 0 picks 200. Each of these gets a second Mover to
                // own the routine, so it moves twice per frame.
                obj.AddComponent<Mover>().StartRoutine(Ticker());
            }
        }

        // The task is discarded because its condition never turns true, so it stays pending for
        // the whole run.
        _host.Invoke(() => _ = WaitForever(_host.Engine.Frames));
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    private static IEnumerator Ticker()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static async Task WaitForever(Frames frames) => await frames.WaitUntil(static () => false);

    private sealed class Mover : Component
    {
        protected override void OnUpdate() => Transform.LocalPosition += Vector3.UnitX * Loop.Time.DeltaTime;
    }
}

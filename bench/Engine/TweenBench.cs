using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweens;

namespace Bench.Engine;

/// <summary>One headless frame stepping 500 running endless tweens: half move transforms, half write
/// values through setters, with every easing. The goal is no allocation per frame.</summary>
[Config(typeof(BenchConfig))]
[BenchmarkCategory("FrameLoop")]
public class TweenBench
{
    private HeadlessHost _host = null!;
    private float[] _values = null!;

    [Params(500)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        var runner = _host.Engine.Tweens;
        _values = new float[Tweens / 2];
        for (var i = 0; i < Tweens / 2; i++)
        {
            var index = i;
            var obj = _host.Scene.Create("o" + i);
            obj.Transform.TweenPosition(new Vector3(i, 10f, 0f), 1f).SetLoops(-1).SetEase((Ease)(i % 25)).LinkTo(obj);
            runner.To(() => _values[index], v => _values[index] = v, 1f, 0.7f).SetLoops(-1).SetEase((Ease)(i % 25));
        }

        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}

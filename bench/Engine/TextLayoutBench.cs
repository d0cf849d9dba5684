using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Text;

namespace Bench.Engine;

/// <summary>
/// 100 UI texts a frame: asking for their layouts and preferred sizes, as every frame does, through
/// the texts (which keep their last answers) and through the shared cache alone, against laying one
/// of them out afresh, as happens when a text changes. Goal: asking again allocates nothing.
/// </summary>
[Config(typeof(BenchConfig))]
[BenchmarkCategory("TextLayout")]
public class TextLayoutBench
{
    private const int Texts = 100;

    private static readonly System.Numerics.Vector2 _rect = new(400f, 120f);

    private readonly string[] _texts = new string[Texts];
    private readonly TextBlock[] _blocks = new TextBlock[Texts];
    private readonly TextSettings _settings = new(36f, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
    private TextLayoutCache _cache = null!;
    private TextLayouter _layouter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _cache = new TextLayoutCache(TextFont.Default);
        _layouter = new TextLayouter(TextFont.Default);
        for (var i = 0; i < Texts; i++)
        {
            _texts[i] = i % 3 == 0
                ? $"<size=80%>Wave</size> <color=#FFCC00FF>{i}/100</color>"
                : i % 3 == 1 ? $"Привет, волна {i}: ação e coração" : $"Damage +{i}% <u>for every turret</u> in range";
            _cache.Get(_texts[i], _settings, _rect.X, _rect.Y);
            _cache.GetPreferredSize(_texts[i], _settings);
            _blocks[i] = new TextBlock(_cache) { Text = _texts[i], Settings = _settings };
        }
    }

    [Benchmark(OperationsPerInvoke = Texts)]
    public float TextBlockFrame()
    {
        var sum = 0f;
        foreach (var block in _blocks)
        {
            sum += block.GetLayout(_rect).Glyphs.Length + block.PreferredWidth;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Texts)]
    public float CachedFrame()
    {
        var sum = 0f;
        foreach (var text in _texts)
        {
            sum += _cache.Get(text, _settings, _rect.X, _rect.Y).Glyphs.Length + _cache.GetPreferredSize(text, _settings).X;
        }

        return sum;
    }

    [Benchmark]
    public TextLayout FreshLayout() => _layouter.Layout(_texts[1], _settings, _rect.X, _rect.Y);
}

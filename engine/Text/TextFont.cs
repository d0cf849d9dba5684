namespace Engine.Text;

/// <summary>A font file and its metrics; the window rasterises the same file the layout measures.</summary>
public sealed class TextFont
{
    public const string DefaultFileName = "DejaVuSans.ttf";

    private static readonly Lazy<TextFont> _default = new(() => Load(DefaultPath));

    private TextFont(string filePath, FontMetrics metrics)
    {
        FilePath = filePath;
        Metrics = metrics;
    }

    /// <summary>The font the engine ships, found beside the app's assemblies.</summary>
    public static TextFont Default => _default.Value;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", DefaultFileName);

    public string FilePath { get; }

    public FontMetrics Metrics { get; }

    public static TextFont Load(string path) => new(Path.GetFullPath(path), FontMetrics.Load(path));
}

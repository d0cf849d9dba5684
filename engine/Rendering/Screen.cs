namespace Engine.Rendering;

/// <summary>
/// The display the game runs on: size in pixels, dots per inch, the safe area (pixels, y up from the
/// bottom-left corner) and the orientation. The host writes them; until it does they describe a
/// 1080 x 1920 portrait phone.
/// </summary>
public sealed class Screen
{
    private Rect? _safeArea;
    private ScreenOrientation? _orientation;

    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    public float Dpi { get; private set; } = 420f;

    /// <summary>The area free of notches and system bars; the whole screen unless the host set one.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0f, 0f, Width, Height);

    /// <summary>As set by the host, else portrait unless the screen is wider than tall.</summary>
    public ScreenOrientation Orientation =>
        _orientation ?? (Width > Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

    public bool AutorotateToLandscapeLeft { get; set; }

    public bool AutorotateToLandscapeRight { get; set; }

    /// <summary>Host side: the screen's size in pixels and, when known, its dots per inch.</summary>
    public void SetSize(int width, int height, float? dpi = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (dpi is { } d && !(d > 0f && float.IsFinite(d)))
        {
            throw new ArgumentOutOfRangeException(nameof(dpi), dpi, "dpi must be positive and finite");
        }

        Width = width;
        Height = height;
        Dpi = dpi ?? Dpi;
    }

    /// <summary>Host side: the safe area, or null for the whole screen.</summary>
    public void SetSafeArea(Rect? safeArea) => _safeArea = safeArea;

    /// <summary>Host side: the orientation, or null to derive it from the size.</summary>
    public void SetOrientation(ScreenOrientation? orientation) => _orientation = orientation;
}

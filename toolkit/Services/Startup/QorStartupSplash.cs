using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Helpers;

namespace Qor.Services.Startup;

/// <summary>The loading splash: shown while start-up runs, with its progress as a percentage and a bar.</summary>
public sealed class QorStartupSplash : Component
{
    public const int SortOrder = 900;
    public const string Title = "Base Defence";

    public static readonly Color BackgroundColour = new(0.08f, 0.1f, 0.16f);
    public static readonly Color TitleColour = new(0.95f, 0.75f, 0.3f);
    public static readonly Color TrackColour = new(0.2f, 0.23f, 0.3f);
    public static readonly Color BarColour = new(0.3f, 0.75f, 0.45f);

    private Text _progressText = null!;
    private Image _progressBar = null!;
    private int _showCounter;

    public string ProgressText => _progressText.Value;

    /// <summary>The bar's filled share, clamped into [0, 1] unlike the text.</summary>
    public float ProgressFill => _progressBar.FillAmount;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>Builds the splash, hidden, on a canvas of its own.</summary>
    public static QorStartupSplash Create(Scene scene)
    {
        var root = QorUiKit.CreateCanvas(scene, "qor_startup_splash", SortOrder);
        QorUiKit.AddBackdrop(root, "background", BackgroundColour);

        var title = QorUiKit.AddText(root, "title", Title, 110f, TitleColour);
        QorUiKit.Place(title.Owner, new Vector2(0.5f, 0.62f), new Vector2(1000f, 200f));

        var track = QorUiKit.AddPanel(root, "progress_track", TrackColour);
        QorUiKit.Place(track.Owner, new Vector2(0.5f, 0.42f), new Vector2(800f, 56f));
        var bar = track.Owner.Scene.CreateUi("progress_bar", track.Owner).AddComponent<Image>();
        QorUiKit.Stretch(bar.Owner, 8f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Color = BarColour;

        var text = QorUiKit.AddText(root, "progress_text", string.Empty, 60f, Color.White);
        QorUiKit.Place(text.Owner, new Vector2(0.5f, 0.36f), new Vector2(800f, 100f));

        var splash = new QorStartupSplash { _progressText = text, _progressBar = bar };
        root.AddComponent(splash);
        root.SetActive(false);
        splash.SetProgress(0f);
        return splash;
    }

    public void Show()
    {
        _showCounter++;
        Owner.SetActive(true);
    }

    public void Hide()
    {
        _showCounter--;
        if (_showCounter <= 0)
        {
            _showCounter = 0;
            Owner.SetActive(false);
        }
    }

    /// <summary>Hides once after <paramref name="delay"/> seconds of game time; returns at once.</summary>
    public void StartDelayedHide(float delay) => StartRoutine(DelayedHide(delay));

    /// <summary>The value as a whole percentage of the current culture; values outside 0 to 1 are shown as they are.</summary>
    public void SetProgress(float progress)
    {
        _progressText.Value = progress.ToString("P0", CultureInfo.CurrentCulture);
        _progressBar.FillAmount = progress;
    }

    private IEnumerator DelayedHide(float delay)
    {
        yield return new WaitForSeconds(delay);
        Hide();
    }
}

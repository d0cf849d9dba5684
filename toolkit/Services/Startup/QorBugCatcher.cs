/*
 * Shows an exception to the player through an overlay that is built hidden and later switched on
 * by the log. Create makes the canvas and its texts, and Init subscribes LogCallback to the
 * engine's log. An exception message then passes through LogCallback to ShowException, which fills
 * the text, activates the overlay and runs the callback. Two flags guard that path: one says the
 * catcher is on, the other that it has already shown something. Destroying the component or
 * quitting unsubscribes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Text;
using Engine.Ui;
using Qor.Services.Helpers;

namespace Qor.Services.Startup;

/// <summary>
/// The crash overlay: hidden until the first exception reaches the engine's log, which it then shows over
/// everything, once, while its callback freezes the game. Errors and warnings are ignored.
/// </summary>
public sealed class QorBugCatcher : Component
{
    public const int SortOrder = 2000;
    public const string Title = "Something went wrong";
    public const string Hint = "The game has stopped. Please close it and start it again.";

    private Text _stackText = null!;
    private bool _isOn;
    private bool _isShown;
    private Action? _cbCaught;
    private LogHandler? _hook;

    public string StackText => _stackText.Value;

    public bool IsShown => _isShown;

    public bool IsOn => _isOn;

    /// <summary>Builds the overlay, hidden and unhooked, on a canvas above every other.</summary>
    public static QorBugCatcher Create(Scene scene)
    {
        var root = QorUiKit.CreateCanvas(scene, "qor_bug_catcher", SortOrder);
        QorUiKit.AddBackdrop(root, "background", new Color(0.25f, 0.05f, 0.07f, 0.97f));

        var title = QorUiKit.AddText(root, "title", Title, 72f, Color.White);
        QorUiKit.Place(title.Owner, new Vector2(0.5f, 0.93f), new Vector2(1000f, 120f));
        var hint = QorUiKit.AddText(root, "hint", Hint, 40f, new Color(1f, 0.85f, 0.85f));
        QorUiKit.Place(hint.Owner, new Vector2(0.5f, 0.87f), new Vector2(1000f, 110f));

        var stack = QorUiKit.AddText(root, "stack", string.Empty, 30f, new Color(1f, 0.95f, 0.8f), HorizontalAlignment.Left);
        var rt = QorUiKit.Stretch(stack.Owner, 40f);
        // Lowering the top anchor to 82% of the height keeps the stack text below the hint,
        // centred at 87%, and the title at 93%.
        rt.AnchorMax = new Vector2(1f, 0.82f);
        stack.Block.Vertical = VerticalAlignment.Top;

        var catcher = new QorBugCatcher { _stackText = stack };
        root.AddComponent(catcher);
        root.SetActive(false);
        return catcher;
    }

    /// <summary>Hooks the engine's log; <paramref name="cbCaught"/> runs once when the first exception is shown.</summary>
    public void Init(Action? cbCaught)
    {
        _isOn = true;
        _cbCaught = cbCaught;
        // A second Init replaces the callback but does not subscribe twice, so one message is not
        // handled twice.
        if (_hook is null)
        {
            _hook = LogCallback;
            Loop.Log.MessageReceived += _hook;
        }
    }

    public void LogCallback(string condition, string stackTrace, LogType type)
    {
        if (type == LogType.Exception)
        {
            ShowException(condition, stackTrace);
        }
    }

    public void ShowException(string message, string stack)
    {
        if (!Loop.Application.IsPlaying)
        {
            // An exception that arrives when the application is not playing shows nothing and also
            // ends the subscription; only another Init restores it.
            Unhook();
            return;
        }

        if (!_isOn || _isShown)
        {
            return;
        }

        // Set before the overlay and callback run, so an exception logged by either of them
        // returns at the check above instead of replacing the first message or looping.
        _isShown = true;
        _stackText.Value = message + "\n" + stack;
        Owner.SetActive(true);
        // Runs last, so the text is set and the overlay active before the callback stops the game.
        _cbCaught?.Invoke();
    }

    protected override void OnDestroy() => Unhook();

    protected override void OnApplicationQuit() => Unhook();

    private void Unhook()
    {
        // Turning the flag off also blocks direct calls to ShowException. The shown flag stays as
        // it is, so a later Init cannot make the same instance show a second exception.
        _isOn = false;
        if (_hook is not null)
        {
            Loop.Log.MessageReceived -= _hook;
            _hook = null;
        }
    }
}

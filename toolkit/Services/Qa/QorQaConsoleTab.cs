/*
 * Fills a tab with buttons copied from a template and places them in a grid. Each added action
 * makes a button, lays the whole grid out again and, if a key was given, registers the same action
 * with the shared hot key handler. The template and the buttons holder must be set first, and Init
 * must run before an action with a hot key is added.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Qor.Services.Qa;

/// <summary>A tab of action buttons laid out in a grid of equal cells, left to right, top to bottom.</summary>
public sealed class QorQaConsoleTab : Component
{
    private const float CellGap = 16f;

    private Template _actionButtonTemplate = null!;
    private SceneObject _actionButtonsHolder = null!;
    private QorQaConsoleHotKeysHandler _hotKeysHandler = null!;
    private readonly List<QorQaConsoleActionBtn> _buttons = [];

    public Template ActionButtonTemplate { get => _actionButtonTemplate; set => _actionButtonTemplate = value; }

    public SceneObject ActionButtonsHolder { get => _actionButtonsHolder; set => _actionButtonsHolder = value; }

    /// <summary>The grid's cell size.</summary>
    public Vector2 CellSize { get; private set; } = new(200f, 100f);

    public IReadOnlyList<QorQaConsoleActionBtn> Buttons => _buttons;

    public void Init(QorQaConsoleHotKeysHandler hotKeysHandler, Vector2 actionButtonSize)
    {
        _hotKeysHandler = hotKeysHandler;
        CellSize = actionButtonSize;
        Relayout();
    }

    public QorQaConsoleTab AddAction(string buttonName, Key hotKey, Action action) => AddActionImpl(buttonName, hotKey, action);

    public QorQaConsoleTab AddAction(string buttonName, Action action) => AddActionImpl(buttonName, null, action);

    /// <summary>
    /// Returns the tab itself so that calls can be chained. A key already registered with the
    /// handler, even by another tab, makes this throw.
    /// </summary>
    public QorQaConsoleTab AddActionImpl(string buttonName, Key? rawHotKey, Action action)
    {
        var copy = _actionButtonTemplate.Instantiate(Scene, _actionButtonsHolder);
        var button = copy.GetComponent<QorQaConsoleActionBtn>()!;
        button.Set(buttonName, rawHotKey, action);
        _buttons.Add(button);
        Relayout();
        if (rawHotKey is { } key)
        {
            _hotKeysHandler.RegisterHotKey(key, action);
        }

        return this;
    }

    private void Relayout()
    {
        var width = _actionButtonsHolder.RectTransform!.Rect.Width;
        // One gap is added to the width because the last column needs none after it: width 1000
        // with cells of 200 gives 1016 / 216, so 4 columns. At least one column is kept, or the
        // remainder below would divide by zero.
        var columns = Math.Max(1, (int)((width + CellGap) / (CellSize.X + CellGap)));
        for (var i = 0; i < _buttons.Count; i++)
        {
            var rt = _buttons[i].Owner.RectTransform!;
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 1f);
            rt.SizeDelta = CellSize;
            // With 4 columns of 200 by 100 cells, button 5 lands in column 1, row 1, at (216,
            // -116); y falls as rows go down.
            rt.AnchoredPosition = new Vector2(i % columns * (CellSize.X + CellGap), -(i / columns) * (CellSize.Y + CellGap));
        }
    }
}

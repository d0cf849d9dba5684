/*
 * Builds and runs an in-game console: a canvas with an open button, a hot key handler and a window
 * that holds a strip of tab buttons over a stack of tabs. Create assembles the objects and keeps
 * them hidden, Init then passes sizes and colours on, adds the logs tab, wires the open button and
 * shows the canvas. Further tabs come from AddTab, whose result takes the actions. The tabs holder
 * and the logs tab do the work inside the window, while this component owns only the visibility
 * and the set-up order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Text;
using Engine.Ui;
using Qor.Services.Helpers;
using Qor.Services.Logging;

namespace Qor.Services.Qa;

/// <summary>
/// The testers' console over the game: an open button that shows and hides a window with a row of tab buttons and
/// a stack of tabs, the logs tab first. Invisible until <see cref="Init"/>.
/// </summary>
public sealed class QorQaConsole : Component
{
    public const int SortOrder = 1500;
    public const string LogsTabName = "Logs";
    public const string OpenCaption = "QA";

    public float LogsFontSize { get; set; } = 25f;
    public Color ColorVerbose { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);
    public Color ColorInfo { get; set; } = new(1f, 1f, 1f, 1f);
    public Color ColorWarning { get; set; } = new(1f, 1f, 0.3f, 1f);
    public Color ColorError { get; set; } = new(1f, 0.3f, 0.3f, 1f);
    public Vector2 ActionButtonSize { get; set; } = new(200f, 100f);
    public Color WindowColor { get; set; } = new(0f, 0f, 0f, 0.8f);
    private QorQaConsoleTabsHolder _tabsHolder = null!;
    private QorQaConsoleTabLogs _tabLogs = null!;
    private Image _windowImage = null!;
    private Button _openButton = null!;
    private QorQaConsoleHotKeysHandler _hotKeysHandler = null!;
    private bool _isInited;

    public QorQaConsoleTabsHolder TabsHolder => _tabsHolder;

    public QorQaConsoleTabLogs TabLogs => _tabLogs;

    public Image WindowImage => _windowImage;

    public Button OpenButton => _openButton;

    public QorQaConsoleHotKeysHandler HotKeysHandler => _hotKeysHandler;

    public bool IsInited => _isInited;

    /// <summary>Builds the console with its templates, hidden, on a canvas below the crash overlay.</summary>
    public static QorQaConsole Create(Scene scene)
    {
        var root = QorUiKit.CreateCanvas(scene, "qor_qa_console", SortOrder);
        var hotKeys = root.AddComponent<QorQaConsoleHotKeysHandler>();

        var window = QorUiKit.AddBackdrop(root, "window", Color.White);
        var windowRt = window.RectTransform;
        // The negative size is taken off the stretched area. With a centre pivot, 260 less height
        // and a shift of 100 down leave 130 + 100 = 230 free at the top, where the open button
        // sits, and 130 - 100 = 30 at the bottom.
        windowRt.SizeDelta = new Vector2(-40f, -260f);
        windowRt.AnchoredPosition = new Vector2(0f, -100f);

        var tabButtons = scene.CreateUi("tab_buttons", window.Owner);
        var tabButtonsRt = QorUiKit.Stretch(tabButtons, 20f);
        // Raising the lower anchor to the top edge turns the stretched area into a strip, so the
        // 100 below is a real height while the width still follows the window.
        tabButtonsRt.AnchorMin = new Vector2(0f, 1f);
        tabButtonsRt.Pivot = new Vector2(0.5f, 1f);
        tabButtonsRt.SizeDelta = new Vector2(-40f, 100f);
        tabButtonsRt.AnchoredPosition = new Vector2(0f, -20f);

        var tabs = scene.CreateUi("tabs", window.Owner);
        var tabsRt = QorUiKit.Stretch(tabs, 20f);
        // Leaves room for the button strip, which ends 20 + 100 = 120 below the window's top. With
        // a centre pivot the tabs start at 90 + 60 = 150 and end 90 - 60 = 30 above the bottom.
        tabsRt.SizeDelta = new Vector2(-40f, -180f);
        tabsRt.AnchoredPosition = new Vector2(0f, -60f);

        // Built directly and not from the tab template, because it holds one text instead of a
        // grid of action buttons; Init hands it to the holder.
        var logs = BuildLogsTab(scene, tabs);
        var holder = root.AddComponent<QorQaConsoleTabsHolder>();
        holder.TabButtonTemplate = new Template("qor_qa_tab_button", BuildTabButton, withRectTransform: true);
        holder.TabButtonsHolder = tabButtons;
        holder.TabTemplate = new Template("qor_qa_tab", BuildActionTab, withRectTransform: true);
        holder.TabsHolder = tabs;

        var open = QorUiKit.AddButton(root, "open_button", OpenCaption, 40f, new Color(0.45f, 0.2f, 0.55f, 0.9f));
        QorUiKit.Place(open.Owner, new Vector2(1f, 1f), new Vector2(140f, 100f), new Vector2(-20f, -20f));

        var console = new QorQaConsole
        {
            _tabsHolder = holder,
            _tabLogs = logs,
            _windowImage = window,
            _openButton = open,
            _hotKeysHandler = hotKeys,
        };
        // The window is closed separately from the root. Init activates only the root, so the
        // console first appears as the open button alone.
        window.Owner.SetActive(false);
        root.AddComponent(console);
        return console;
    }

    /// <summary>
    /// Reads the size, font and colour properties once, so set them before this call; changing them
    /// afterwards does not reach the tabs or the window.
    /// </summary>
    public void Init()
    {
        _tabsHolder.Init(_hotKeysHandler, ActionButtonSize);
        // The logs tab turns these colours into hexadecimal tags as it starts; a level missing
        // from the map would be printed in white.
        _tabLogs.Init(LogsFontSize, new Dictionary<EQorLogLvl, Color>
        {
            [EQorLogLvl.Verbose] = ColorVerbose,
            [EQorLogLvl.Info] = ColorInfo,
            [EQorLogLvl.Warn] = ColorWarning,
            [EQorLogLvl.Err] = ColorError,
        });
        _tabsHolder.AddTab(LogsTabName, _tabLogs.Owner);
        // Only one toggle may be attached: with two, a click would open the window and close it
        // again at once.
        _openButton.OnClick.RemoveAllListeners();
        _openButton.OnClick.AddListener(() => _windowImage.Owner.SetActive(!_windowImage.Owner.ActiveSelf));
        _windowImage.Color = WindowColor;
        Owner.SetActive(true);
        _isInited = true;
    }

    public QorQaConsoleTab AddTab(string tabName) => _tabsHolder.AddTab(tabName);

    protected override void OnCreate()
    {
        // Hides the canvas with its open button as long as Init has not run; a console already
        // initialised stays visible.
        if (!_isInited)
        {
            Owner.SetActive(false);
        }
    }

    private static QorQaConsoleTabLogs BuildLogsTab(Scene scene, SceneObject tabs)
    {
        var tab = scene.CreateUi("qor_qa_tab_" + LogsTabName, tabs);
        QorUiKit.Stretch(tab);
        tab.AddComponent<RectMask>();
        var text = QorUiKit.AddText(tab, "text", string.Empty, 25f, Color.White, HorizontalAlignment.Left);
        QorUiKit.Stretch(text.Owner, 10f);
        // New lines are appended at the end, so bottom alignment keeps the latest in view and the
        // mask cuts off the overflow.
        text.Block.Vertical = VerticalAlignment.Bottom;
        var logs = tab.AddComponent<QorQaConsoleTabLogs>();
        logs.Text = text;
        return logs;
    }

    private static void BuildTabButton(SceneObject target)
    {
        var image = target.AddComponent<Image>();
        image.Color = new Color(0.3f, 0.35f, 0.5f);
        // The transform exists because the template is created with withRectTransform set; the
        // builder relies on that.
        target.RectTransform!.SizeDelta = new Vector2(220f, 90f);
        var button = target.AddComponent<Button>();
        button.TargetGraphic = image;
        QorUiKit.Stretch(QorUiKit.AddText(target, "caption", string.Empty, 36f, Color.White).Owner, 6f);
    }

    private static void BuildActionTab(SceneObject target)
    {
        QorUiKit.Stretch(target);
        var holder = target.Scene.CreateUi("actions", target);
        QorUiKit.Stretch(holder, 10f);
        var tab = target.AddComponent<QorQaConsoleTab>();
        tab.ActionButtonsHolder = holder;
        // Each tab carries its own template for action buttons, from which
        // QorQaConsoleTab.AddActionImpl makes the copies.
        tab.ActionButtonTemplate = new Template("qor_qa_action", BuildActionButton, withRectTransform: true);
        target.SetActive(false);
    }

    private static void BuildActionButton(SceneObject target)
    {
        var image = target.AddComponent<Image>();
        image.Color = new Color(0.25f, 0.45f, 0.35f);
        var button = target.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = QorUiKit.AddText(target, "caption", string.Empty, 30f, Color.White);
        QorUiKit.Stretch(text.Owner, 6f);
        var action = target.AddComponent<QorQaConsoleActionBtn>();
        action.Text = text;
        action.Button = button;
        // Stays inactive until QorQaConsoleActionBtn.Set has given the copy its name, caption and
        // click listener. No size is set here, since the tab's layout gives each button its cell.
        target.SetActive(false);
    }
}

/*
 * Builds a tab row in which buttons and tabs are made in pairs, and keeps the list of tabs that
 * switching works through. Init must run before the one-argument AddTab, because that method
 * passes the stored hot-key handler and button size on to the new tab. It copies the tab template,
 * then calls the other AddTab, which lists the object and wires a button to it. A click leads to
 * SwitchTab, which sets the active state of the listed tabs. Adding a tab does not switch to it.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Helpers;

namespace Qor.Services.Qa;

/// <summary>The row of tab buttons and the stack of tabs, of which a tab button shows one and hides the rest.</summary>
public sealed class QorQaConsoleTabsHolder : Component
{
    public const string TabButtonPrefix = "qor_qa_tab_button_";
    public const string TabPrefix = "qor_qa_tab_";
    private const float TabButtonGap = 12f;

    private readonly List<SceneObject> _tabs = [];
    private Template _tabButtonTemplate = null!;
    private SceneObject _tabButtonsHolder = null!;
    private Template _tabTemplate = null!;
    private SceneObject _tabsHolder = null!;
    private QorQaConsoleHotKeysHandler _hotKeysHandler = null!;
    private Vector2 _actionButtonSize;

    public Template TabButtonTemplate { get => _tabButtonTemplate; set => _tabButtonTemplate = value; }

    public SceneObject TabButtonsHolder { get => _tabButtonsHolder; set => _tabButtonsHolder = value; }

    public Template TabTemplate { get => _tabTemplate; set => _tabTemplate = value; }

    public SceneObject TabsHolder { get => _tabsHolder; set => _tabsHolder = value; }

    public IReadOnlyList<SceneObject> Tabs => _tabs;

    public void Init(QorQaConsoleHotKeysHandler hotKeysHandler, Vector2 actionButtonSize)
    {
        _hotKeysHandler = hotKeysHandler;
        _actionButtonSize = actionButtonSize;
    }

    /// <summary>A new action tab made from the template, with its tab button.</summary>
    public QorQaConsoleTab AddTab(string tabName)
    {
        var copy = _tabTemplate.Instantiate(Scene, _tabsHolder, TabPrefix + tabName);
        AddTab(tabName, copy);
        var tab = copy.GetComponent<QorQaConsoleTab>()!;
        tab.Init(_hotKeysHandler, _actionButtonSize);
        return tab;
    }

    /// <summary>Lists an existing tab object and makes its tab button.</summary>
    public void AddTab(string tabName, SceneObject tab)
    {
        _tabs.Add(tab);
        var button = _tabButtonTemplate.Instantiate(Scene, _tabButtonsHolder, TabButtonPrefix + tabName);
        var rt = button.RectTransform!;
        // Anchors and pivot sit at the middle of the left edge, so the X position below is the
        // distance from the holder's left edge to the button's left edge.
        rt.AnchorMin = new Vector2(0f, 0.5f);
        rt.AnchorMax = new Vector2(0f, 0.5f);
        rt.Pivot = new Vector2(0f, 0.5f);
        // The tab is already in the list, hence the minus one. With a button 200 wide, the first
        // three land at 0, 212 and 424.
        rt.AnchoredPosition = new Vector2((_tabs.Count - 1) * (rt.SizeDelta.X + TabButtonGap), 0f);
        button.SetActive(true);
        var clicks = button.GetComponent<Button>()!;
        QorUiKit.Caption(clicks).Value = tabName;
        // Listeners copied from the template are dropped, so a click runs just the switch to this
        // tab.
        clicks.OnClick.RemoveAllListeners();
        clicks.OnClick.AddListener(() => SwitchTab(tab));
    }

    public void SwitchTab(SceneObject tab)
    {
        foreach (var listed in _tabs)
        {
            // An object that was never added matches nothing here, so passing one hides the whole
            // stack.
            listed.SetActive(listed == tab);
        }
    }
}

using Engine.Input;
using Engine.Scenes;
using Engine.Ui;

namespace Qor.Services.Qa;

/// <summary>One action button of a tab: its caption names the action and its hot key; a failing action is logged.</summary>
public sealed class QorQaConsoleActionBtn : Component
{
    public const string NamePrefix = "qor_qa_action_";

    private Text _text = null!;
    private Button _button = null!;

    public Text Text { get => _text; set => _text = value; }

    public Button Button { get => _button; set => _button = value; }

    public void Set(string buttonName, Key? rawHotKey, Action? action)
    {
        Owner.Name = NamePrefix + buttonName;
        _text.Value = rawHotKey is { } key ? buttonName + "\n[" + key + "]" : buttonName;
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() =>
        {
            if (action is not null)
            {
                QorQaConsoleHotKeysHandler.TryRunAction(buttonName, action);
            }
        });
        Owner.SetActive(true);
    }
}

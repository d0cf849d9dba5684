using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Helpers;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Privacy;

/// <summary>
/// The consent splash: on the first launch it asks the player to accept the terms of use and the privacy policy,
/// whose documents open in the system browser, and remembers the acceptance for good.
/// </summary>
public sealed class QorPrivacyPolicySplash : Component
{
    public const int SortOrder = 950;
    public const string URL_TERMS = "https://www.example.com/basedefence/terms-of-use";
    public const string URL_POLICY = "https://www.example.com/basedefence/privacy-policy";
    public const string Title = "Before you play";
    public const string Body = "Please read our Terms of Use and Privacy Policy. Tap Accept to agree and start the game.";
    public const string TermsCaption = "Terms of Use";
    public const string PolicyCaption = "Privacy Policy";
    public const string ConfirmCaption = "Accept";

    public static readonly Color PanelColour = new(0.16f, 0.19f, 0.27f);
    public static readonly Color TitleColour = new(0.95f, 0.75f, 0.3f);
    public static readonly Color DocumentColour = new(0.25f, 0.4f, 0.65f);
    public static readonly Color ConfirmColour = new(0.25f, 0.65f, 0.35f);

    private Button _termsButton = null!;
    private Button _policyButton = null!;
    private Button _confirmButton = null!;
    private QorClickGate _clickGate = null!;
    private Action? _openTerms;
    private Action? _openPolicy;
    private bool _isConfirmed;

    /// <summary>The player has confirmed on this or an earlier launch.</summary>
    public static bool IsAccepted => QorDb.GetInt(QorDb.KEY_PRIVACY_ACCEPTED, 0) == 1;

    /// <summary>Opens a document's address; by default the engine's system browser, which logs when it cannot.</summary>
    public Func<string, bool>? Opener { get; set; }

    public Button TermsButton => _termsButton;

    public Button PolicyButton => _policyButton;

    public Button ConfirmButton => _confirmButton;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>Builds the splash, hidden, on a canvas of its own above the loading splash.</summary>
    public static QorPrivacyPolicySplash Create(Scene scene)
    {
        var root = QorUiKit.CreateCanvas(scene, "qor_privacy_policy_splash", SortOrder);
        QorUiKit.AddBackdrop(root, "dim", new Color(0f, 0f, 0f, 0.6f));
        var panel = QorUiKit.AddPanel(root, "panel", PanelColour).Owner;
        QorUiKit.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(920f, 1000f));

        var title = QorUiKit.AddText(panel, "title", Title, 72f, TitleColour);
        QorUiKit.Place(title.Owner, new Vector2(0.5f, 0.9f), new Vector2(840f, 120f));
        var body = QorUiKit.AddText(panel, "body", Body, 44f, Color.White);
        QorUiKit.Place(body.Owner, new Vector2(0.5f, 0.68f), new Vector2(800f, 260f));

        var terms = QorUiKit.AddButton(panel, "terms_button", TermsCaption, 44f, DocumentColour);
        QorUiKit.Place(terms.Owner, new Vector2(0.5f, 0.44f), new Vector2(640f, 120f));
        var policy = QorUiKit.AddButton(panel, "policy_button", PolicyCaption, 44f, DocumentColour);
        QorUiKit.Place(policy.Owner, new Vector2(0.5f, 0.26f), new Vector2(640f, 120f));
        var confirm = QorUiKit.AddButton(panel, "confirm_button", ConfirmCaption, 52f, ConfirmColour);
        QorUiKit.Place(confirm.Owner, new Vector2(0.5f, 0.06f), new Vector2(640f, 140f));

        var splash = new QorPrivacyPolicySplash
        {
            _termsButton = terms,
            _policyButton = policy,
            _confirmButton = confirm,
            _clickGate = new QorClickGate(scene.Loop),
        };
        root.AddComponent(splash);
        root.SetActive(false);
        return splash;
    }

    /// <summary>Returns once the player has confirmed, or at once when that happened on an earlier launch.</summary>
    public async Task Show()
    {
        if (IsAccepted)
        {
            return;
        }

        _openTerms ??= () => Open(URL_TERMS);
        _openPolicy ??= () => Open(URL_POLICY);
        _clickGate.UpdateOnClick(_termsButton, _openTerms);
        _clickGate.UpdateOnClick(_policyButton, _openPolicy);
        _clickGate.UpdateOnClick(_confirmButton, () => _isConfirmed = true);

        _isConfirmed = false;
        Owner.SetActive(true);
        await QorPlatform.WaitUntil(() => _isConfirmed);
        Owner.SetActive(false);

        // Flushed by the next pause or backup.
        QorDb.SetInt(QorDb.KEY_PRIVACY_ACCEPTED, 1);
    }

    private void Open(string url) => _ = (Opener ?? Loop.Browser.Open)(url);
}

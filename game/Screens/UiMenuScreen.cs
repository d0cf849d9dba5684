/*
 * Shows one location at a time and turns the paging and play clicks into commands. Init wires the
 * buttons and caches the tooltip signal, so it has to run before a preview is clicked. The setters
 * paint whatever location the caller passes in; no selected index is kept here. Previews have a
 * cycle of their own: ClearPreviews removes the old ones, AddBuffPreview adds one per call, and
 * UpdatePreviewsList aligns the row once they are all in. The static RequestShow lets other
 * screens ask for the menu with nothing but the pools.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Background.Tooltips;
using Game.Configs.Looks;
using Game.Menu.Commands;
using Game.Shell;
using Plix.Pools;
using Qor.Services.Localization;
using Qor.Ui.Buttons;
using Qor.Ui.Layout;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>
/// The menu: one location's picture, header and new buffs, buttons to page and to play; the buttons only write
/// commands, the menu system decides what is shown.
/// </summary>
public sealed class UiMenuScreen : UiView
{
    /// <summary>
    /// White leaves the picture untinted, so an active location keeps its own colours.
    /// </summary>
    private static readonly Color _activeLocColor = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Previews in the order added; the length picks the next one's tooltip side, and ClearPreviews
    /// destroys the objects before emptying the list.
    /// </summary>
    private readonly List<UiBuffPreview> _previews = [];
    private IPlixSignalWrite<ShowTooltipCmd> _showTooltipCmd = null!;

    public required UiQorBtn PlayBtn { get; init; }

    public required UiQorBtn NextLocBtn { get; init; }

    public required UiQorBtn PrevLocBtn { get; init; }

    public required UiQorBtn BottomPanelBtn { get; init; }

    public required Image LocImg { get; init; }

    public required Image BgImg { get; init; }

    public required Color LocImgDisabledColor { get; init; }

    public required SceneObject NewContentPanel { get; init; }

    public required UiQorHorizAligner NewContentList { get; init; }

    public required QorLocKey LocHeaderLoc { get; init; }

    public required QorLocKey LockedLocHeaderLoc { get; init; }

    public required Text LocHeader { get; init; }

    public required ClipAnimation BottomPanelBlockedAnim { get; init; }

    /// <summary>Resolves the content's looks to sprites.</summary>
    public required LookSprites Looks { get; init; }

    /// <summary>Makes a preview object from its template look under the given parent.</summary>
    public required Func<SceneObject, Sprite?, UiBuffPreview> PreviewFactory { get; init; }

    public IReadOnlyList<UiBuffPreview> Previews => _previews;

    /// <summary>Asks for the menu over whatever is shown, with no view data.</summary>
    public static void RequestShow(PlixPoolsContext pools)
    {
        ArgumentNullException.ThrowIfNull(pools);
        pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<UiMenuScreen>(true, default, default);
    }

    public override void Init(ICtxForUi ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        // The flag is the direction: true pages forward, while false in the handler below pages
        // back.
        NextLocBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<ChangeSelectedLocCmd>().Add().Set(true));
        PrevLocBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<ChangeSelectedLocCmd>().Add().Set(false));
        PlayBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<StartSelectedLocCmd>().Add());
        // Writes no command: the click only plays the blocked animation, rewound first so that a
        // click during playback starts it over.
        BottomPanelBtn.UpdateOnClick(() =>
        {
            BottomPanelBlockedAnim.SetToFirstFrame();
            BottomPanelBlockedAnim.PlayDefaultClip();
        });
        _showTooltipCmd = ctx.PlixPools.GetSignalWrite<ShowTooltipCmd>();
    }

    public void SetPrevBtnState(bool isActive) => SetActive(PrevLocBtn.Owner, isActive);

    public void SetNextBtnState(bool isActive) => SetActive(NextLocBtn.Owner, isActive);

    public void SetLocHeader(int areaIdx, int locIdx) => LocHeader.Value = LocHeaderLoc.Localized(areaIdx, locIdx);

    public void SetLockedHeader(int areaIdx, int locIdx) => LocHeader.Value = LockedLocHeaderLoc.Localized(areaIdx, locIdx);

    public void SetLocView(SpriteLook? sprite, Color bgColor)
    {
        // A null look clears the picture instead of leaving the previous location's on screen.
        LocImg.Sprite = sprite is null ? null : Looks.Get(sprite);
        BgImg.Color = bgColor;
    }

    public void SetLocState(bool isActive) => LocImg.Color = isActive ? _activeLocColor : LocImgDisabledColor;

    public void SetPreviewsState(bool isActive) => NewContentPanel.SetActive(isActive);

    public void AddBuffPreview(SpriteLook? prefab, SpriteLook? sprite, SpriteLook? icon, string tooltipText)
    {
        var preview = PreviewFactory(NewContentList.Owner, prefab is null ? null : Looks.Get(prefab));
        // Read before this preview is added, so the count equals its index: previews 0 and 1 get
        // Left, index 2 and later get Right.
        var side = _previews.Count > 1 ? UiTooltipsScreen.ETooltipSide.Right : UiTooltipsScreen.ETooltipSide.Left;
        // The text and side are fixed now, but ShowBuffTooltip reads the position at click time,
        // after aligning may have moved the icon.
        preview.Init(sprite is null ? null : Looks.Get(sprite), icon is null ? null : Looks.Get(icon), () => ShowBuffTooltip(preview, tooltipText, side));
        _previews.Add(preview);
    }

    public void UpdatePreviewsList() => NewContentList.Align();

    public void ClearPreviews()
    {
        foreach (var preview in _previews)
        {
            // Deactivating hides the object without relying on when Destroy takes effect.
            preview.Owner.SetActive(false);
            preview.Owner.Destroy();
        }

        _previews.Clear();
    }

    public void ShowBuffTooltip(UiBuffPreview preview, string text, UiTooltipsScreen.ETooltipSide side)
    {
        ArgumentNullException.ThrowIfNull(preview);
        _showTooltipCmd.Add().Set(preview.Transform.Position + preview.TopOffset, text, side);
    }

    private static void SetActive(SceneObject owner, bool isActive)
    {
        // Skips the call when the object's own flag already matches, so repeating a state does no
        // work.
        if (owner.ActiveSelf != isActive)
        {
            owner.SetActive(isActive);
        }
    }
}

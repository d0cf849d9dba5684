using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Game.Combat.Buffs.Commands;
using Game.Configs.Buffs;
using Game.Configs.Looks;
using Game.Shared.Sequences;
using Game.Shell;
using Qor.Services.Localization;
using Qor.Ui.Buttons;
using Qor.Ui.Layout;

namespace Game.Screens;

/// <summary>
/// The buff choice over the battle: freezes the clock while it opens, shows the offer as cards with a reroll
/// button, and after a pick fills the card's star, adds the buff's icon to the row of taken ones and lets the
/// clock run again while it closes. A tap on the skip overlay ends the running animations.
/// </summary>
public sealed class UiBuffChoiceScreen : UiOverlayView
{
    public const int MAX_PREVIEWS = 20;

    private readonly List<UiBuffCard> _cards = [];
    private readonly List<UiBuffPreview> _previews = [];
    private readonly List<IConfigBuff> _buffs = [];
    private ICtxForUi _ctx = null!;
    private ConfigBuffs _configBuffs = null!;
    private bool _isSkipRequested;
    private AnimationSequence? _activeCardAnim;
    private int _lastStarAnimCardIdx = -1;
    private AnimationSequence? _buffPreviewAnim;
    private Tween? _timeScaleTween;

    public AnimationSequence ScreenShowAnim { get; set; } = null!;

    public AnimationSequence ScreenHideAnim { get; set; } = null!;

    public AnimationSequence RerollBtnShowAnim { get; set; } = null!;

    public UiQorBtn SkipOverlayBtn { get; set; } = null!;

    public SceneObject CardContainer { get; set; } = null!;

    public UiQorBtn RerollBtn { get; set; } = null!;

    public UiQorHorizAligner CardsAligner { get; set; } = null!;

    public Text RerollsCountTxt { get; set; } = null!;

    public UiQorGridAligner CollectedAligner { get; set; } = null!;

    public SceneObject CollectedContainer { get; set; } = null!;

    /// <summary>{0} rerolls left, {1} rerolls allowed.</summary>
    public QorLocKey LocBtnReroll { get; set; }

    /// <summary>Turns the buffs' looks into sprites.</summary>
    public LookSprites Looks { get; set; } = null!;

    /// <summary>Makes a card from a card look under a container.</summary>
    public Func<SpriteLook, SceneObject, UiBuffCard> CardFactory { get; set; } = null!;

    /// <summary>Makes a preview from a preview look under a container.</summary>
    public Func<SpriteLook, SceneObject, UiBuffPreview> PreviewFactory { get; set; } = null!;

    public IReadOnlyList<UiBuffCard> Cards => _cards;

    public IReadOnlyList<UiBuffPreview> Previews => _previews;

    /// <summary>The screen's own animations; cards and stars do not count.</summary>
    public bool IsAnyAnimPlaying => ScreenShowAnim.IsPlaying || ScreenHideAnim.IsPlaying || RerollBtnShowAnim.IsPlaying;

    public override void Init(ICtxForUi ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        _ctx = ctx;
        _configBuffs = ctx.Configs.Buffs;
        SkipOverlayBtn.UpdateOnClick(TrySkip);
        RerollBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<TryRerollChoiceCmd>().Add());
    }

    /// <summary>Before an opening: everything back to its start pose, the skip overlay up, no cards.</summary>
    public void ResetAnims()
    {
        _lastStarAnimCardIdx = -1;
        RerollBtn.Owner.SetActive(true);
        ScreenShowAnim.TryReset();
        ScreenHideAnim.TryReset();
        RerollBtnShowAnim.TryReset();
        EnableSkip();
        DestroyCards();
    }

    public void SetRerollsCount(int count, int max)
    {
        RerollBtn.Owner.SetActive(count < max);
        RerollsCountTxt.Value = LocBtnReroll.Localized(max - count, max);
    }

    /// <summary>One card per pair, in offer order, each waiting in its start pose; the level is the one a pick takes.</summary>
    public void SetBuffs(IReadOnlyList<(IConfigBuff Buff, int Lvl)> buffs)
    {
        ArgumentNullException.ThrowIfNull(buffs);
        DestroyCards();
        _buffs.Clear();
        for (var i = 0; i < buffs.Count; i++)
        {
            var (buff, lvl) = buffs[i];
            var card = CardFactory(GetCardPrefab(buff), CardContainer);
            card.Init(_ctx, i, lvl, buff.GetLvlsCount(), buff.GetDesc(lvl), SpriteOf(buff.GetSprite()), SpriteOf(buff.GetHeaderIcon()));
            card.ShowAnim.TryReset();
            _cards.Add(card);
            _buffs.Add(buff);
        }

        CardsAligner.Align();
    }

    public void DestroyCards()
    {
        foreach (var card in _cards)
        {
            card.Owner.SetActive(false);
            card.Owner.Destroy();
        }

        _cards.Clear();
    }

    public void DestroyPreviews()
    {
        foreach (var preview in _previews)
        {
            preview.Owner.Destroy();
        }

        _previews.Clear();
    }

    public void EnableSkip() => SkipOverlayBtn.Owner.SetActive(true);

    public void DisableSkip()
    {
        SkipOverlayBtn.Owner.SetActive(false);
        _isSkipRequested = false;
    }

    /// <summary>Every playing animation ends its wait and reports its end at once; the sequences jump from then on.</summary>
    public void TrySkip()
    {
        _isSkipRequested = true;
        ScreenShowAnim.TrySkipOne(true);
        ScreenHideAnim.TrySkipOne(true);
        RerollBtnShowAnim.TrySkipOne(true);
        _activeCardAnim?.TrySkipOne(true);
        if (_lastStarAnimCardIdx != -1)
        {
            _cards[_lastStarAnimCardIdx].StarAddAnim.TrySkipOne(true);
        }
    }

    public SpriteLook GetCardPrefab(IConfigBuff buff) => ViewDesc(buff).CardPrefab!;

    public SpriteLook GetCardPreview(IConfigBuff buff) => ViewDesc(buff).PreviewPrefab!;

    public IEnumerator CrShowAnim()
    {
        ScreenShowAnim.Play();
        StartTimeScaleTween(0f, ScreenShowAnim.GetDuration());
        if (_isSkipRequested)
        {
            ScreenShowAnim.TrySkipOne(false);
        }
        else
        {
            yield return new WaitWhile(() => ScreenShowAnim.IsPlaying);
        }

        CompleteTimeScaleTween();
        if (_isSkipRequested)
        {
            foreach (var card in _cards)
            {
                card.ShowAnim.Play();
                card.ShowAnim.TrySkipOne(false);
            }
        }
        else
        {
            yield return CrCardsAnim(false);
        }

        RerollBtnShowAnim.Play();
        if (_isSkipRequested)
        {
            RerollBtnShowAnim.TrySkipOne(false);
        }
        else
        {
            yield return new WaitWhile(() => RerollBtnShowAnim.IsPlaying);
        }

        DisableSkip();
    }

    /// <summary>The cards appear one after another; after a skip the rest jump to their end.</summary>
    public IEnumerator CrCardsAnim(bool allowSkip)
    {
        if (allowSkip)
        {
            EnableSkip();
        }

        foreach (var card in _cards)
        {
            _activeCardAnim = card.ShowAnim;
            _activeCardAnim.Play();
            if (_isSkipRequested)
            {
                _activeCardAnim.TrySkipOne(false);
            }
            else
            {
                yield return new WaitWhile(() => _activeCardAnim.IsPlaying);
            }
        }

        _activeCardAnim = null;
        if (allowSkip)
        {
            DisableSkip();
        }
    }

    public IEnumerator CrHideAnim(int choiceIdx, float endTimeScale)
    {
        RerollBtn.Owner.SetActive(false);
        SkipOverlayBtn.Owner.SetActive(true);
        if (_previews.Count < MAX_PREVIEWS)
        {
            var buff = _buffs[choiceIdx];
            var preview = PreviewFactory(GetCardPreview(buff), CollectedContainer);
            preview.Init(SpriteOf(buff.GetPreviewSprite()), SpriteOf(buff.GetHeaderIcon()), null);
            _previews.Add(preview);
            preview.ShowAnim.TryReset();
            preview.ShowAnim.Play();
            _buffPreviewAnim = preview.ShowAnim;
        }

        CollectedAligner.Align();
        _lastStarAnimCardIdx = choiceIdx;
        var star = _cards[choiceIdx].StarAddAnim;
        star.Play();
        if (_isSkipRequested)
        {
            star.TrySkipOne(false);
        }
        else
        {
            yield return new WaitWhile(() => star.IsPlaying);
        }

        if (_buffPreviewAnim is { IsPlaying: true })
        {
            _buffPreviewAnim.TrySkipOne(false);
        }

        ScreenHideAnim.Play();
        StartTimeScaleTween(endTimeScale, ScreenHideAnim.GetDuration());
        if (_isSkipRequested)
        {
            ScreenHideAnim.TrySkipOne(false);
        }
        else
        {
            yield return new WaitWhile(() => ScreenHideAnim.IsPlaying);
        }

        CompleteTimeScaleTween();
        SkipOverlayBtn.Owner.SetActive(false);
        _isSkipRequested = false;
    }

    private ConfigBuffs.RarityDesc.ViewDesc ViewDesc(IConfigBuff buff) => _configBuffs.RarityToDesc[buff.GetERarity()].ViewToDesc[buff.GetEView()];

    private Engine.Rendering.Sprite? SpriteOf(SpriteLook? look) => look is null ? null : Looks.Get(look);

    private void StartTimeScaleTween(float end, float duration) =>
        _timeScaleTween = Loop.Tweens.TimeScale(end, duration).SetEase(Ease.OutSine).SetUnscaled();

    private void CompleteTimeScaleTween()
    {
        _timeScaleTween?.Complete();
        _timeScaleTween = null;
    }
}

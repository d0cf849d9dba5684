/*
 * Builds two kinds of scene object, a buff card and a small preview, and returns each as a view
 * whose fields already point at its parts. Both begin with a node under the given container, then
 * get a button backed by the look's sprite, their pictures and a scale-in animation. The pictures
 * get no sprite here and the description no text, so both are left to be filled through the view.
 * BuffChoiceScreenBuilder hands Card and Preview to its screen as factories, so one instance
 * serves many calls and holds nothing but the UiBuild.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Game.Configs.Looks;
using Game.Screens;
using Game.Shared.Sequences;
using Qor.Ui.Buttons;
using Qor.Ui.Layout;

namespace Game.Builders;

/// <summary>
/// A buff card and a taken buff's icon, made from their rarity's looks each time they are needed: a card is a
/// picture, its text and three level stars on the card look; an icon is the buff's small picture on the icon look.
/// </summary>
public sealed class BuffCardBuilder(UiBuild ui)
{
    /// <summary>
    /// The height is also the height of the card row in BuffChoiceScreenBuilder, so a change here
    /// alters that layout too.
    /// </summary>
    public static readonly Vector2 CardSize = new(320f, 580f);
    /// <summary>
    /// Doubles as the cell size of the taken buffs' grid; the picture sizes and offsets in Preview
    /// are fractions of it and follow a change.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(86f);

    public const float CardShowTime = 0.18f;
    public const float StarFillTime = 0.35f;
    public const float PreviewShowTime = 0.2f;

    private static readonly Vector2 _centre = new(0.5f);
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);
    private static readonly Vector2 _topRight = new(1f, 1f);

    private static Color CardTextColour => new(0.12f, 0.12f, 0.14f);

    /// <summary>
    /// Each read makes a new value, so no two tweens are handed the same settings.
    /// </summary>
    private static SkipSettings Skippable => new() { IsSkipAllowed = true, IsSkipThrough = true };

    private static ResetSettings Resettable => new() { NeedReset = true };

    private readonly UiBuild _ui = ui ?? throw new ArgumentNullException(nameof(ui));

    public UiBuffCard Card(SpriteLook look, SceneObject container)
    {
        var root = UiBuild.Node(container, "card", _centre, CardSize);
        var card = root.AddComponent<UiBuffCard>();
        card.Btn = LookButton(root, look);
        card.HeaderIcon = Picture(root, "header_icon", _topRight, new Vector2(90f), new Vector2(-14f, -14f));
        card.SpriteImage = Picture(root, "sprite", _top, new Vector2(220f), new Vector2(0f, -60f));
        card.Desc = UiBuild.Text(root, "desc", 38f, _centre, new Vector2(290f, 180f), new Vector2(0f, -80f));
        card.Desc.Block.Color = CardTextColour;

        // Three stars of 76 with two gaps of 14 take 256 of the 290 width; a fourth would need 346
        // and no longer fit.
        var stars = UiBuild.Node(root, "stars", _bottom, new Vector2(290f, 80f), new Vector2(0f, 30f));
        card.StarsAligner = stars.AddComponent<UiQorHorizAligner>();
        card.StarsAligner.Mode = UiQorHorizAligner.EMode.Middle;
        card.StarsAligner.Space = 14f;
        card.Stars = new UiBuffCard.UiStar[3];
        for (var i = 0; i < card.Stars.Length; i++)
        {
            card.Stars[i] = Star(root, stars, i);
        }

        // This sequence shares the card root with the three star sequences, so reach it through
        // ShowAnim and not by looking up the component type.
        card.ShowAnim = root.AddComponent<AnimationSequence>().Add(new TweenScale
        {
            Target = root.Transform,
            From = Vector3.Zero,
            To = Vector3.One,
            Duration = CardShowTime,
            Ease = Ease.OutBack,
            SkipSettings = Skippable,
            ResetSettings = Resettable,
        });
        return card;
    }

    public UiBuffPreview Preview(SpriteLook look, SceneObject container)
    {
        var root = UiBuild.Node(container, "preview", _centre, PreviewSize);
        var preview = root.AddComponent<UiBuffPreview>();
        preview.Btn = LookButton(root, look);
        preview.SpriteImage = Picture(root, "sprite", _centre, PreviewSize * 0.78f);
        preview.Icon = Picture(root, "icon", _topRight, PreviewSize * 0.4f);
        // The offsets are 0.6 of the height, 51.6 up or down, which is 8.6 past the preview's own
        // edge at 43.
        preview.BottomOffset = new Vector3(0f, -PreviewSize.Y * 0.6f, 0f);
        preview.TopOffset = new Vector3(0f, PreviewSize.Y * 0.6f, 0f);
        preview.ShowAnim = root.AddComponent<AnimationSequence>().Add(new TweenScale
        {
            Target = root.Transform,
            From = Vector3.Zero,
            To = Vector3.One,
            Duration = PreviewShowTime,
            Ease = Ease.OutBack,
            SkipSettings = Skippable,
            ResetSettings = Resettable,
        });
        return preview;
    }

    /// <summary>
    /// One Image serves as the drawn back, the target graphic and BackImg, so the button's face and
    /// its press area stay the same size as the root.
    /// </summary>
    private UiQorBtn LookButton(SceneObject root, SpriteLook look)
    {
        var back = root.AddComponent<Image>();
        back.Sprite = _ui.Looks.Get(look);
        var btn = root.AddComponent<UiQorBtn>();
        btn.TargetGraphic = back;
        btn.Refs = new UiQorBtn.Props { UseCustomImgs = true, BackImg = back };
        return btn;
    }

    private static Image Picture(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = UiBuild.Node(parent, name, anchor, size, offset).AddComponent<Image>();
        // Pictures lie over the button's back; with the raycast on they would take the press meant
        // for it.
        image.RaycastTarget = false;
        return image;
    }

    // The fill sits on the empty star at scale 0 and grows to one when the star is filled.
    private UiBuffCard.UiStar Star(SceneObject card, SceneObject stars, int idx)
    {
        var star = UiBuild.Node(stars, "star" + idx, _centre, new Vector2(76f));
        var empty = star.AddComponent<Image>();
        empty.Sprite = _ui.Icon("StarEmpty");
        empty.RaycastTarget = false;
        var fill = _ui.IconImage(star, "Star", _centre, new Vector2(76f), withLabel: false);
        fill.Owner.Transform.LocalScale = Vector3.Zero;
        // The sequence lives on the card while its target is the star's fill. It has no reset
        // settings, so the zero scale set just above is what keeps the fill hidden until the
        // animation runs.
        var anim = card.AddComponent<AnimationSequence>().Add(new TweenScale
        {
            Target = fill.Owner.Transform,
            From = Vector3.Zero,
            To = Vector3.One,
            Duration = StarFillTime,
            Ease = Ease.OutBack,
            SkipSettings = Skippable,
        });
        return new UiBuffCard.UiStar { ShowAnim = anim, FillTf = fill.Owner.Transform, Go = star };
    }
}

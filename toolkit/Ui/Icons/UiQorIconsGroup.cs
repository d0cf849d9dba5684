using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Qor.Ui.Icons;

/// <summary>
/// A stack of status icons, each shown under a string id; they pop in and out and glide into a column whenever the
/// set changes. Icons are pooled per class and reused last-freed first; the group never destroys one.
/// </summary>
public sealed partial class UiQorIconsGroup : Component
{
    private readonly Dictionary<Type, Template> _iconTypeToPref = [];
    private readonly Dictionary<Type, List<UiQorIcon>> _iconTypeToFreeIcons = [];
    private readonly Dictionary<string, UiQorIcon> _idToShownIcon = [];
    private readonly List<UiQorIcon> _shownIcons = [];
    private readonly List<Tween> _tweensIconsAligns = [];
    private Action<UiQorIcon>? _cbInit;

    /// <summary>Icon templates, at most one per icon class.</summary>
    public Template[] Prefs { get; set; } = [];

    /// <summary>Where a new icon shows up.</summary>
    public Vector2 AppearPos { get; set; }

    public float StartPosOffsetY { get; set; }

    public ESide Side { get; set; }

    public float SpaceBetween { get; set; }

    public float AlignDuration { get; set; } = 0.3f;

    /// <summary>The parent of created icons; the group's own object when not set.</summary>
    public RectTransform? HolderRt { get; set; }

    public IReadOnlyList<UiQorIcon> ShownIcons => _shownIcons;

    /// <summary>Builds each template once to learn its icon class (a second template of one class is a duplicate-key
    /// error); that copy, hidden, is the first free icon of its class and gets <paramref name="cbInit"/> as any new icon.</summary>
    public void Init(Action<UiQorIcon>? cbInit)
    {
        _cbInit = cbInit;
        foreach (var pref in Prefs)
        {
            var icon = Create(pref);
            _iconTypeToPref.Add(icon.GetType(), pref);
            icon.Owner.SetActive(false);
            FreeList(icon.GetType()).Add(icon);
        }
    }

    /// <summary>The icon shown under <paramref name="id"/> (a shown one of another class is an invalid cast), else a
    /// free or new one of class T (no template of T: missing-key error), shown at the appear position.</summary>
    public T ShowIcon<T>(string id)
        where T : UiQorIcon
    {
        if (_idToShownIcon.TryGetValue(id, out var shown))
        {
            return (T)shown;
        }

        var free = FreeList(typeof(T));
        T icon;
        if (free.Count > 0)
        {
            icon = (T)free[^1];
            free.RemoveAt(free.Count - 1);
        }
        else
        {
            icon = (T)Create(_iconTypeToPref[typeof(T)]);
        }

        _idToShownIcon.Add(id, icon);
        _shownIcons.Add(icon);
        icon.SetId(id);
        icon.Show();
        icon.MainRt.AnchoredPosition = AppearPos;
        StartAlign();
        return icon;
    }

    public bool TryGetShownIcon<T>(string id, out T? icon)
        where T : UiQorIcon
    {
        if (_idToShownIcon.TryGetValue(id, out var shown))
        {
            icon = (T)shown;
            return true;
        }

        icon = null;
        return false;
    }

    /// <summary>An id that is not shown is ignored.</summary>
    public void HideIcon(string id)
    {
        if (!_idToShownIcon.Remove(id, out var icon))
        {
            return;
        }

        _shownIcons.Remove(icon);
        icon.Hide(() => OnIconHidden(icon));
        StartAlign();
    }

    public void HideAllIconsImmediate()
    {
        StopAlign();
        foreach (var icon in _shownIcons)
        {
            icon.HideImmediate();
            OnIconHidden(icon);
        }

        _idToShownIcon.Clear();
        _shownIcons.Clear();
    }

    public void MoveIconToFirst(string id)
    {
        if (!_idToShownIcon.TryGetValue(id, out var icon))
        {
            return;
        }

        _shownIcons.Remove(icon);
        _shownIcons.Insert(0, icon);
        StartAlign();
    }

    public void TriggerReAlign() => StartAlign();

    private UiQorIcon Create(Template pref)
    {
        var parent = HolderRt?.Owner ?? Owner;
        var go = pref.Instantiate(Scene, parent);
        var icon = go.GetComponent<UiQorIcon>() ?? throw new QorUiException("icon template '" + pref.Name + "' makes no UiQorIcon");
        _cbInit?.Invoke(icon);
        return icon;
    }

    private List<UiQorIcon> FreeList(Type iconType)
    {
        if (!_iconTypeToFreeIcons.TryGetValue(iconType, out var free))
        {
            _iconTypeToFreeIcons[iconType] = free = [];
        }

        return free;
    }

    private void OnIconHidden(UiQorIcon icon) => FreeList(icon.GetType()).Add(icon);

    private void StartAlign()
    {
        StopAlign();
        var up = Side == ESide.FromBotToTop;
        var pos = new Vector2(0f, up ? StartPosOffsetY : -StartPosOffsetY);
        foreach (var icon in _shownIcons)
        {
            var rt = icon.MainRt;
            _tweensIconsAligns.Add(rt.TweenAnchoredPosition(pos, AlignDuration).SetEase(Ease.InOutQuad).SetAutoKill(false));
            var step = rt.Rect.Height + SpaceBetween;
            pos.Y += up ? step : -step;
        }
    }

    private void StopAlign()
    {
        foreach (var tween in _tweensIconsAligns)
        {
            tween.Kill();
        }

        _tweensIconsAligns.Clear();
    }
}

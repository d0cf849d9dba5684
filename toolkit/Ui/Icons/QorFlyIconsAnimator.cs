/*
 * Flies pooled icons over the main canvas and credits a target as each one lands. InitImpl
 * supplies the display handler and gathers the scene's targets, and SetIconPref gives each icon id
 * its template; both come before LaunchBurst. A burst takes its icons from the pool and builds one
 * tween for each, whose completion pays the target and returns the icon. Tweens stay in _alive
 * until then, and meanwhile AddTarget, RemoveTarget and SetIconPref throw, so the targets and
 * pools that the callbacks use stay in place.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Qor.Ui.Display;

namespace Qor.Ui.Icons;

/// <summary>Launches bursts of pooled icons from a source to a registered target, staggered in time.</summary>
public abstract partial class QorFlyIconsAnimator : Component
{
    private readonly Dictionary<int, QorFlyIconTarget> _targetIdToTarget = [];
    private readonly Dictionary<int, Template> _iconIdToPref = [];
    private readonly Dictionary<int, List<QorFlyIconBase>> _iconIdToFreeIcons = [];
    private readonly List<Tween> _alive = [];
    private QorDisplayHandler _displayHandler = null!;

    public RectTransform ContainerRt { get; set; } = null!;

    public bool IsAnyFlying => _alive.Count > 0;

    public void InitImpl(QorDisplayHandler displayHandler)
    {
        _displayHandler = displayHandler;
        foreach (var target in Scene.FindAll<QorFlyIconTarget>())
        {
            // Two targets with one id, or a second call that finds the same targets, throw a
            // duplicate-key error.
            _targetIdToTarget.Add(target.Id, target);
        }
    }

    public void AddTarget(QorFlyIconTarget target)
    {
        ThrowIfFlying();
        _targetIdToTarget.Add(target.Id, target);
    }

    public void RemoveTarget(int targetId)
    {
        ThrowIfFlying();
        _targetIdToTarget.Remove(targetId);
    }

    public void SetIconPref(int iconId, Template pref)
    {
        ThrowIfFlying();
        _iconIdToPref[iconId] = pref;
        // Idle icons came from the previous template, so they are destroyed and the next request
        // builds from the new one. None can be in flight here because of the check above.
        if (_iconIdToFreeIcons.TryGetValue(iconId, out var idle))
        {
            foreach (var icon in idle)
            {
                icon.Owner.Destroy();
            }

            idle.Clear();
        }
    }

    public QorFlyIconBase GetFreeIcon(int iconId)
    {
        if (!_iconIdToFreeIcons.TryGetValue(iconId, out var idle))
        {
            _iconIdToFreeIcons[iconId] = idle = [];
        }

        if (idle.Count == 0)
        {
            // An icon id without a template throws here.
            var go = _iconIdToPref[iconId].Instantiate(Scene, ContainerRt.Owner);
            // A new icon goes through the idle list as well, so new and reused icons leave by the
            // same steps below.
            idle.Add(go.GetComponent<QorFlyIconBase>() ?? throw new QorUiException("fly icon template " + iconId + " makes no QorFlyIconBase"));
        }

        var icon = idle[^1];
        idle.RemoveAt(idle.Count - 1);
        // The icon stays hidden through its delay until its tween starts.
        icon.Owner.SetActive(false);
        return icon;
    }

    /// <summary>A burst of no icons launches nothing (its share per icon would divide by zero).</summary>
    public void LaunchBurst(int iconId, RectTransform? sourceRt, Vector2? sourceWorldPos, int targetId, float delay, int iconsCount, double totalValue, BurstCustomData? burstCustomData)
    {
        if (iconsCount <= 0)
        {
            return;
        }

        // A total of 10 over 4 icons gives 2.5 each.
        var iconValue = totalValue / iconsCount;
        // A world position wins over a source rectangle, and with neither the burst starts at the
        // canvas's centre. The positions are centre-based and BuildTween uses them as anchored
        // positions, which assumes icons anchored at the centre of a container matching the
        // canvas.
        var sourcePos = sourceWorldPos is { } world ? _displayHandler.WorldPosToCanvasPos(new Vector3(world, 0f))
            : sourceRt is not null ? _displayHandler.GetRtPosOnMainCanvas(sourceRt, new Vector2(0.5f), new Vector2(0.5f))
            : Vector2.Zero;
        var target = _targetIdToTarget[targetId];
        var targetPos = _displayHandler.GetRtPosOnMainCanvas(target.Rt, new Vector2(0.5f), new Vector2(0.5f));
        for (var iconIdx = 0; iconIdx < iconsCount; iconIdx++)
        {
            var icon = GetFreeIcon(iconId);
            // Counted at launch, not when the tween starts, so an icon still waiting out its delay
            // holds back the target's end hook.
            target.OnFlyIconStart();
            var tween = BuildTween(icon.Owner.RectTransform!, iconIdx, iconsCount, sourcePos, targetPos, burstCustomData);
            // Added to the tween's own delay to keep the stagger: with a delay of 0.5 the icon at
            // index 3 starts after 0.3 + 0.5 = 0.8 seconds.
            tween.SetDelay(tween.Delay + delay);
            // The callbacks need their own copy, because a for loop's variable is shared and would
            // have moved on by the time they run.
            var idx = iconIdx;
            tween.OnStart(() =>
            {
                if (idx == 0)
                {
                    OnBurstLaunchStarted(iconId, sourcePos, targetPos, totalValue, burstCustomData);
                }

                OnIconLaunchStarted(icon, iconId, idx, iconValue, iconsCount, sourcePos, targetPos, totalValue, burstCustomData);
                icon.Owner.SetActive(true);
            });
            tween.OnComplete(() =>
            {
                // The target is paid before the tween leaves _alive, so IsAnyFlying is still true
                // inside the target's hooks and changing targets or templates from there throws.
                target.OnFlyIconEnd(iconValue);
                icon.Owner.SetActive(false);
                _iconIdToFreeIcons[iconId].Add(icon);
                _alive.Remove(tween);
            });
            _alive.Add(tween);
        }
    }

    /// <summary>Every icon on its way lands at once, last launched first.</summary>
    public void StopAll()
    {
        // Completing a tween removes it from _alive through its callback. Going backwards keeps
        // the lower indexes valid, and the check inside covers callbacks that shorten the list
        // further.
        for (var i = _alive.Count - 1; i >= 0; i--)
        {
            if (i < _alive.Count)
            {
                _alive[i].Complete();
            }
        }
    }

    protected virtual void OnBurstLaunchStarted(int iconId, Vector2 sourcePos, Vector2 targetPos, double totalValue, BurstCustomData? burstCustomData)
    {
    }

    /// <summary>
    /// Runs just before the icon is made active, so an override can prepare its look unseen.
    /// </summary>
    protected virtual void OnIconLaunchStarted(QorFlyIconBase icon, int iconId, int iconIdx, double iconValue, int iconsCount, Vector2 sourcePos, Vector2 targetPos, double totalValue, BurstCustomData? burstCustomData)
    {
    }

    /// <summary>
    /// An override may set its own delay, since LaunchBurst adds to it. By default five icons start
    /// 0.1 seconds apart and the last lands 0.4 + 0.3 = 0.7 seconds after the burst's delay.
    /// </summary>
    protected virtual Tween BuildTween(RectTransform iconRt, int iconIdx, int iconsCount, Vector2 sourcePos, Vector2 targetPos, BurstCustomData? burstCustomData)
    {
        iconRt.AnchoredPosition = sourcePos;
        return Loop.Tweens.To(() => iconRt.AnchoredPosition, v => iconRt.AnchoredPosition = v, targetPos, 0.3f)
            .SetEase(Ease.InOutQuad).SetDelay(iconIdx * 0.1f);
    }

    private void ThrowIfFlying()
    {
        if (IsAnyFlying)
        {
            throw new QorUiException("icons are flying");
        }
    }
}

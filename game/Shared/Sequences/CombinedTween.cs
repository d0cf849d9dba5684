/*
 * Builds one TweenSequence from the tweens of its containers and plays it as a single unit.
 * Duration, play and complete go through GetSequence, which builds on first need and then keeps
 * the result until it is killed or a rebuild is forced. Reset bypasses the sequence and works on
 * the units themselves.
 */
using Engine.Tweens;

namespace Game.Shared.Sequences;

/// <summary>Several tween units laid out on one tween sequence, each appended or joined to the one before.</summary>
public sealed partial class CombinedTween : ResettableUnit, ISkippableUnit
{
    public SkipSettings SkipSettings;

    public TweenContainer[] Containers = [];

    private TweenSequence? _sequence;
    private Action? _onKilled;

    public SkipSettings Settings => SkipSettings;

    public override float GetDuration() => GetSequence(forceInit: false)?.FullDuration ?? 0f;

    public override void Play()
    {
        var sequence = GetSequence(forceInit: false);
        if (sequence is null)
        {
            return;
        }

        // A sequence without length has nothing to run, so it is put to its end state directly.
        if (sequence.FullDuration <= 0f)
        {
            sequence.Complete();
        }
        else
        {
            sequence.Restart(includeDelay: true);
        }
    }

    public override void Complete() => GetSequence(forceInit: false)?.Complete();

    public override void Reset()
    {
        for (var i = 0; i < Containers.Length; i++)
        {
            // Only units whose own ResetSettings ask for it go back to their start.
            Containers[i].Unit.TryReset();
        }
    }

    /// <summary>The sequence, built on first use or again when forced; none without containers.</summary>
    public TweenSequence? GetSequence(bool forceInit)
    {
        TryInit(forceInit);
        return _sequence;
    }

    private void TryInit(bool forceInit)
    {
        if ((_sequence is not null && !forceInit) || Containers.Length == 0)
        {
            return;
        }

        // The kill callback clears _sequence, so the old sequence is killed before the new one is
        // stored.
        _sequence?.Kill();
        var link = Containers[0].Unit.GetLinkTarget();
        var sequence = link.Scene.Loop.Tweens.Sequence();
        for (var i = 0; i < Containers.Length; i++)
        {
            var container = Containers[i];
            // GetTween makes a fresh tween, separate from the one the unit keeps for its own Play,
            // so the ease is set here too.
            var tween = container.Unit.GetTween().SetEase(container.Unit.Ease);
            if (container.Mode == TweenContainer.EMode.Join)
            {
                sequence.Join(tween);
            }
            else
            {
                sequence.Append(tween);
            }
        }

        sequence.LinkTo(link).SetAutoKill(false).SetUnscaled().SetRecyclable();

        // A killed recyclable sequence is reused by others: forget it then.
        sequence.OnKill(_onKilled ??= () => _sequence = null);
        // Asking only for the duration also builds the sequence; the pause keeps it still until
        // Play restarts it.
        sequence.Pause();
        _sequence = sequence;
    }
}

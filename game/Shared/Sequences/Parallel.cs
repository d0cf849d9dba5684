namespace Game.Shared.Sequences;

/// <summary>Plays several units at once; the sequence waits for the longest.</summary>
public sealed class Parallel : ResettableUnit, ISkippableUnit
{
    public SkipSettings SkipSettings;

    public IAnimationUnit[] All = [];

    private float _longest = -1f;

    public SkipSettings Settings => SkipSettings;

    /// <summary>The longest duration of the units, computed once; -1 with none, which the sequence takes as no wait.</summary>
    public override float GetDuration()
    {
        if (_longest < 0f)
        {
            for (var i = 0; i < All.Length; i++)
            {
                _longest = MathF.Max(_longest, All[i].GetDuration());
            }
        }

        return _longest;
    }

    public override void Play()
    {
        for (var i = 0; i < All.Length; i++)
        {
            All[i].Play();
        }
    }

    public override void Complete()
    {
        for (var i = 0; i < All.Length; i++)
        {
            All[i].Complete();
        }
    }

    public override void Reset()
    {
        for (var i = 0; i < All.Length; i++)
        {
            if (All[i] is ResettableUnit unit)
            {
                unit.TryReset();
            }
        }
    }
}

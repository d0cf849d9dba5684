namespace Plix.Core.Ordering;

/// <summary>
/// Runs the annotated system in a band before every system without a band; the higher the
/// priority, the earlier the band.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public class PlixBeforeAllAttribute : Attribute
{
    public readonly int Priority;

    public PlixBeforeAllAttribute(int priority)
    {
        PlixBandPriority.ThrowIfNegative(priority);
        // The band number is priority + 1; int.MaxValue would wrap it into the last after-all band.
        if (priority == int.MaxValue)
        {
            throw new PlixOrderingException("priority must be < 2147483647");
        }

        Priority = priority;
    }
}

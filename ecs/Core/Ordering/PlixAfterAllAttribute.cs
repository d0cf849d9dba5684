namespace Plix.Core.Ordering;

/// <summary>
/// Runs the annotated system in a band after every system without a band; the higher the
/// priority, the later the band.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public class PlixAfterAllAttribute : Attribute
{
    public readonly int Priority;

    public PlixAfterAllAttribute(int priority)
    {
        PlixBandPriority.ThrowIfNegative(priority);
        Priority = priority;
    }
}

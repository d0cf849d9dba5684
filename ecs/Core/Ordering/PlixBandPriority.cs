namespace Plix.Core.Ordering;

/// <summary>Stored band numbers: before-all bands are positive, after-all bands negative.</summary>
internal static class PlixBandPriority
{
    public static void ThrowIfNegative(int priority)
    {
        if (priority < 0)
        {
            throw PlixErrors.General("priority must be >= 0");
        }
    }

    public static int OfBeforeAll(PlixBeforeAllAttribute attribute) => attribute.Priority + 1;

    public static int OfAfterAll(PlixAfterAllAttribute attribute) => ~attribute.Priority;
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>The live 2D colliders of one engine and the point query over them.</summary>
public sealed class PhysicsWorld2D
{
    // In enabling order: the most recently enabled last.
    private readonly List<Collider2D> _live = [];

    /// <summary>The first collider at <paramref name="worldPoint"/>: highest order, then most recently enabled; null when none.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        Collider2D? found = null;
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var collider = _live[i];
            if ((found is null || collider.Order > found.Order) && collider.OverlapPoint(worldPoint))
            {
                found = collider;
            }
        }

        return found;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders at <paramref name="worldPoint"/> in the
    /// order <see cref="OverlapPoint(Vector2)"/> ranks them, as many as fit; returns how many it wrote.</summary>
    public int OverlapPoint(Vector2 worldPoint, Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = 0;
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var collider = _live[i];
            if (!collider.OverlapPoint(worldPoint))
            {
                continue;
            }

            // Seen from the most recent, so an equal order goes behind the ones already placed.
            var at = count;
            while (at > 0 && results[at - 1].Order < collider.Order)
            {
                at--;
            }

            if (at >= results.Length)
            {
                continue;
            }

            var last = Math.Min(count, results.Length - 1);
            for (var j = last; j > at; j--)
            {
                results[j] = results[j - 1];
            }

            results[at] = collider;
            count = Math.Min(count + 1, results.Length);
        }

        return count;
    }

    internal void Add(Collider2D collider) => _live.Add(collider);

    internal void Remove(Collider2D collider) => _live.Remove(collider);
}

using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A fighter's detect radius, its squared effective value, and the side of its target.</summary>
public partial struct TargetComp : IPlixEntryComp
{
    public MlFloat DetectSqrDist;
    public int Side;

    private float _detectDist;

    /// <summary>The template detect radius; setting it also sets the squared radius.</summary>
    public float DetectDist
    {
        readonly get => _detectDist;
        set
        {
            _detectDist = value;
            DetectSqrDist.Set(value * value);
        }
    }
}

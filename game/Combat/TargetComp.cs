using System.Numerics;
using Game.Configs;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A fighter's target search settings and the state of the target it holds.</summary>
public partial struct TargetComp : IPlixEntryComp
{
    public ConfigUnit.ETeam Target;

    public ESort SortMode;

    private float _detectDist;

    public float PerpOffsetRange;

    public float FindFrequency;

    private float _lostDist;

    public float LostSqrDist;

    /// <summary>The detect radius squared; mutators scale it, searches use its value with multipliers.</summary>
    public MlFloat DetectSqrDist;

    public PlixEnt Ent;

    public float OffsetX;

    public float OffsetY;

    public Vector3 PerpOffset;

    /// <summary>Squared distance to the aim point less both bodies' squared radii; may be negative.</summary>
    public float SqrDist;

    public Vector3 Dir;

    /// <summary>+1 when the target is at or right of the fighter, else -1.</summary>
    public int Side;

    public bool IsTargetFounded;

    public float Timer;

    public float DetectDist
    {
        readonly get => _detectDist;
        set
        {
            _detectDist = value;
            CalcDetectSqrDist();
        }
    }

    public float LostDist
    {
        readonly get => _lostDist;
        set
        {
            _lostDist = value;
            CalcLostSqrDist();
        }
    }

    public void Init(ConfigUnit.ETeam target, float detectDist, float perpOffsetRange, float findFrequency, float lostDist, ESort sortMode)
    {
        Target = target;
        _detectDist = detectDist;
        PerpOffsetRange = perpOffsetRange;
        FindFrequency = findFrequency;
        _lostDist = lostDist;
        SortMode = sortMode;
        CalcDetectSqrDist();
        CalcLostSqrDist();
    }

    public void CalcDetectSqrDist() => DetectSqrDist.Set(_detectDist * _detectDist);

    public void CalcLostSqrDist() => LostSqrDist = _lostDist * _lostDist;
}

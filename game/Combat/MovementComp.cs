using System.Numerics;
using Game.Shared.Values;
using Plix.Entities;
using Qor.Services.Platform;

namespace Game.Combat;

/// <summary>Movement: a speed drawn per life, the direction walked and the longest step of a frame.</summary>
public struct MovementComp : IPlixEntryComp
{
    /// <summary>The square of the length threshold 1e-5 in single precision.</summary>
    public const float MinSqrDirLength = 9.9999994e-11f;

    private Vector2 _speedRange;

    public Vector3 DefaultDir;

    public MlFloat Speed;

    /// <summary>The entity stands at the field's upper edge and may not step on.</summary>
    public bool IsLocEdge;

    private Vector3 _dir;

    private bool _isMoving;

    private float _maxStep;

    public Vector2 SpeedRange
    {
        readonly get => _speedRange;
        set
        {
            _speedRange = value;
            CalcSpeed();
        }
    }

    public readonly Vector3 Dir => _dir;

    public readonly bool IsMoving => _isMoving;

    public readonly float MaxStep => _maxStep;

    public void Init(Vector2 speedRange, Vector3 defaultDir)
    {
        DefaultDir = defaultDir;
        SetDir(defaultDir, float.MaxValue);
        SpeedRange = speedRange;
    }

    public void CalcSpeed() => Speed.Set(QorPlatform.Random.Range(_speedRange.X, _speedRange.Y));

    public void SetDir(Vector3 dir, float maxStep)
    {
        _dir = dir;
        _maxStep = maxStep;
        _isMoving = dir.LengthSquared() >= MinSqrDirLength;
    }
}

using System.Numerics;

namespace Game.Builders;

/// <summary>Where the board camera stands while building (board, hand and sell area in view) and while fighting (board and spawn in view).</summary>
public static class CameraViews
{
    public const float BuildOrthoSize = 11f;
    public const float FightOrthoSize = 10.5f;
    public const float MoveDuration = 0.6f;

    public static readonly Vector3 BuildPos = new(0f, -3f, -10f);
    public static readonly Vector3 FightPos = new(0f, 0.5f, -10f);
}

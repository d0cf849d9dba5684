using Engine.Scenes;

namespace Game.World;

/// <summary>The enemy spawn area: half-widths <see cref="RangeX"/> and <see cref="RangeY"/> around <see cref="SpawnPos"/>.</summary>
public sealed class WorldWave : Component
{
    public Transform SpawnPos { get; set; } = null!;

    public float RangeX { get; set; }

    public float RangeY { get; set; }
}

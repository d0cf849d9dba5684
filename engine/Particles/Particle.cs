using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle, in world space from the moment it is emitted.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
}

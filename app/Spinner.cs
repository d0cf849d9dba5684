using Engine.Scenes;

namespace App;

/// <summary>Turns its object at a steady rate of scaled time.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnUpdate()
    {
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = euler with { Z = (euler.Z + (DegreesPerSecond * Loop.Time.DeltaTime)) % 360f };
    }
}

using Engine.Scenes;
using Game.Shared.Sequences;

namespace Game.World;

/// <summary>The camera moves played when the battle goes to the fight and back to building.</summary>
public sealed class WorldCameraAnims : Component
{
    public AnimationSequence ToFight { get; set; } = null!;

    public AnimationSequence ToBuild { get; set; } = null!;
}

using System.Numerics;
using Engine.Scenes;

namespace Game.World;

public partial class WorldHand
{
    /// <summary>A hand slot; <see cref="TargetPos"/> is where it heads during the hand's shift.</summary>
    public sealed class Slot(Transform tf)
    {
        public Transform Tf { get; } = tf;

        public Vector3 TargetPos { get; set; }
    }
}

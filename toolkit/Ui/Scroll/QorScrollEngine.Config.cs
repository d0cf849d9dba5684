using System.Numerics;

namespace Qor.Ui.Scroll;

public sealed partial class QorScrollEngine
{
    /// <summary>A scroll view's settings, copied into its engine.</summary>
    public sealed class Config
    {
        public EScrollDirection Direction { get; set; }

        /// <summary>Content positions run from 0 down to minus the scroll range.</summary>
        public bool IsPosNegative { get; set; }

        public bool IsInversed { get; set; }

        /// <summary>The pointer's offset from the drag start acts as a speed instead of a position.</summary>
        public bool IsRelative { get; set; }

        public float DragSensitivity { get; set; } = 1f;

        public float InertiaAfterDragDuration { get; set; } = 1f;

        public float InertiaAfterDragDistanceK { get; set; } = 1f;

        public float SpringDeltaMax { get; set; } = 200f;

        public float SpringAfterDragDuration { get; set; } = 0.3f;

        public float SpringSlowdownDuration { get; set; } = 0.05f;

        public float SpringBackDuration { get; set; } = 0.3f;

        /// <summary>Snap step per axis; 0 or less: no snapping.</summary>
        public Vector2 SnapSize { get; set; }
    }
}

using Engine.Scenes;
using Game.Shared.Sequences;

namespace Game.Screens;

public sealed partial class UiBuffCard
{
    /// <summary>One level star of a card: its fill shows at scale one, its animation fills it.</summary>
    public sealed class UiStar
    {
        public AnimationSequence ShowAnim { get; set; } = null!;

        public Transform FillTf { get; set; } = null!;

        public SceneObject Go { get; set; } = null!;
    }
}

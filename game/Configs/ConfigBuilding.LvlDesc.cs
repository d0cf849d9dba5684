using Game.Configs.Looks;
using Game.Configs.Providers;

namespace Game.Configs;

public sealed partial class ConfigBuilding
{
    public sealed class LvlDesc
    {
        public SpriteLook? Sprite;

        /// <summary>The static part (a turret's base), for buildings that have one.</summary>
        public SpriteLook? StaticSprite;

        /// <summary>Applied when the building reaches this level.</summary>
        public CompMod[] Modifiers = [];
    }
}

using Game.Configs.Looks;

namespace Game.Configs.Buffs;

public sealed partial class ConfigBuffs
{
    public sealed partial class RarityDesc
    {
        /// <summary>The looks of the choice card and of the small preview for one rarity and view.</summary>
        public sealed class ViewDesc
        {
            public SpriteLook? CardPrefab;

            public SpriteLook? PreviewPrefab;
        }
    }
}

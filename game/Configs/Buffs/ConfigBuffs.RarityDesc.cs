/*
 * Maps each view of one rarity to its card and preview looks.
 */
namespace Game.Configs.Buffs;

public sealed partial class ConfigBuffs
{
    public sealed partial class RarityDesc
    {
        public Dictionary<EView, ViewDesc> ViewToDesc = [];
    }
}

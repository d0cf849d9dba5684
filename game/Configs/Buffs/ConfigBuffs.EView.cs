/*
 * Names the card layouts by which RarityDesc.ViewToDesc finds its looks.
 */
namespace Game.Configs.Buffs;

public sealed partial class ConfigBuffs
{
    public enum EView
    {
        OneSprite = 0,
        SpriteWithHeaderIcon = 1,
    }
}

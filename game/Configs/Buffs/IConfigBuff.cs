using Game.Configs.Looks;
using Game.Configs.Remote;

namespace Game.Configs.Buffs;

/// <summary>What every buff family offers to the choice, the menu and the buff effects.</summary>
public interface IConfigBuff
{
    float GetWeight();

    ConfigBuffs.EType GetEType();

    string GetDesc(int lvl);

    int GetLvlsCount();

    ConfigBuffs.ERarity GetERarity();

    ConfigBuffs.EView GetEView();

    SpriteLook? GetSprite();

    SpriteLook? GetPreviewSprite();

    SpriteLook? GetHeaderIcon();

    void ApplyEConfig(EConfigBuff remote);
}

/*
 * Holds one buff level's two numbers, which EConfigsConverter requires to be finite unless the
 * buff is a ConfigBuff_Empty.
 */
namespace Game.Configs.Remote;

public sealed partial class EConfigBuff
{
    public struct LvlDesc
    {
        public float FloatVar1;

        public float FloatVar2;
    }
}

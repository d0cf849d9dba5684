using Game.Configs;
using Game.Configs.Providers;

namespace Game.Tests.Support;

/// <summary>Unit configurations of only the units' and hit points' own providers, so units spawn before the other mechanics exist.</summary>
internal static class TestUnits
{
    public const float MaxHp = 10f;

    public static void Install(ConfigsCtx configs)
    {
        configs.Units.TypeToUnit.Clear();
        foreach (var type in Enum.GetValues<ConfigUnit.EType>())
        {
            CompPr side = (int)type % 2 == 0 ? new AllyCompPr() : new EnemyTagCompPr();
            configs.Units.TypeToUnit[type] = new ConfigUnit
            {
                Comps = [new UnitCompPr { Type = type }, side, new TransformCompPr(), new PositionCompPr(), new HpCompPr { Max = MaxHp }],
            };
        }
    }
}

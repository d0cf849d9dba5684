using Game.Configs.Rewards;
using Qor.Services.Localization;

namespace Game.Configs;

public sealed partial class ConfigBuildings
{
    public Dictionary<ConfigBuilding.EType, ConfigBuilding> TypeToBuilding = [];

    public Dictionary<ShapeDesc.EShape, ShapeDesc> ShapeToDescs = [];

    /// <summary>Reaching level n pays entry n - 1; levels beyond the table take the last entry.</summary>
    public Reward[] LvlToReward = [];

    /// <summary>Base drawing order; a building in grid row y draws at this minus 3 y.</summary>
    public int SortingOrder;

    public string AnimShowVar = "";

    public string AnimDmgVar = "";

    public string AnimAttackVar = "";

    public Dictionary<ECompLoc, QorLocKey> CompToLoc = [];
}

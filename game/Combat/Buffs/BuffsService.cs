using Game.Battle.Loc;
using Game.Configs.Buffs;
using Game.Shared.Collections;
using Game.Shell;
using Plix.Core.Services;

namespace Game.Combat.Buffs;

/// <summary>What the current location can still offer, the offer on the screen and the buffs taken, by level and by group.</summary>
public sealed partial class BuffsService : PlixServiceBase
{
    public const int CHOICE_COUNT = 3;
    public const int MAX_LVL = 3;

    private static readonly Func<IConfigBuff, float> _getWeight = buff => buff.GetWeight();

    private ConfigBuffs _configBuffs = null!;
    private PlixServiceLazy<LocService> _locService = null!;
    private readonly List<IConfigBuff> _availableBuffs = [];
    private readonly Dictionary<ConfigBuffs.EType, int> _buffToLvl = [];
    private List<IConfigBuff>? _choiceBuffs;

    public Buffs AllyBuffs { get; } = new();

    public Buffs BuildingBuffs { get; } = new();

    public Buffs ProjsBuffs { get; } = new();

    public Buffs OtherBuffs { get; } = new();

    public bool IsChoicePossible => _availableBuffs.Count > 0;

    public IReadOnlyList<IConfigBuff> AvailableBuffs => _availableBuffs;

    public void UpdateAvailableBuffs()
    {
        _availableBuffs.Clear();
        foreach (var type in _locService.Get.Loc.Buffs)
        {
            _availableBuffs.Add(_configBuffs.GetBuff(type));
        }
    }

    public IConfigBuff GetBuff(ConfigBuffs.EType type) => _configBuffs.GetBuff(type);

    public int GetBuffLvl(ConfigBuffs.EType type) => _buffToLvl.GetValueOrDefault(type);

    /// <summary>Up to three distinct buffs by weight; fewer when fewer are available.</summary>
    public IReadOnlyList<IConfigBuff> GenerateBuffsChoice()
    {
        _choiceBuffs = WeightedRandomizer.GetWeightedItems(_availableBuffs, CHOICE_COUNT, _getWeight);
        return _choiceBuffs;
    }

    /// <summary>
    /// Takes the next level of the offered buff at <paramref name="idx"/>; at its last level it leaves the offer.
    /// A pick uses the offer up, so a second card click on the same offer takes nothing (null).
    /// </summary>
    public IConfigBuff? MakeChoice(int idx)
    {
        if (_choiceBuffs == null)
        {
            return null;
        }

        var buff = _choiceBuffs[idx];
        _choiceBuffs = null;
        var type = buff.GetEType();
        var lvl = GetBuffLvl(type) + 1;
        _buffToLvl[type] = lvl;
        if (lvl >= MAX_LVL || lvl >= buff.GetLvlsCount())
        {
            _availableBuffs.Remove(buff);
        }

        return buff;
    }

    public void Reset()
    {
        _buffToLvl.Clear();
        AllyBuffs.Clear();
        BuildingBuffs.Clear();
        ProjsBuffs.Clear();
        OtherBuffs.Clear();
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        _configBuffs = ((ICtxForServices)initData).Configs.Buffs;
        _locService = services.GetLazy<LocService>();
    }
}

using Game.Configs.Buffs;

namespace Game.Combat.Buffs;

public sealed partial class BuffsService
{
    /// <summary>The buff types taken for one group of entities.</summary>
    public sealed class Buffs
    {
        private readonly HashSet<ConfigBuffs.EType> _all = [];

        public IReadOnlySet<ConfigBuffs.EType> All => _all;

        public void TryAddBuff(ConfigBuffs.EType type) => _all.Add(type);

        public void Clear() => _all.Clear();
    }
}

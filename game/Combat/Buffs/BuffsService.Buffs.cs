using Game.Configs.Buffs;

namespace Game.Combat.Buffs;

public sealed partial class BuffsService
{
    /// <summary>The buff types taken for one group of entities.</summary>
    public sealed class Buffs
    {
        private readonly HashSet<ConfigBuffs.EType> _all = [];

        public IReadOnlySet<ConfigBuffs.EType> All => _all;

        /// <summary>Enumerates without allocating, for the created events of a fight.</summary>
        public HashSet<ConfigBuffs.EType>.Enumerator GetEnumerator() => _all.GetEnumerator();

        public void TryAddBuff(ConfigBuffs.EType type) => _all.Add(type);

        public void Clear() => _all.Clear();
    }
}

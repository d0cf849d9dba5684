/*
 * Turns one buff type and its values into effects on a unit, a building, a projectile or the
 * reward and grid services. The predicates sort a type into groups, and TryAddBuff uses them to
 * choose which Apply method gets the values. The per-entity methods check that the target is of
 * the kind the buff is meant for and then only queue commands. ApplyOther calls the services
 * directly, except for Mb, which is queued as a reward.
 */
using Game.Configs;
using Game.Configs.Looks;
using Game.Configs.Rewards;
using Plix.Entities;
using EType = Game.Configs.Buffs.ConfigBuffs.EType;

namespace Game.Combat.Buffs;

public sealed partial class BuffsSystem
{
    /// <summary>
    /// Compares enum values, so a member placed between WaveMb and BlockerRemovePrice counts as an
    /// other buff, and ApplyOther does nothing for one it has no case for.
    /// </summary>
    private static bool IsOtherBuff(EType type) => type is >= EType.WaveMb and <= EType.BlockerRemovePrice;

    /// <summary>
    /// Derived from UnitTypeOf, so a new ally buff needs its unit type there; without it the buff
    /// reaches no unit.
    /// </summary>
    private static bool IsAllyBuff(EType type) => UnitTypeOf(type) != null;

    private static bool IsBuildingBuff(EType type) => type is EType.BuildingsHp or EType.BuildingsProgress or EType.HowitzerLowestMaxHp
        or EType.MachinegunProj or EType.MachinegunRange or EType.SupplyHpRegen;

    /// <summary>
    /// BomberProjHeal is an ally buff as well: the bomber gets the first sprite, its projectiles
    /// get the heal and the second sprite.
    /// </summary>
    private static bool IsProjBuff(EType type) => type == EType.BomberProjHeal;

    /// <summary>The allied unit type an ally buff reaches; none for the other buffs.</summary>
    private static ConfigUnit.EType? UnitTypeOf(EType type) => type switch
    {
        EType.MeleeHp or EType.MeleeDmg or EType.MeleeKiller => ConfigUnit.EType.AMelee,
        EType.GunnerHp or EType.GunnerDmg or EType.GunnerCowboy or EType.GunnerRange => ConfigUnit.EType.AGunner,
        EType.TankHp or EType.TankDmg or EType.TankResistance => ConfigUnit.EType.ATank,
        EType.BomberHp or EType.BomberDmg or EType.BomberRange or EType.BomberProjHeal => ConfigUnit.EType.ABomber,
        _ => null,
    };

    private void ApplyToUnit(EType type, PlixEnt unit, BuffValues values)
    {
        // A pick passes in the whole group, so units of another type are dropped here: GunnerHp on
        // an AMelee unit queues nothing.
        if (UnitTypeOf(type) != _units.Get(unit).Type)
        {
            return;
        }

        switch (type)
        {
            case EType.MeleeHp or EType.GunnerHp or EType.TankHp or EType.BomberHp:
                _addHpMutCmd.Add().Set(unit, values.Float1);
                break;
            case EType.MeleeDmg or EType.GunnerDmg or EType.TankDmg or EType.BomberDmg:
                _addDmgMutCmd.Add().Set(unit, values.Float1);
                break;
            case EType.MeleeKiller:
                _addTargetSortMutCmd.Add().Set(unit, TargetComp.ESort.LowestMaxHp);
                _addMoveSpeedMutCmd.Add().Set(unit, values.Float1);
                ChangeSprite(unit, values.Sprite1);
                break;
            case EType.GunnerCowboy:
                // The cast cuts the fraction off, so 1.9 is sent as 1.
                _addRangeAttackMutCmd.Add().Set(unit, (int)values.Float1);
                ChangeSprite(unit, values.Sprite1);
                break;
            case EType.GunnerRange or EType.BomberRange:
                _addFollowMutCmd.Add().Set(unit, values.Float1);
                break;
            case EType.TankResistance:
                // For this type the first number is the regeneration and the second the health
                // change, so the two must not be swapped in the configuration.
                _addHpRegenCmd.Add().Set(unit, values.Float1);
                _addHpMutCmd.Add().Set(unit, values.Float2);
                ChangeSprite(unit, values.Sprite1);
                break;
            case EType.BomberProjHeal:
                ChangeSprite(unit, values.Sprite1);
                break;
        }
    }

    private void ApplyToBuilding(EType type, PlixEnt building, BuffValues values)
    {
        var buildingType = _buildings.Get(building).Type;
        switch (type)
        {
            case EType.BuildingsHp:
                _addHpMutCmd.Add().Set(building, values.Float1);
                break;
            case EType.BuildingsProgress:
                _addProgressMutCmd.Add().Set(building, values.Float1);
                break;
            // The when guards tie a buff to one building type; BuildingsHp and BuildingsProgress
            // have none and reach each building passed in.
            case EType.HowitzerLowestMaxHp when buildingType == ConfigBuilding.EType.Howitzer:
                _addTargetSortMutCmd.Add().Set(building, TargetComp.ESort.LowestMaxHp);
                break;
            case EType.MachinegunProj when buildingType == ConfigBuilding.EType.Machinegun:
                _addRangeAttackMutCmd.Add().Set(building, (int)values.Float1);
                break;
            case EType.MachinegunRange when buildingType == ConfigBuilding.EType.Machinegun:
                _targetDetectRadiusMutCmd.Add().Set(building, values.Float1, true);
                break;
            case EType.SupplyHpRegen when buildingType == ConfigBuilding.EType.Supply:
                _addHpRegenAffectCmd.Add().Set(building, values.Float1);
                break;
        }
    }

    private void ApplyToProj(EType type, PlixEnt proj, BuffValues values)
    {
        if (type != EType.BomberProjHeal || _projs.Get(proj).Type != ConfigProj.EType.ProjABomber)
        {
            return;
        }

        _addHitHealCmd.Add().Set(proj, values.Float1);
        ChangeSprite(proj, values.Sprite2);
    }

    private void ApplyOther(EType type, float value)
    {
        switch (type)
        {
            case EType.WaveMb:
                _rewardsService.AddBonus<MbReward>(ERewardSrc.WaveEnd, value);
                break;
            case EType.Mb:
                _applyRewardCmd.Add().Set(new MbReward { Delta = value }, ERewardSrc.Undefined);
                break;
            case EType.MergeExp:
                _rewardsService.AddMult<ExpReward>(ERewardSrc.Merge, value);
                break;
            case EType.EnemyDeathExp:
                _rewardsService.AddMult<ExpReward>(ERewardSrc.EnemyDeath, value);
                break;
            case EType.BlockerRemoveExp:
                _rewardsService.AddBonus<ExpReward>(ERewardSrc.BlockerRemove, value);
                break;
            case EType.BlockerRemovePrice:
                // Lowers the current price, so picks add up: from 50, values of 10 and then 5
                // leave 35. This must run once per pick, and the handlers of created entities do
                // not replay it.
                _gridService.UpdateBlockersPrice(_gridService.BlockerRemovePrice - value);
                break;
        }
    }

    private void ChangeSprite(PlixEnt ent, SpriteLook? sprite)
    {
        // The fields have to be set through this reference to the queued command; on a plain copy
        // the changes would be lost.
        ref var cmd = ref _changeSpriteCmd.Add();
        cmd.Ent = ent;
        cmd.Sprite = sprite;
    }
}

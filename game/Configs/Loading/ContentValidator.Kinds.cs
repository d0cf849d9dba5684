/*
 * Checks the unit, projectile and effect tables for completeness and for the components their
 * entries must carry. The three methods follow one path: they go through the enumeration rather
 * than the table, so an absent entry is noticed, report it and move on, or else test the entry's
 * components. Unit components then pass through ValidateComp for their numbers, while projectile
 * and effect numbers are tested here. Findings go to Err and checking continues, so one run can
 * report several problems and the three methods do not depend on each other's order.
 */
using Game.Configs.Providers;
using static Game.Configs.Loading.ContentLoader;

namespace Game.Configs.Loading;

public sealed partial class ContentValidator
{
    private void ValidateUnits()
    {
        foreach (var type in Enum.GetValues<ConfigUnit.EType>())
        {
            // With no entry there are no components to inspect, so the gap is reported once and
            // the rest of the round is skipped.
            if (!ctx.Units.TypeToUnit.TryGetValue(type, out var unit))
            {
                Err(Units, "TypeToUnit", "[" + type + "]", "is missing");
                continue;
            }

            var entry = "TypeToUnit[" + type + "]";
            var comps = unit.Comps;
            // The side is read from the enumeration's number: even is ally, odd is enemy. A type
            // numbered 4 needs an AllyCompPr, one numbered 5 an EnemyTagCompPr, so a new unit type
            // must take a number of the right parity.
            var isAlly = (int)type % 2 == 0;
            foreach (var needed in new[] { typeof(TransformCompPr), typeof(SpriteRendererCompPr), typeof(AnimatorCompPr), typeof(PositionCompPr), typeof(SizeCompPr), typeof(HpCompPr), typeof(DmgCompPr), typeof(TargetCompPr), typeof(FollowCompPr), typeof(MovementCompPr), typeof(UnitAnimsCompPr), isAlly ? typeof(AllyCompPr) : typeof(EnemyTagCompPr) })
            {
                // The runtime type must match exactly, so a subclass does not count here, whereas
                // Require accepts one.
                if (!comps.Any(c => c.GetType() == needed))
                    Err(Units, entry, "Comps", "needs a " + needed.Name);
            }

            RequireOne(Units, entry, comps, typeof(MeleeAttackCompPr), typeof(RangeAttackCompPr));
            if (comps.OfType<UnitCompPr>().FirstOrDefault() is not { } uc || uc.Type != type)
                Err(Units, entry, "Comps.UnitCompPr.Type", "needs a UnitCompPr of the entry's type");
            // Target names the side the unit looks for, so an ally whose Target is Ally is
            // refused. An absent TargetCompPr passes here because the loop above has already
            // reported it.
            if (comps.OfType<TargetCompPr>().FirstOrDefault() is { } target && target.Target == (isAlly ? ConfigUnit.ETeam.Ally : ConfigUnit.ETeam.Enemy))
                Err(Units, entry, "Comps.TargetCompPr.Target", "a unit searches the other side");
            // The whole array goes along with each component because some are valid only beside
            // others.
            for (var i = 0; i < comps.Length; i++)
                ValidateComp(Units, entry, "Comps[" + i + "]", comps[i], comps);
        }
    }

    private void ValidateProjs()
    {
        foreach (var type in Enum.GetValues<ConfigProj.EType>())
        {
            if (!ctx.Projectiles.TypeToProj.TryGetValue(type, out var proj))
            {
                Err(Projectiles, "TypeToProj", "[" + type + "]", "is missing");
                continue;
            }

            var entry = "TypeToProj[" + type + "]";
            var comps = proj.Comps;
            Require<PositionCompPr>(Projectiles, entry, comps);
            Require<RotationCompPr>(Projectiles, entry, comps);
            Require<TransformCompPr>(Projectiles, entry, comps);
            Require<DmgSnapshotCompPr>(Projectiles, entry, comps);
            RequireOne(Projectiles, entry, comps, typeof(LinearHitCompPr), typeof(ParabolicHitCompPr));
            RequireOne(Projectiles, entry, comps, typeof(TargetDmgCompPr), typeof(AreaDmgCompPr));
            // The effect is looked at only once the ProjCompPr exists and its type matches. None
            // means no effect, so it needs no table entry.
            if (comps.OfType<ProjCompPr>().FirstOrDefault() is not { } pc || pc.Type != type)
            {
                Err(Projectiles, entry, "Comps.ProjCompPr.Type", "needs a ProjCompPr of the entry's type");
            }
            else if (pc.Effect != ConfigEffect.EType.None && !ctx.ConfigEffects.TypeToEffect.ContainsKey(pc.Effect))
            {
                Err(Projectiles, entry, "Comps.ProjCompPr.Effect", pc.Effect + " has no TypeToEffect entry in " + Effects);
            }

            // The loops run zero times for a kind the projectile lacks, so only the hit and damage
            // kinds it does carry have their numbers tested.
            foreach (var lin in comps.OfType<LinearHitCompPr>())
                Positive(Projectiles, entry, "Comps.LinearHitCompPr.Speed", lin.Speed);
            foreach (var par in comps.OfType<ParabolicHitCompPr>())
            {
                Positive(Projectiles, entry, "Comps.ParabolicHitCompPr.BaseSpeed", par.BaseSpeed);
                Positive(Projectiles, entry, "Comps.ParabolicHitCompPr.MinSpeed", par.MinSpeed);
                Positive(Projectiles, entry, "Comps.ParabolicHitCompPr.DistToMinSpeed", par.DistToMinSpeed);
            }

            foreach (var area in comps.OfType<AreaDmgCompPr>())
                Positive(Projectiles, entry, "Comps.AreaDmgCompPr.SqrRadius", area.SqrRadius);
        }
    }

    private void ValidateEffects()
    {
        foreach (var type in Enum.GetValues<ConfigEffect.EType>())
        {
            // The condition on the table covers both None and Test: either may be absent, but if
            // present it is checked like any other effect.
            if (type is ConfigEffect.EType.None or ConfigEffect.EType.Test && !ctx.ConfigEffects.TypeToEffect.ContainsKey(type))
                continue;
            if (!ctx.ConfigEffects.TypeToEffect.TryGetValue(type, out var effect))
            {
                Err(Effects, "TypeToEffect", "[" + type + "]", "is missing");
                continue;
            }

            var entry = "TypeToEffect[" + type + "]";
            Require<PositionCompPr>(Effects, entry, effect.Comps);
            Require<TransformCompPr>(Effects, entry, effect.Comps);
            if (type == ConfigEffect.EType.DmgAmount)
                Require<TextCompPr>(Effects, entry, effect.Comps);
            if (type == ConfigEffect.EType.Death)
                Require<SpriteRendererCompPr>(Effects, entry, effect.Comps);
            if (effect.Comps.OfType<EffectCompPr>().FirstOrDefault() is not { } ec || ec.Type != type)
                Err(Effects, entry, "Comps.EffectCompPr.Type", "needs an EffectCompPr of the entry's type");
            else
                Positive(Effects, entry, "Comps.EffectCompPr.LifeTime", ec.LifeTime);
        }
    }
}

/*
 * Finds and follows targets for fighters that have a TargetComp. Run advances each searcher's
 * timer: between searches Track refreshes the distance and direction to the held target, and when
 * the timer is due, Search runs if there is no target or it is beyond the lost radius. Search
 * walks the hunted side's candidates, TryPoint writes each better point straight into the
 * TargetComp, and ChoosePerpOffset finally shifts the aim sideways. The candidate copies are
 * shared by all searches of one run, so they must be marked stale at its start.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Game.Battle;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Qor.Services.Platform;
using EngineTime = Engine.Timing.Time;

namespace Game.Combat.Target;

/// <summary>
/// Searches each fighter's hunted side at its own frequency and tracks the held target between searches. A building
/// is one candidate point per occupied cell; nothing at or above the field's upper edge searches or is found.
/// </summary>
public sealed class TargetSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>Length threshold below which a direction counts as zero.</summary>
    public const float MinDirLength = 1e-5f;

    private readonly PlixFilter<TargetComp, ActiveTagComp> _searchers = null!;
    private readonly PlixFilter<AllyTagComp, ActiveTagComp> _allies = null!;
    private readonly PlixFilter<EnemyTagComp, ActiveTagComp> _enemies = null!;
    private readonly IPlixCompGet<TargetComp> _targets = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<ActiveTagComp> _actives = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<SizeComp> _sizes = null!;
    private readonly IPlixCompGet<FollowComp> _follows = null!;
    private readonly IPlixCompGet<HpComp> _hps = null!;
    private readonly TargetCandidates _allyCandidates = new();
    private readonly TargetCandidates _enemyCandidates = new();
    private ConfigBuildings _configBuildings = null!;
    private Vector2 _cellSize;
    private float _minX;
    private float _maxX;
    private float _maxY;
    private EngineTime _time = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var configs = ((ICtxForSystems)initData).Configs;
        _configBuildings = configs.Buildings;
        _cellSize = configs.Grid.CellSize;
        _minX = configs.Locs.MinMaxX.X;
        _maxX = configs.Locs.MinMaxX.Y;
        _maxY = configs.Locs.MaxY;
        _time = QorPlatform.Required.Time;
    }

    public void Run()
    {
        var dt = _time.DeltaTime;
        // Positions change between frames, so last frame's copies must be refilled before a search
        // uses them.
        _allyCandidates.IsFilled = false;
        _enemyCandidates.IsFilled = false;
        var positions = new PlixCompReader<PositionComp>(_positions);
        var targets = new PlixCompReader<TargetComp>(_targets);
        foreach (var ent in _searchers)
        {
            var pos = positions.Get(ent).Pos.Value;
            // Up here the timer stands still too, and any held target stays as it was.
            if (pos.Y >= _maxY)
            {
                continue;
            }

            ref var target = ref targets.Get(ent);
            target.Timer += dt;
            if (target.Timer < target.FindFrequency)
            {
                if (target.IsTargetFounded)
                {
                    Track(ent, ref target, pos);
                }

                continue;
            }

            // The overshoot is dropped, not carried over: with a frequency of 0.5 and frames of
            // 0.2, a search falls due every 0.6.
            target.Timer = 0f;
            // SqrDist comes from the last Track or Search. A target inside the lost radius is kept
            // even if a better candidate exists.
            if (target.IsTargetFounded && target.SqrDist < LostSqrDist(in target))
            {
                Track(ent, ref target, pos);
            }
            else
            {
                Search(ent, ref target, pos);
            }
        }
    }

    // The lost radius grows with the detect radius's multipliers: a detect radius grown past a plain lost radius
    // would drop the target at every search and find it again.
    private static float LostSqrDist(in TargetComp target)
    {
        var detect = target.DetectSqrDist;
        // A base detect of 4 raised to 9 by multipliers turns a lost value of 8 into 8 * 9 / 4 =
        // 18. A base of zero skips the division.
        return detect.Value > 0f ? target.LostSqrDist * (detect.ValueWithMult / detect.Value) : target.LostSqrDist;
    }

    private static Vector3 Normalized(Vector3 dir)
    {
        var len = dir.Length();
        // Coinciding points give a zero direction instead of NaN.
        return len > MinDirLength ? dir / len : Vector3.Zero;
    }

    /// <summary>
    /// Tells whether a candidate beats the best so far and, if it does, records it in best and tie.
    /// Comparisons are strict, so the earlier candidate wins a full tie. With LowestMaxHp, 100 hit
    /// points at gap 4 beat 100 at gap 9, and 80 at gap 20 beat both.
    /// </summary>
    private static bool IsBetter(TargetComp.ESort mode, float gap, float maxHp, ref float best, ref float tie)
    {
        switch (mode)
        {
            case TargetComp.ESort.Closest when gap < best:
            case TargetComp.ESort.Furthest when gap > best:
                best = gap;
                return true;
            case TargetComp.ESort.LowestMaxHp when maxHp < best || (maxHp == best && gap < tie):
                best = maxHp;
                tie = gap;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Starting values that the first candidate in range can beat. Furthest starts from the lowest
    /// float because gaps can be negative; tie matters only to LowestMaxHp.
    /// </summary>
    private static (float Best, float Tie) Seeds(TargetComp.ESort mode) => mode switch
    {
        TargetComp.ESort.Closest => (float.MaxValue, -1f),
        TargetComp.ESort.Furthest => (-float.MaxValue, -1f),
        TargetComp.ESort.LowestMaxHp => (float.MaxValue, float.MaxValue),
        _ => (-1f, -1f),
    };

    /// <summary>
    /// Refreshes the held target's distance, direction and side without weighing other candidates.
    /// If the target is no longer active, it searches at once instead of waiting for the timer.
    /// </summary>
    private void Track(PlixEnt ent, ref TargetComp target, Vector3 pos)
    {
        if (!_actives.Has(target.Ent))
        {
            target.IsTargetFounded = false;
            Search(ent, ref target, pos);
            return;
        }

        var aim = _positions.Get(target.Ent).Pos.Value;
        var dxRaw = aim.X - pos.X;
        var dx = dxRaw + target.OffsetX;
        // pos.X + dx is the aim point, the target's X plus the stored offset. If it reaches a side
        // edge, the offset is ignored for this call only and stays stored for later ones.
        if (pos.X + dx >= _maxX || pos.X + dx <= _minX)
        {
            dx = dxRaw;
        }

        var dy = aim.Y - pos.Y + target.OffsetY;
        if (pos.Y + dy >= _maxY)
        {
            dy = aim.Y - pos.Y;
        }

        // For a gap of (3, 4) and squared radii of 1 and 4 this gives 25 - 5 = 20.
        target.SqrDist = (dx * dx) + (dy * dy) - (_sizes.Get(target.Ent).SqrRadius + _sizes.Get(ent).SqrRadius);
        target.Dir = Normalized(new Vector3(dx, dy, 0f));
        // Uses the distance without the offset, so a shifted aim point cannot flip the side.
        target.Side = dxRaw < 0f ? -1 : 1;
    }

    private void Search(PlixEnt ent, ref TargetComp target, Vector3 pos)
    {
        // TryPoint overwrites target.Ent, so the old handle is kept for ChoosePerpOffset to tell a
        // new target from the same one.
        var prev = target.Ent;
        var mode = target.SortMode;
        var (best, tie) = Seeds(mode);
        var detect = target.DetectSqrDist.ValueWithMult;
        var ownRadius = _sizes.Get(ent).SqrRadius;
        var isWon = false;
        foreach (ref readonly var cand in Candidates(target.Target))
        {
            var radii = cand.SqrRadius + ownRadius;
            // The other modes ignore hit points, so fighters without them are not looked up there.
            var maxHp = mode == TargetComp.ESort.LowestMaxHp ? MaxHpOf(cand) : 0f;
            var baseX = cand.X - pos.X;
            var baseY = cand.Y - pos.Y;
            if (cand.Cells is not { } cells)
            {
                // The |= operator does not short-circuit, so TryPoint still runs after an earlier
                // win and a better point can replace it.
                isWon |= TryPoint(ref target, cand.Ent, 0f, 0f, baseX, baseY, radii, detect, maxHp, ref best, ref tie);
                continue;
            }

            for (var i = 0; i < cells.Length; i++)
            {
                // Cells are counted from the building's position: cell (1, 2) with a cell size of
                // 0.5 by 0.5 gives an offset of (0.5, 1).
                var m = cells[i].X * _cellSize.X;
                var n = cells[i].Y * _cellSize.Y;
                isWon |= TryPoint(ref target, cand.Ent, m, n, baseX, baseY, radii, detect, maxHp, ref best, ref tie);
            }
        }

        target.IsTargetFounded = isWon;
        if (!isWon)
        {
            // SqrDist, Dir and the offsets keep their old values, so they describe a target only
            // while IsTargetFounded is true.
            target.PerpOffset = Vector3.Zero;
            target.Ent = default;
            return;
        }

        ChoosePerpOffset(ent, ref target, prev);
    }

    /// <summary>The hunted side as this frame's searches see it, copied at the frame's first search of that side.</summary>
    private ReadOnlySpan<TargetCandidate> Candidates(ConfigUnit.ETeam side)
    {
        // Any side other than Ally is searched among the enemies.
        var (candidates, filter) = side == ConfigUnit.ETeam.Ally ? (_allyCandidates, (PlixFilter)_allies) : (_enemyCandidates, _enemies);
        if (!candidates.IsFilled)
        {
            candidates.Fill(filter, _positions, _sizes, _hps, _buildings, _configBuildings, _maxY);
        }

        return candidates.Items;
    }

    // A fighter without hit points fails here as it always did, only when a search sorts by them.
    private float MaxHpOf(in TargetCandidate cand) => float.IsNaN(cand.MaxHp) ? _hps.Get(cand.Ent).Max.Value : cand.MaxHp;

    /// <summary>
    /// Tests one aim point, the candidate's position plus the offset (m, n), and on a win stores it
    /// in target. The caller passes the same best and tie for all points of a search.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryPoint(
        ref TargetComp target, PlixEnt cand, float m, float n, float baseX, float baseY, float radii, float detect, float maxHp, ref float best, ref float tie)
    {
        var dx = m + baseX;
        var dy = n + baseY;
        var gap = (dx * dx) + (dy * dy) - radii;
        // The negated comparison also rejects a NaN gap. The range test comes first because
        // IsBetter changes best, and a point out of range must not raise the bar.
        if (!(gap < detect) || !IsBetter(target.SortMode, gap, maxHp, ref best, ref tie))
        {
            return false;
        }

        target.Ent = cand;
        target.SqrDist = gap;
        // Left at full length because ChoosePerpOffset adds a shift in world units before
        // normalising.
        target.Dir = new Vector3(dx, dy, 0f);
        target.OffsetX = m;
        target.OffsetY = n;
        return true;
    }

    /// <summary>
    /// Picks the sideways shift of the aim for the target just found, then normalises Dir. SqrDist
    /// keeps the gap to the unshifted point until the next Track.
    /// </summary>
    private void ChoosePerpOffset(PlixEnt ent, ref TargetComp target, PlixEnt prev)
    {
        if (target.PerpOffsetRange == 0f)
        {
            target.PerpOffset = Vector3.Zero;
        }
        else if (IsHuntedBack(ent, target.Ent))
        {
            // Two fighters hunting each other walk straight at each other.
            ref var other = ref _targets.Get(target.Ent);
            // The other fighter's stored shift is cleared too, but its Dir changes only at its own
            // next Track or Search.
            other.OffsetX = 0f;
            other.OffsetY = 0f;
            other.PerpOffset = Vector3.Zero;
            target.PerpOffset = Vector3.Zero;
        }
        else if (target.Ent == prev)
        {
            // TryPoint has just reset the offsets to the bare aim point, so the kept shift is
            // added again; a new random one would make the path jump at each search.
            AddOffset(ref target, target.PerpOffset.X, target.PerpOffset.Y);
        }
        else if (_follows.Has(ent) && target.SqrDist <= _follows.Get(ent).MinSqrDist.ValueWithMult)
        {
            target.PerpOffset = Vector3.Zero;
        }
        else
        {
            var len = MathF.Sqrt((target.Dir.X * target.Dir.X) + (target.Dir.Y * target.Dir.Y));
            // Turns the direction by 90 degrees: (3, 4) has length 5 and gives (-0.8, 0.6), so r =
            // 0.5 shifts the aim by (-0.4, 0.3).
            var perpX = len > MinDirLength ? -target.Dir.Y / len : 0f;
            var perpY = len > MinDirLength ? target.Dir.X / len : 0f;
            var r = QorPlatform.Random.Range(-target.PerpOffsetRange, target.PerpOffsetRange);
            target.PerpOffset = new Vector3(perpX * r, perpY * r, 0f);
            AddOffset(ref target, perpX * r, perpY * r);
        }

        target.Dir = Normalized(target.Dir);
    }

    /// <summary>
    /// True only when the other fighter can follow and currently holds this one as its target.
    /// </summary>
    private bool IsHuntedBack(PlixEnt ent, PlixEnt other)
    {
        if (!_targets.Has(other) || !_follows.Has(other))
        {
            return false;
        }

        ref var back = ref _targets.Get(other);
        return back.IsTargetFounded && back.Ent == ent;
    }

    private static void AddOffset(ref TargetComp target, float x, float y)
    {
        // Dir serves this frame and the offsets serve later Track calls, so both must take the
        // same shift.
        target.Dir += new Vector3(x, y, 0f);
        target.OffsetX += x;
        target.OffsetY += y;
    }
}

/*
 * Takes projectiles out of play when signals ask for it: single releases first, then a release of
 * all active ones, then the clearing of the pool. ReleaseProj does the work for both kinds of
 * release: it hands the view back to WorldProjs under its type and drops the active tag, while the
 * entity lives on. Clearing instead destroys the entities and empties the id map and WorldProjs.
 * Init must come before Run, as it supplies WorldProjs.
 */
using Game.Combat.Proj.Commands;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj;

/// <summary>Gives projectiles back to their pool, one or all, and destroys the whole pool on a location reset.</summary>
public sealed class ProjReleaseSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<ReleaseProjCmd> _releaseProjCmd = null!;
    private readonly IPlixSignalRead<ReleaseAllProjsCmd> _releaseAllProjsCmd = null!;
    private readonly IPlixSignalRead<ClearProjsPoolCmd> _clearProjsPoolCmd = null!;
    private readonly PlixFilter<ProjComp, ActiveTagComp> _activeProjs = null!;
    private readonly PlixFilter<ProjComp> _allProjs = null!;
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<ProjComp> _projs = null!;
    private readonly ProjsService _projsService = null!;
    private readonly PlixEcs _ecs = null!;
    private WorldProjs _worldProjs = null!;

    public void Init(IPlixSystemsInitData initData) => _worldProjs = ((ICtxForSystems)initData).World.Projs;

    public void Run()
    {
        HandleReleaseProjs();
        HandleClearPool();
    }

    /// <summary>
    /// Expects an active projectile: the tag is not checked here, so callers test it first or walk
    /// the active filter.
    /// </summary>
    public void ReleaseProj(PlixEnt ent)
    {
        ref var proj = ref _projs.Get(ent);
        _worldProjs.Release(proj.Type, proj.WorldProj);
        _activeTags.Remove(ent);
    }

    private void HandleReleaseProjs()
    {
        foreach (ref var cmd in _releaseProjCmd)
        {
            // A second release of one projectile in a frame finds it already back in the pool.
            if (_activeTags.Has(cmd.Ent))
            {
                ReleaseProj(cmd.Ent);
            }
        }

        if (!_releaseAllProjsCmd.IsEmpty)
        {
            foreach (var ent in _activeProjs)
            {
                ReleaseProj(ent);
            }
        }
    }

    private void HandleClearPool()
    {
        if (_clearProjsPoolCmd.IsEmpty)
        {
            return;
        }

        // This filter does not ask for the active tag, so resting projectiles are destroyed too.
        foreach (var ent in _allProjs)
        {
            _ecs.DestroyEnt(ent);
        }

        // The map holds handles of the entities just destroyed, so it is emptied with them.
        _projsService.RemoveAllInstanceRefs();
        _worldProjs.Clear();
    }
}

/*
 * Keeps at most one systems group active and changes it only at the start of Run.
 * RequestSwitchOnNextRun just records the wanted id; the next Run performs the switch, then runs
 * the systems of the group now active. A switch pauses the old group, invokes the callback, then
 * initialises and resumes the new one.
 */
using System.Globalization;

namespace Plix.Core.Systems;

/// <summary>The groups of one context by id, the active group, and the switch requested for the next run.</summary>
public sealed class PlixSystemsContext(IPlixSystemsInitData systemsInitData, Action? cbOnSwitch)
{
    private readonly Dictionary<int, PlixSystemsGroup> _groupsMap = [];
    private readonly IPlixSystemsInitData _systemsInitData = systemsInitData;
    private readonly Action? _cbOnSwitch = cbOnSwitch;
    private PlixSystemsGroup? _activeGroup;
    /// <summary>
    /// Kept apart from the id because null is a valid request: it leaves no group active.
    /// </summary>
    private bool _isSwitchRequested;
    private int? _requestedSwitchGroupId;

    public int? ActiveGroupId { get; private set; }

    public PlixSystemsGroup AddGroup(int groupId)
    {
        if (_groupsMap.ContainsKey(groupId))
        {
            throw PlixErrors.General(string.Format(CultureInfo.InvariantCulture, "Group with id {0} already exists.", groupId));
        }

        var group = new PlixSystemsGroup();
        _groupsMap.Add(groupId, group);
        return group;
    }

    public void RequestSwitchOnNextRun(int? groupId)
    {
        // A later request before the next Run overwrites this one.
        _requestedSwitchGroupId = groupId;
        _isSwitchRequested = true;
    }

    public void Run()
    {
        if (_isSwitchRequested)
        {
            PerformSwitch(_requestedSwitchGroupId);
            // Cleared only now, so a request made by a system during the switch is dropped.
            _isSwitchRequested = false;
        }

        _activeGroup?.RunSystems();
    }

    public IReadOnlyList<IPlixSystem> GetAllSystems(int groupId) => _groupsMap[groupId].AllSystem;

    private void PerformSwitch(int? groupId)
    {
        // Requesting the active id does nothing: no pause, callback or resume.
        if (groupId == ActiveGroupId)
        {
            return;
        }

        _activeGroup?.PauseSystems();
        // Runs after the old group's pause, while ActiveGroupId still holds the old id.
        _cbOnSwitch?.Invoke();
        ActiveGroupId = groupId;
        if (groupId is not { } id)
        {
            _activeGroup = null;
            return;
        }

        if (!_groupsMap.TryGetValue(id, out _activeGroup))
        {
            throw PlixErrors.General(string.Format(CultureInfo.InvariantCulture, "group {0} does not exist", id));
        }

        // Must precede the resume, which throws on a group not yet inited; on later activations it
        // returns at once.
        _activeGroup.TryInitSystems(_systemsInitData);
        _activeGroup.ResumeSystems(_systemsInitData);
    }
}

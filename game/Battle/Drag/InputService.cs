/*
 * Counts input blockers and lets a pointer press through only while none is held, reading the
 * loop's input taken at initialisation.
 */
using Engine.Input;
using Game.Shell;
using Plix.Core.Services;

namespace Game.Battle.Drag;

/// <summary>The board's pointer, ignored while any input blocker is up.</summary>
public sealed class InputService : PlixServiceBase
{
    private InputState _input = null!;
    private int _blockers;

    public void AddBlocker() => _blockers++;

    /// <summary>
    /// Clamped at zero, so a surplus removal cannot cancel out a later AddBlocker.
    /// </summary>
    public void RemoveBlocker() => _blockers = Math.Max(0, _blockers - 1);

    public bool GetPointerPressedThisFrame() => _blockers <= 0 && _input.PointerPressedThisFrame;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
        _input = ((ICtxForServices)initData).World.Loop.Input;
}

using Plix.Core.Services;
using Qor.Services.Platform;

namespace Game.Battle.Drag;

/// <summary>The pointer as the battle board sees it: released while any block is active.</summary>
public sealed class InputService : PlixServiceBase
{
    private int _blockers;

    public bool IsBlocked => _blockers > 0;

    public void AddBlocker() => _blockers++;

    public void RemoveBlocker() => _blockers = Math.Max(0, _blockers - 1);

    public void Reset() => _blockers = 0;

    public bool GetPointerPressed() => _blockers <= 0 && QorPlatform.Required.Input.PointerPressed;

    public bool GetPointerPressedThisFrame() => _blockers <= 0 && QorPlatform.Required.Input.PointerPressedThisFrame;

    /// <summary>The pointer went up this frame, also when it went down again before the frame began.</summary>
    public bool GetPointerReleasedThisFrame() => _blockers <= 0 && QorPlatform.Required.Input.PointerReleasedThisFrame;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}

using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Background.ActionsQueue;

/// <summary>
/// Allows dequeuing again in the frame after a screen was shown or hidden: a count starts with such a frame and
/// ends on its second frame, whatever happens meanwhile.
/// </summary>
public sealed class ActionsQueueSystem : IPlixRunSystem
{
    public const int BlockAttempts = 2;

    private readonly IPlixSignalRead<QorViewShownEv> _screenShownEv = null!;
    private readonly IPlixSignalRead<QorViewHiddenEv> _screenHiddenEv = null!;
    private readonly ActionsQueueService _service = null!;
    private int _blockAttempts;

    public void Run()
    {
        if (_screenShownEv.IsEmpty && _screenHiddenEv.IsEmpty && _blockAttempts == 0)
        {
            return;
        }

        _blockAttempts++;
        if (_blockAttempts == BlockAttempts)
        {
            _blockAttempts = 0;
            _service.SetDequeueAllowed(true);
        }
    }
}

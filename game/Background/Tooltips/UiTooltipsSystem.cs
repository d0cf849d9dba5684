using Game.Shared.Logging;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Services.Logging;
using Qor.Ui.Views;

namespace Game.Background.Tooltips;

/// <summary>
/// Keeps the tooltips overlay shown from the second frame on; a press anywhere closes the open tooltip, then one
/// request of the frame opens the next.
/// </summary>
public sealed class UiTooltipsSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<ShowTooltipCmd> _showTooltipCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private UiTooltipsScreen _screen = null!;
    private bool _isInited;

    public void Init(IPlixSystemsInitData initData)
    {
        if (_isInited)
        {
            return;
        }

        _isInited = true;
        _screen = ((ICtxForSystems)initData).Ui.Get<UiTooltipsScreen>();
        _viewShowCmd.AddNf().Set<UiTooltipsScreen>(true, default, default);
    }

    public void Run()
    {
        if (_screen.Loop.Input.PointerPressedThisFrame)
        {
            _screen.TryHideActiveTooltip();
        }

        if (_showTooltipCmd.IsEmpty)
        {
            return;
        }

        ref var cmd = ref _showTooltipCmd.GetAny();
        // A bad side from a screen is dropped with a message rather than stopping the frame.
        if (!Enum.IsDefined(cmd.Side))
        {
            QorLog.Err(ELogTag.Ui, "tooltip side " + (int)cmd.Side + " is neither Left nor Right; the tooltip is not shown");
            return;
        }

        _screen.ShowTooltip(cmd.Pos, cmd.Text, cmd.Side);
    }
}

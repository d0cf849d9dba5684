using Plix.Pools;

namespace Qor.Ui.Buttons;

/// <summary>What a screen's button callbacks need of the game: the pools to write their commands and view requests to.</summary>
public interface IQorUiCtx
{
    PlixPoolsContext PlixPools { get; }
}

using Game.Screens;
using Game.Shell;
using Plix.Core.Systems;
using Qor.Ui.Views;

namespace Game.Background.Screens;

/// <summary>The views system bound to the game's screen registry; every screen has the default priority.</summary>
public sealed class ScreensSystem : QorViewsSystem, IPlixInitSystem
{
    private readonly Dictionary<Type, int> _priority = [];
    private UiCtx _ui = null!;
    private bool _isInited;

    protected override UiQorCtx Ctx => _ui;

    protected override IReadOnlyDictionary<Type, int> Priority => _priority;

    public void Init(IPlixSystemsInitData initData)
    {
        if (_isInited)
        {
            return;
        }

        _isInited = true;
        _ui = ((ICtxForSystems)initData).Ui;
    }
}

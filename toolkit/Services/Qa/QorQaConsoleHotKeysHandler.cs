using Engine.Input;
using Engine.Scenes;
using Qor.Services.Logging;

namespace Qor.Services.Qa;

/// <summary>
/// Runs an action when its key goes down, polled every frame in registration order. An action that throws ends
/// that frame's pass; its error goes to the log, so a tester's broken action never freezes the game.
/// </summary>
public sealed class QorQaConsoleHotKeysHandler : Component
{
    private readonly List<Key> _hotKeys = [];
    private readonly Dictionary<Key, Action> _hotKeyToAction = [];

    public IReadOnlyList<Key> HotKeys => _hotKeys;

    public void RegisterHotKey(Key key, Action action)
    {
        if (!_hotKeyToAction.TryAdd(key, action))
        {
            throw new QorQaConsoleException($"hot key {key} already exists");
        }

        _hotKeys.Add(key);
    }

    protected override void OnUpdate()
    {
        var input = Loop.Input;
        for (var i = 0; i < _hotKeys.Count; i++)
        {
            var key = _hotKeys[i];
            if (input.GetKeyDown(key) && !TryRunAction(key.ToString(), _hotKeyToAction[key]))
            {
                return;
            }
        }
    }

    /// <summary>Runs a console action; false when it threw, which is logged as an error.</summary>
    public static bool TryRunAction(string name, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Qa, "action " + name + " failed", e);
            return false;
        }
    }
}

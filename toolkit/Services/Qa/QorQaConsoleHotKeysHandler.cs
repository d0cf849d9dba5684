using Engine.Input;
using Engine.Scenes;

namespace Qor.Services.Qa;

/// <summary>Runs an action when its key goes down, polled every frame in registration order.</summary>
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
            if (input.GetKeyDown(key))
            {
                _hotKeyToAction[key]();
            }
        }
    }
}

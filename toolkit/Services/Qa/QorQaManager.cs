using Engine.Scenes;

namespace Qor.Services.Qa;

/// <summary>The QA console's manager; the game derives its own and adds its tabs of actions.</summary>
public abstract class QorQaManager : Component
{
    private QorQaConsole _console = null!;

    public QorQaConsole Console { get => _console; set => _console = value; }

    /// <summary>The only way in: sets the console up and shows it, then lets the game add its actions.</summary>
    public void InitConsole()
    {
        _console.Init();
        AddActionsToConsole(_console);
    }

    protected abstract void AddActionsToConsole(QorQaConsole console);
}

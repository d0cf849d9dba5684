namespace Qor.Ui;

/// <summary>Misuse of a toolkit UI widget: an unknown view, an unbalanced lock, a change while icons fly.</summary>
public sealed class QorUiException : Exception
{
    public QorUiException(string message)
        : base(message)
    {
    }
}

namespace Qor;

/// <summary>A QA console set-up mistake, such as binding one hot key twice.</summary>
public sealed class QorQaConsoleException(string message) : Exception(message);

namespace App;

/// <summary>A command line the host refuses; the message is meant for the person who typed it.</summary>
public sealed class HostOptionsException(string message) : Exception(message);

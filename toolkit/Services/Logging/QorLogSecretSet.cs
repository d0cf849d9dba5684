namespace Qor.Services.Logging;

/// <summary>The personal values one runtime masks in its log messages and in the exception texts its sinks write.</summary>
public sealed class QorLogSecretSet
{
    public const string Mask = "***";

    // Values shorter than this would mask ordinary words.
    private const int MinLength = 4;

    private readonly Lock _gate = new();
    private string[] _secrets = [];

    public void Add(string? secret)
    {
        if (secret is null || secret.Length < MinLength)
        {
            return;
        }

        lock (_gate)
        {
            if (Array.IndexOf(_secrets, secret) < 0)
            {
                _secrets = [.. _secrets, secret];
            }
        }
    }

    public string Redact(string text)
    {
        var secrets = _secrets;
        foreach (var secret in secrets)
        {
            if (text.Contains(secret, StringComparison.Ordinal))
            {
                text = text.Replace(secret, Mask, StringComparison.Ordinal);
            }
        }

        return text;
    }
}

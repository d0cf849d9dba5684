namespace Qor.Services.Logging;

/// <summary>
/// Personal values (the advertising id, user ids) registered here are masked in every log message and in
/// the exception texts the sinks write, so a careless log call cannot put them in a log or a crash store.
/// </summary>
public static class QorLogSecrets
{
    public const string Mask = "***";

    // Values shorter than this would mask ordinary words.
    private const int MinLength = 4;

    private static readonly Lock _gate = new();
    private static string[] _secrets = [];

    public static void Add(string? secret)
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

    public static string Redact(string text)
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

    internal static void ResetForTests()
    {
        lock (_gate)
        {
            _secrets = [];
        }
    }
}

using Qor.Services.Platform;

namespace Qor.Services.Logging;

/// <summary>
/// Personal values (the advertising id, user ids) registered here are masked in every log message and in
/// the exception texts the sinks write, so a careless log call cannot put them in a log or a crash store.
/// </summary>
public static class QorLogSecrets
{
    public const string Mask = QorLogSecretSet.Mask;

    public static void Add(string? secret) => QorRuntime.Current.Log.Secrets.Add(secret);

    /// <summary>Masks the current runtime's secrets; with no runtime running there is nothing to mask.</summary>
    public static string Redact(string text) => QorRuntime.CurrentOrNull?.Log.Secrets.Redact(text) ?? text;
}

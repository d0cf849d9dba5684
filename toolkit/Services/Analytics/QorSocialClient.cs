/*
 * Appends app events and purchases, one JSON object per line, to its own QorJsonLinesFile. Logging
 * does not depend on Init, which sets no state and only calls back after a frame.
 */
using System.Globalization;
using Qor.Services.Platform;

namespace Qor.Services.Analytics;

/// <summary>Local stand-in for the social marketing client: app events and purchases become JSON lines.</summary>
public sealed class QorSocialClient
{
    public const string FileName = "analytics/social.jsonl";
    public const string EventTutorialCompleted = "tutorial_completion";
    public const string ParamContentId = "content_id";
    public const string ParamSuccess = "success";
    /// <summary>
    /// 1,048,576 bytes before the file is moved to its backup.
    /// </summary>
    private const long MaxFileBytes = 1024 * 1024;

    private readonly QorJsonLinesFile _file;

    public QorSocialClient(string dataDir)
    {
        _file = new QorJsonLinesFile(Path.Combine(dataDir, FileName), MaxFileBytes);
    }

    public string FilePath => _file.Path;

    /// <summary>Initialises and calls back on the next frame.</summary>
    public void Init(Action onInitComplete)
    {
        QorPlatform.Forget(AsyncInit(onInitComplete));
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        _file.AppendObject(w =>
        {
            w.WriteString("kind", "app_event");
            w.WriteString("name", name);
            w.WriteStartObject("params");
            // A null value is written as JSON null, so its key still appears.
            foreach (var (key, value) in parameters)
                w.WriteString(key, value);
            w.WriteEndObject();
        });
    }

    public void LogPurchase(float amount, string? currency)
    {
        // NaN and the infinities are not valid JSON numbers and would make WriteNumber throw, so
        // they are written as text such as "NaN"; a finite amount stays a number.
        _file.AppendObject(w =>
        {
            w.WriteString("kind", "purchase");
            if (float.IsFinite(amount))
                w.WriteNumber("amount", amount);
            else
                w.WriteString("amount", amount.ToString(CultureInfo.InvariantCulture));
            // A null currency becomes JSON null, so the member is present in each purchase line.
            w.WriteString("currency", currency);
        });
    }

    private static async Task AsyncInit(Action onInitComplete)
    {
        await QorPlatform.NextFrame();
        onInitComplete();
    }
}

/*
 * Turns analytics calls into JSON lines: the reporting methods hand Write a kind and a callback
 * for their own members, and Write adds the kind and appends the object through QorJsonLinesFile.
 * Init stores the tracking status that Write checks, so it belongs before the other calls; until
 * then the status is Unknown, which lets lines through. The user id takes a separate path: it has
 * its own file, is read or created asynchronously, and does not depend on the tracking status.
 */
using System.Text.Json;
using Qor.Services.Platform;

namespace Qor.Services.Analytics;

/// <summary>
/// Local stand-in for the analytics service client: events, user properties and the tester flag become JSON
/// lines in a bounded file of the data folder. Nothing leaves the machine.
/// </summary>
public sealed class QorAnlServiceClient
{
    public const string FileName = "analytics/events.jsonl";
    private const string UserIdFileName = "analytics/user_id";
    /// <summary>
    /// 4,194,304 bytes for the live file; with its single backup the pair can take about twice
    /// that.
    /// </summary>
    private const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly string _dataDir;
    private readonly QorJsonLinesFile _file;
    private ETrackingStatus _trackingStatus;

    public QorAnlServiceClient(string dataDir)
    {
        _dataDir = dataDir;
        _file = new QorJsonLinesFile(System.IO.Path.Combine(dataDir, FileName), MaxFileBytes);
    }

    public enum ETrackingStatus
    {
        Unknown = 0,
        Enabled = 1,
        Disabled = 2,
    }

    public enum ELogLevel
    {
        Debug = 0,
        Info = 1,
        Warning = 2,
        Error = 3,
    }

    public string FilePath => _file.Path;

    public void Init(string appId, ETrackingStatus trackingStatus, ELogLevel logLevel)
    {
        // Later calls are filtered by this value. The init line itself passes the filter even when
        // tracking is disabled, so the file still records that choice.
        _trackingStatus = trackingStatus;
        Write("init", w =>
        {
            w.WriteString("app_id", appId);
            w.WriteString("tracking", trackingStatus.ToString());
            w.WriteString("log_level", logLevel.ToString());
        });
    }

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        Write("event", w =>
        {
            w.WriteString("name", name);
            w.WriteStartObject("params");
            // Members keep the list's order, and a repeated key is written twice, since
            // Utf8JsonWriter does not look for duplicates.
            foreach (var (key, value) in parameters)
                WriteValue(w, key, value);
            w.WriteEndObject();
        });
    }

    public void SetUserProperty(string name, object value)
    {
        Write("prop", w =>
        {
            w.WriteString("name", name);
            WriteValue(w, "value", value);
        });
    }

    public void SetTester(bool isTester)
    {
        Write("tester", w => w.WriteBoolean("value", isTester));
    }

    public void Flush()
    {
        Write("flush", _ => { });
    }

    /// <summary>Delivers this installation's random user id on the next frame.</summary>
    public void RequestUserId(Action<string> callback)
    {
        QorPlatform.Forget(AsyncDeliverUserId(callback));
    }

    private async Task AsyncDeliverUserId(Action<string> callback)
    {
        // Waiting a frame first keeps the callback from running inside RequestUserId itself.
        await QorPlatform.NextFrame();
        var path = System.IO.Path.Combine(_dataDir, UserIdFileName);
        string id;
        try
        {
            id = File.Exists(path) ? (await File.ReadAllTextAsync(path)).Trim() : string.Empty;
            // A missing file and one whose text is not a GUID both end up here, so a damaged id is
            // replaced by a new one that later runs read back.
            if (!Guid.TryParse(id, out _))
            {
                id = Guid.NewGuid().ToString();
                // WriteAllTextAsync does not create folders, and on a first run this one may not
                // exist yet.
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                await File.WriteAllTextAsync(path, id);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a user id for this run only; the next run tries to keep one again
            id = Guid.NewGuid().ToString();
        }

        callback(id);
    }

    private void Write(string kind, Action<Utf8JsonWriter> body)
    {
        // Only Disabled drops lines; Unknown and Enabled both write.
        if (_trackingStatus == ETrackingStatus.Disabled && kind != "init")
            return;

        _file.AppendObject(w =>
        {
            w.WriteString("kind", kind);
            body(w);
        });
    }

    private static void WriteValue(Utf8JsonWriter w, string key, object value)
    {
        // JSON has no NaN or infinity and WriteNumber throws on them, so such doubles become text.
        // Only long and double are written as numbers: 5L gives 5, while an int 5 falls to the
        // default case and gives "5".
        switch (value)
        {
            case long l:
                w.WriteNumber(key, l);
                break;
            case double d when double.IsFinite(d):
                w.WriteNumber(key, d);
                break;
            case double d:
                w.WriteString(key, d.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case bool b:
                w.WriteBoolean(key, b);
                break;
            default:
                w.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}

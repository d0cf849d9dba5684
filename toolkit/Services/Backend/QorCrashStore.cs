using System.Text;
using System.Text.Json;
using Engine.Platform;
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Backend;

/// <summary>
/// The local crash-reporting client: log lines, non-fatal and fatal exceptions go to "crash.log" in its
/// folder, rotated to "crash.log.1" once it would pass <see cref="MaxFileBytes"/>, so it stays bounded;
/// custom keys are kept in "keys.json". Nothing leaves the machine. Safe to call from any thread.
/// </summary>
public sealed class QorCrashStore
{
    public const string LogFileName = "crash.log";
    public const string KeysFileName = "keys.json";
    public const long DefaultMaxFileBytes = 256 * 1024;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, string> _keys = [];

    public QorCrashStore(string folder, long maxFileBytes = DefaultMaxFileBytes)
    {
        Folder = Path.GetFullPath(folder);
        MaxFileBytes = maxFileBytes;
    }

    public string Folder { get; }

    public long MaxFileBytes { get; }

    public string LogPath => Path.Combine(Folder, LogFileName);

    public string RotatedLogPath => QorRotatingFile.RotatedPath(LogPath);

    public bool IsCollectionEnabled { get; private set; }

    /// <summary>Records that could not be written (disk full, folder not writable).</summary>
    public int FailedWrites { get; private set; }

    public bool IsUncaughtReportedAsFatal { get; private set; }

    public void EnableCollection() => IsCollectionEnabled = true;

    public void ReportUncaughtAsFatal() => IsUncaughtReportedAsFatal = true;

    public void Log(string line) => Append("log " + line);

    public void RecordNonFatal(Exception exc) => Append("non-fatal " + exc);

    public void RecordFatal(string condition, string stackTrace) => Append("fatal " + condition + "\n" + stackTrace);

    public void SetCustomKey(string key, string value)
    {
        lock (_gate)
        {
            _keys[key] = QorLogSecrets.Redact(value);
            TryWrite(() =>
            {
                Directory.CreateDirectory(Folder);
                AtomicFile.WriteAllBytes(Path.Combine(Folder, KeysFileName), JsonSerializer.SerializeToUtf8Bytes(_keys));
            });
        }
    }

    public IReadOnlyDictionary<string, string> CustomKeys
    {
        get
        {
            lock (_gate)
            {
                return new Dictionary<string, string>(_keys);
            }
        }
    }

    /// <summary>Every record kept, oldest first, each record's lines joined by line breaks.</summary>
    public string ReadAll()
    {
        lock (_gate)
        {
            var text = new StringBuilder();
            foreach (var path in new[] { RotatedLogPath, LogPath })
            {
                if (File.Exists(path))
                {
                    text.Append(File.ReadAllText(path));
                }
            }

            return text.ToString();
        }
    }

    private void Append(string record)
    {
        if (!IsCollectionEnabled)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(QorLogSecrets.Redact(record) + "\n");
        lock (_gate)
        {
            TryWrite(() => QorRotatingFile.Append(LogPath, bytes, MaxFileBytes));
        }
    }

    // The store is fed from inside log calls: a full or read-only disk must not break the caller's logging,
    // and reporting it through the logger would only loop back here.
    private void TryWrite(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedWrites++;
        }
    }
}

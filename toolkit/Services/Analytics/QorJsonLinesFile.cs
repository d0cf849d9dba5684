using System.Buffers;
using System.Text;
using System.Text.Json;
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Analytics;

/// <summary>
/// An append-only file of JSON lines, bounded in size: when a line would take it past the limit the file is
/// moved to one ".1" backup (replacing the older one) and a new file begins.
/// </summary>
public sealed class QorJsonLinesFile
{
    private readonly string _path;
    private readonly long _maxBytes;
    private bool _isWriteFailed;

    public QorJsonLinesFile(string path, long maxBytes)
    {
        _path = path;
        _maxBytes = maxBytes;
    }

    public string Path => _path;

    /// <summary>Appends one line; a file that cannot be written drops the line, since reporting must never stop play.</summary>
    public void Append(string jsonLine) => AppendBytes(Encoding.UTF8.GetBytes(jsonLine + "\n"));

    /// <summary>Appends one JSON object whose members <paramref name="members"/> writes.</summary>
    public void AppendObject(Action<Utf8JsonWriter> members)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            members(w);
            w.WriteEndObject();
        }

        buffer.Write("\n"u8);
        AppendBytes(buffer.WrittenSpan);
    }

    private void AppendBytes(ReadOnlySpan<byte> bytes)
    {
        try
        {
            QorRotatingFile.Append(_path, bytes, _maxBytes);
            _isWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_isWriteFailed)
                QorInternalLogger.Warn(EQorLogTag.Analytics, "cannot write " + _path + ": " + e.Message);
            _isWriteFailed = true;
        }
    }
}

using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Logging;

namespace Qor.Services.Qa;

/// <summary>
/// The console's first tab: every log entry as a coloured line, delivered on the main thread. Only the last
/// <see cref="MaxLines"/> lines are kept, so a long session neither grows the text for ever nor re-lays it all.
/// </summary>
public sealed class QorQaConsoleTabLogs : Component
{
    public const int MaxLines = 60;

    private readonly Dictionary<EQorLogLvl, string> _typeToColor = [];
    private readonly Queue<string> _lines = new();
    private readonly StringBuilder _builder = new();
    private Text _text = null!;

    public Text Text { get => _text; set => _text = value; }

    public IReadOnlyDictionary<EQorLogLvl, string> TypeToColor => _typeToColor;

    public void Init(float logsTextFontSize, IReadOnlyDictionary<EQorLogLvl, Color> typeToColor)
    {
        _text.Block.FontSize = logsTextFontSize;
        _text.Block.RichText = true;
        _text.Value = string.Empty;
        _lines.Clear();
        _typeToColor.Clear();
        foreach (var (lvl, colour) in typeToColor)
        {
            _typeToColor[lvl] = ToHex(colour);
        }

        QorLog.AttachCustomListener(true, Print);
    }

    public void Print(QorLogEntry log)
    {
        if (_text is null || _text.Owner.IsDestroyed)
        {
            return;
        }

        var line = string.Format(CultureInfo.InvariantCulture, "[{0:mm:ss}][{1}][{2}] {3}", log.Time, log.Lvl, log.Tag, log.Msg);
        if (log.Exc is not null)
        {
            line += "\n" + log.Exc;
        }

        _lines.Enqueue("<color=" + _typeToColor.GetValueOrDefault(log.Lvl, "#FFFFFFFF") + ">" + line + "</color>");
        while (_lines.Count > MaxLines)
        {
            _lines.Dequeue();
        }

        _builder.Clear();
        foreach (var kept in _lines)
        {
            _builder.Append('\n').Append(kept);
        }

        _text.Value = _builder.ToString();
    }

    /// <summary>"#" and the colour's RRGGBBAA in upper-case hexadecimal.</summary>
    public static string ToHex(Color colour) => "#" + Byte(colour.R) + Byte(colour.G) + Byte(colour.B) + Byte(colour.A);

    private static string Byte(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}

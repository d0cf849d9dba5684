/*
 * Turns a number of seconds into localized text by choosing one of four string-table entries and
 * filling in its variables. The constructor binds the entries to shared hour, minute and second
 * variables, so a call sets the variables its chosen entry uses before it reads the text. An
 * instance remembers the time of its last text, so two countdowns need an instance each.
 */
using Engine.Localization;

namespace Game.Shared.Text;

/// <summary>
/// A duration as localized text: hours with minutes, whole hours, minutes, or seconds. A time that went down by
/// at most a second since the last text gives none, so a countdown refreshes its text once per second.
/// </summary>
public sealed class TimeLocString
{
    public const string TableName = "TimeStringTable";
    public const string HLocName = "h_0";
    public const string HmLocName = "hm_0";
    public const string MLocName = "m_0";
    public const string SLocName = "s_0";

    private readonly LocalizedString _hLoc;
    private readonly LocalizedString _hmLoc;
    private readonly LocalizedString _mLoc;
    private readonly LocalizedString _sLoc;
    private readonly IntVariable _hVar = new();
    private readonly IntVariable _mVar = new();
    private readonly IntVariable _sVar = new();
    /// <summary>
    /// Clamped time of the last text given, not of the last call. It starts at 0, so a first call
    /// gives text.
    /// </summary>
    private float _lastTime;

    public TimeLocString(LocalizationService service)
    {
        _hLoc = new LocalizedString(service, TableName, HLocName);
        _hLoc.Bind("h", _hVar);
        _hmLoc = new LocalizedString(service, TableName, HmLocName);
        _hmLoc.Bind("h", _hVar);
        _hmLoc.Bind("m", _mVar);
        _mLoc = new LocalizedString(service, TableName, MLocName);
        _mLoc.Bind("m", _mVar);
        _sLoc = new LocalizedString(service, TableName, SLocName);
        _sLoc.Bind("s", _sVar);
    }

    public bool TryGetFormattedString(float rawSecs, out string formatted)
    {
        var secs = MathF.Max(rawSecs, 0f);
        // Small drops add up because a refused call leaves _lastTime alone: after 10, calls with
        // 9.5 and 9 return false, and 8.9 gives text. An equal or higher time gives text at once.
        var d = _lastTime - secs;
        if (d > 0f && d <= 1f)
        {
            formatted = string.Empty;
            return false;
        }

        _lastTime = secs;
        var s = (int)secs;
        var rest = s % 3600;
        LocalizedString text;
        if (s >= 3600)
        {
            _hVar.Value = s / 3600;
            // Spare seconds are dropped: 3659 leaves 59 and shows 1 hour alone, while 3660 shows 1
            // hour and 1 minute.
            if (rest >= 60)
            {
                _mVar.Value = rest / 60;
                text = _hmLoc;
            }
            else
            {
                text = _hLoc;
            }
        }
        else if (rest >= 60)
        {
            _mVar.Value = rest / 60;
            text = _mLoc;
        }
        else
        {
            _sVar.Value = s;
            text = _sLoc;
        }

        formatted = text.GetLocalizedString();
        return true;
    }
}

using Qor.Services.Platform;

namespace Qor.Services.Logging;

/// <summary>The toolkit's own logger: tags are "qor-" plus the <see cref="EQorLogTag"/> member name, behind a level of its own (the current runtime's).</summary>
public static class QorInternalLogger
{
    private const string TagPrefix = "qor-";

    private static readonly Dictionary<EQorLogTag, string> _tagToStr = BuildTagTexts();
    public static EQorLogLvl Lvl
    {
        get => QorRuntime.Current.Log.InternalLvl;
        set => QorRuntime.Current.Log.InternalLvl = value;
    }

    public static void Verb(EQorLogTag tag, string msg)
    {
    }

    public static void Info(EQorLogTag tag, string msg)
    {
        if (Lvl <= EQorLogLvl.Info)
        {
            QorLog.RawInfo(TagText(tag), msg);
        }
    }

    public static void Warn(EQorLogTag tag, string msg)
    {
        if (Lvl <= EQorLogLvl.Warn)
        {
            QorLog.RawWarn(TagText(tag), msg);
        }
    }

    public static void Err(EQorLogTag tag, string msg) => QorLog.RawErr(TagText(tag), msg, null);

    public static void Err(EQorLogTag tag, Exception exc) => QorLog.RawErr(TagText(tag), null, exc);

    public static void Err(EQorLogTag tag, string msg, Exception exc) => QorLog.RawErr(TagText(tag), msg, exc);

    /// <summary>Actions of the dummy providers; only the global level applies.</summary>
    public static void Dummy(EQorLogTag tag, string msg) => QorLog.RawInfo(TagText(tag), "[dummy] " + msg);

    /// <summary>The tag text; a value that names no member fails with the map's missing-key exception.</summary>
    public static string TagText(EQorLogTag tag) => _tagToStr[tag];

    // Prefixed once here so no call builds the tag text again.
    private static Dictionary<EQorLogTag, string> BuildTagTexts()
    {
        var map = new Dictionary<EQorLogTag, string>();
        foreach (var tag in Enum.GetValues<EQorLogTag>())
        {
            map[tag] = TagPrefix + Enum.GetName(tag);
        }

        return map;
    }
}

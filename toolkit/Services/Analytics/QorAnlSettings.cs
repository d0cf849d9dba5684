/*
 * Read-only bundle of the facts and choices analytics works from: build mode, consent, version
 * pairs, save loss and the timing of automatic sends. The constructor copies its arguments without
 * checking or adjusting them, so ranges and consistency are up to whoever builds the object.
 */
using Qor.Services.Logging;

namespace Qor.Services.Analytics;

public sealed class QorAnlSettings
{
    public readonly bool IsProduction;
    public readonly bool IsDummyOn;
    public readonly bool IsTester;
    public readonly EQorGdpr Gdpr;
    /// <summary>
    /// Null means no previous version was supplied; the current game version, in contrast, is
    /// declared non-null.
    /// </summary>
    public readonly string? PrevGameVer;
    public readonly string CurrGameVer;
    public readonly string? PrevConfigVer;
    public readonly string? CurrConfigVer;
    public readonly bool IsSavesLost;
    /// <summary>
    /// Declared non-null even when IsSavesLost is false; nothing here ties the two together.
    /// </summary>
    public readonly string SavesLostReason;
    public readonly string AnlServiceAppId;
    public readonly EQorLogLvl AnlServiceLogLevel;
    public readonly bool IsAutoSendTimeEvents;
    public readonly int AutoSendTimeEventsThreshold;
    public readonly int AutoSendTimeEventsIntervalAfterThreshold;
    public readonly bool IsAutoForceSendEvents;
    public readonly int AutoForceSendEventsUntilMins;

    /// <summary>
    /// Neighbouring parameters often share a type, such as the three leading bools, so two swapped
    /// arguments still compile; check the order when adding or moving one.
    /// </summary>
    public QorAnlSettings(bool isProduction, bool isDummyOn, bool isTester, EQorGdpr gdpr, string? prevGameVer,
        string currGameVer, string? prevConfigVer, string? currConfigVer, bool isSavesLost, string savesLostReason,
        string anlServiceAppId, EQorLogLvl anlServiceLogLevel, bool isAutoSendTimeEvents,
        int autoSendTimeEventsThreshold, int autoSendTimeEventsIntervalAfterThreshold, bool isAutoForceSendEvents,
        int autoForceSendEventsUntilMins)
    {
        IsProduction = isProduction;
        IsDummyOn = isDummyOn;
        IsTester = isTester;
        Gdpr = gdpr;
        PrevGameVer = prevGameVer;
        CurrGameVer = currGameVer;
        PrevConfigVer = prevConfigVer;
        CurrConfigVer = currConfigVer;
        IsSavesLost = isSavesLost;
        SavesLostReason = savesLostReason;
        AnlServiceAppId = anlServiceAppId;
        AnlServiceLogLevel = anlServiceLogLevel;
        IsAutoSendTimeEvents = isAutoSendTimeEvents;
        AutoSendTimeEventsThreshold = autoSendTimeEventsThreshold;
        AutoSendTimeEventsIntervalAfterThreshold = autoSendTimeEventsIntervalAfterThreshold;
        IsAutoForceSendEvents = isAutoForceSendEvents;
        AutoForceSendEventsUntilMins = autoForceSendEventsUntilMins;
    }
}

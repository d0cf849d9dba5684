/*
 * Holds the ad set-up that QorAdsManager and the dummy providers read; the constructor copies its
 * arguments and checks none of them.
 */
namespace Qor.Services.Ads;

public sealed class QorAdsSettings
{
    public readonly bool IsProduction;
    public readonly bool IsRv;
    public readonly bool IsInt;
    /// <summary>
    /// Both durations go to QorPlatform.Delay, which counts seconds of game time.
    /// </summary>
    public readonly float DummyLoadDuration;
    public readonly float DummyShowDuration;
    /// <summary>
    /// The four unit strings are only kept here; the dummy providers don't read them.
    /// </summary>
    public readonly string MaxUnitRv;
    public readonly string MaxUnitInt;
    public readonly string AdmobUnitRv;
    public readonly string AdmobUnitInt;

    public QorAdsSettings(bool isProduction, bool isRv, bool isInt, float dummyLoadDuration, float dummyShowDuration,
        string maxUnitRv, string maxUnitInt, string admobUnitRv, string admobUnitInt)
    {
        IsProduction = isProduction;
        IsRv = isRv;
        IsInt = isInt;
        DummyLoadDuration = dummyLoadDuration;
        DummyShowDuration = dummyShowDuration;
        MaxUnitRv = maxUnitRv;
        MaxUnitInt = maxUnitInt;
        AdmobUnitRv = admobUnitRv;
        AdmobUnitInt = admobUnitInt;
    }
}

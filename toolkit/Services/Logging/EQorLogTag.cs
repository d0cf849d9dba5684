namespace Qor.Services.Logging;

/// <summary>
/// The toolkit's own log tags, written "qor-" plus the member name.
/// <see cref="Max"/> is an ordinary tag (an ad network's), not a sentinel: never loop up to it.
/// </summary>
public enum EQorLogTag
{
    Startup = 0,
    Ads = 1,
    Analytics = 2,
    AdvertId = 3,
    Culture = 4,
    Country = 5,
    Time = 6,
    Payments = 7,
    TesterDetector = 8,
    Backend = 10,
    Max = 11,
    Lang = 12,
    Saves = 13,
    Admob = 14,
    Configs = 15,
    Localization = 16,
    Vibro = 17,
    Rating = 18,
    Qa = 19,
}

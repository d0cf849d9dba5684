/*
 * Tells rewarded ads (Rv) from interstitial ones (Int) in ad descriptions.
 */
namespace Qor.Services.Ads;

public enum EQorAdFormat
{
    Rv = 0,
    Int = 1,
}

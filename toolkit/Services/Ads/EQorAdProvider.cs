/*
 * Names the source of an ad; the dummy providers report Dummy.
 */
namespace Qor.Services.Ads;

public enum EQorAdProvider
{
    Unknown = 0,
    Dummy = 1,
    Max = 2,
    Admob = 3,
}

/*
 * Separates throttling from other causes of a failed remote fetch.
 */
namespace Qor.Services.Configs;

public enum EQorRemoteFetchFailure
{
    None = 0,
    Throttled = 1,
    Other = 2,
}

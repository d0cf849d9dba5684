/*
 * Names the three outcomes of a remote fetch by fixed numbers.
 */
namespace Qor.Configs;

public enum EQorRemoteFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

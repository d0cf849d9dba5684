/*
 * States of a remote fetch; an unset value reads as Success.
 */
namespace Qor.Services.Configs;

public enum EQorRemoteFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

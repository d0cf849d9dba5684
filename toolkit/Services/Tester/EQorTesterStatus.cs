/*
 * Tester answer as stored in the preferences, where Unknown means ask again.
 */
namespace Qor.Services.Tester;

public enum EQorTesterStatus
{
    Unknown = -1,
    User = 0,
    Tester = 1,
}

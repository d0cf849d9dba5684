namespace Qor.Services.Backend;

/// <summary>Outcome of the mobile backend's dependency check; only <see cref="Available"/> means ready.</summary>
public enum EQorDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdaterequired = 6,
    UnavailableOther = 7,
}

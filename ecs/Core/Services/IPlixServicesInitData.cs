namespace Plix.Core.Services;

/// <summary>Marker of the object handed to every service's initialisation.</summary>
public interface IPlixServicesInitData
{
}

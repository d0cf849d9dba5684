namespace Plix.Core.Systems;

/// <summary>Marker of the object handed to every system's init and resume steps.</summary>
public interface IPlixSystemsInitData
{
}

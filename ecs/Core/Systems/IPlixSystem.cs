namespace Plix.Core.Systems;

/// <summary>Marker of every system; the framework calls a system only through its step interfaces.</summary>
public interface IPlixSystem
{
}

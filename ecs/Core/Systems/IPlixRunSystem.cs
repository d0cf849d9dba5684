namespace Plix.Core.Systems;

/// <summary>Runs every frame while its group is active.</summary>
public interface IPlixRunSystem : IPlixSystem
{
    void Run();
}

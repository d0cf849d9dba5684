namespace Plix.Core.Systems;

/// <summary>Runs when its group stops being active.</summary>
public interface IPlixPauseSystem : IPlixSystem
{
    void Pause();
}

namespace Plix;

/// <summary>Runs when its group stops being active.</summary>
public interface IPlixPauseSystem : IPlixSystem
{
    void Pause();
}

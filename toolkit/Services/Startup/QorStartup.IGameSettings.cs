namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    /// <summary>Marker of the game's own settings record; the toolkit never looks inside it.</summary>
    public interface IGameSettings;
}

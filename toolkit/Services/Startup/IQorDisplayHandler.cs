namespace Qor.Services.Startup;

/// <summary>What the display-handler step awaits of the scene's display handler: its start-up routine.</summary>
public interface IQorDisplayHandler
{
    /// <summary>Ends once the screen's size has settled and the display is laid out.</summary>
    Task CrInit();
}

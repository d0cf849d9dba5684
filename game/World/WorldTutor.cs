using Engine.Scenes;

namespace Game.World;

/// <summary>The tutorial's hint panels by kind.</summary>
public partial class WorldTutor : Component
{
    private Dictionary<EPanel, WorldTutorPanel> _panelToInstance = [];

    public void Setup(Dictionary<EPanel, WorldTutorPanel> panelToInstance) => _panelToInstance = panelToInstance;

    /// <summary>A kind the scene lacks is a key-not-found error.</summary>
    public WorldTutorPanel GetPanel(EPanel panel) =>
        _panelToInstance.TryGetValue(panel, out var instance) ? instance : throw new KeyNotFoundException("the scene has no tutorial panel " + panel);
}

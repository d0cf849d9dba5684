using System.Numerics;
using Engine.Scenes;

namespace Game.World;

/// <summary>A tutorial hint: the panel object and a highlight moved to where the player should look.</summary>
public sealed class WorldTutorPanel : Component
{
    private SceneObject _panel = null!;
    private Transform _highlightTf = null!;

    public SceneObject Panel => _panel;

    public Transform HighlightTf => _highlightTf;

    public void Setup(SceneObject panel, Transform highlightTf)
    {
        _panel = panel;
        _highlightTf = highlightTf;
    }

    public void Activate(Vector3 highlightPos)
    {
        _panel.SetActive(true);
        _highlightTf.Owner.SetActive(true);
        _highlightTf.Position = highlightPos;
    }

    /// <summary>The hint alone: with no place to point at, the ring stays hidden rather than ringing the text.</summary>
    public void Activate()
    {
        _panel.SetActive(true);
        _highlightTf.Owner.SetActive(false);
    }

    public void Deactivate() => _panel.SetActive(false);
}

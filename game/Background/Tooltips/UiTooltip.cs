using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Background.Tooltips;

/// <summary>One tooltip: a text shown at a world position with a short show animation.</summary>
public sealed class UiTooltip : Component
{
    public required Text Text { get; init; }

    public required ClipAnimation ShowAnim { get; init; }

    public void Show(Vector3 worldPos, string text)
    {
        Owner.SetActive(true);
        Owner.Transform.Position = worldPos;
        Text.Value = text;
        ShowAnim.Stop();
        ShowAnim.SetToFirstFrame();
        ShowAnim.PlayDefaultClip();
    }

    public void Hide() => Owner.SetActive(false);
}

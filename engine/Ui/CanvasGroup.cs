using Engine.Scenes;
using Engine.Tweens;

namespace Engine.Ui;

/// <summary>Multiplies the alpha of every graphic on its object and below; can stop the pointer there.</summary>
public sealed class CanvasGroup : Component, IUiComponent, ITweenAlpha
{
    private float _alpha = 1f;

    /// <summary>Clamped into [0, 1].</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts { get; set; } = true;
}

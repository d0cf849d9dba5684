using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;

namespace Engine.Ui;

/// <summary>Something a canvas draws in its object's rect. A raycast target can take the pointer.</summary>
public abstract class Graphic : Component, IUiComponent, IColorTarget, ITweenAlpha
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha; a fade keeps the colour.</summary>
    float ITweenAlpha.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Owner.RectTransform!;

    /// <summary>Set by a selectable's colour transition; multiplies <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Adds this graphic's draws; <paramref name="alpha"/> is the product of the groups above.</summary>
    internal abstract void AddDraws(DrawList list, float alpha, int screenHeight);
}

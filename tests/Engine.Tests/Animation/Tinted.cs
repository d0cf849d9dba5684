using Engine.Animation;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>A stand-in for a renderer whose colour clips animate.</summary>
public sealed class Tinted : Component, IColorTarget
{
    public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);
}

using Engine.Scenes;

namespace Engine.Ui;

/// <summary>While enabled, clips everything below its object to its rect, as a rect mask does (the game's
/// masks are all rectangular); <see cref="ShowMaskGraphic"/> off hides the graphics on the mask's own object.</summary>
public sealed class Mask : Component, IUiComponent
{
    public bool ShowMaskGraphic { get; set; } = true;
}

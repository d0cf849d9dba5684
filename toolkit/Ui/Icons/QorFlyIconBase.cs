using Engine.Scenes;

namespace Qor.Ui.Icons;

/// <summary>A flying icon.</summary>
public abstract class QorFlyIconBase : Component;

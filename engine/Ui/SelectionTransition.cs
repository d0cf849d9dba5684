namespace Engine.Ui;

public enum SelectionTransition
{
    /// <summary>The look never changes by itself.</summary>
    None,

    /// <summary>The target graphic is tinted while pressed and while not interactable.</summary>
    ColorTint,
}

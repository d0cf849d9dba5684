namespace Engine.Ui;

/// <summary>Marks components that lay out by their object's rect transform: adding one to an object
/// without a rect transform fails at once.</summary>
internal interface IUiComponent;

namespace Engine.Ui;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Nine-slice: corners kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only a fraction of the sprite shown, cut along <see cref="FillMethod"/>.</summary>
    Filled,
}

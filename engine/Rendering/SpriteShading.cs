namespace Engine.Rendering;

/// <summary>How a sprite renderer reads its colour.</summary>
public enum SpriteShading
{
    /// <summary>The colour tints the sprite; alpha is transparency.</summary>
    Tint,

    /// <summary>A bar anchored left: red is the filled fraction, green the trailing one; alpha fades the whole bar.
    /// The renderer draws it as three tinted parts in its <see cref="SpriteRenderer.Bar"/> colours.</summary>
    BarFill,

    /// <summary>The sprite draws opaque, tinted by the colour's red, green and blue, under a white overlay whose
    /// strength is the colour's alpha.</summary>
    FlashOverlay,
}

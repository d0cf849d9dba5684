namespace Engine.Animation;

/// <summary>What a clip track drives on its target object.</summary>
public enum ClipProperty
{
    /// <summary>Local position (x, y, z).</summary>
    Position,

    /// <summary>Local scale (x, y, z).</summary>
    Scale,

    /// <summary>Local rotation as Euler degrees (x, y, z), interpolated per axis as written.</summary>
    Rotation,

    /// <summary>Colour (r, g, b, a) of the object's <see cref="IColorTarget"/>.</summary>
    Color,

    /// <summary>Alpha (x) of the object's <see cref="IColorTarget"/>; its colour is kept.</summary>
    Alpha,

    /// <summary>The object's own active flag (x at least 0.5 is active); held from key to key.</summary>
    Active,
}

namespace Game.Configs.Looks;

/// <summary>The primitive a procedural sprite is drawn as.</summary>
public enum ELookShape
{
    Rect = 0,
    RoundedRect = 1,
    Circle = 2,
    Ring = 3,
    Polygon = 4,
}

namespace Game.Shell;

/// <summary>The features groups of the game's ECS context.</summary>
public enum EFeaturesGroup
{
    Main = 0,
}

namespace Game.Configs.Providers;

/// <summary>A scene object that hands references to component providers through the getter interfaces.</summary>
public interface IGetter
{
}

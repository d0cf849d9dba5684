using System.Numerics;

namespace Game.Configs;

public sealed class ConfigEffects
{
    public Dictionary<ConfigEffect.EType, ConfigEffect> TypeToEffect = [];

    /// <summary>x and y: the scale range of a damage text's random upward spread.</summary>
    public Vector3 SpreadMaxStrength;

    public Vector3 SpreadMinStrength;
}

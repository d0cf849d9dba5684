using Plix.Core.Systems;

namespace Plix.Core.Context;

/// <summary>A feature is an ordered array of system instances.</summary>
public abstract class PlixFeatureBase
{
    protected PlixFeatureBase()
    {
    }

    /// <summary>The feature's systems in order; each read may build new instances, so it is read once per use.</summary>
    public abstract IPlixSystem[] Systems { get; }
}

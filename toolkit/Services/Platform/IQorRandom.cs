namespace Qor.Services.Platform;

/// <summary>The random source the helpers draw from: integer ranges exclude their maximum, float ranges include both ends.</summary>
public interface IQorRandom
{
    int Range(int minInclusive, int maxExclusive);

    float Range(float minInclusive, float maxInclusive);
}

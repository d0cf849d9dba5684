namespace Qor.Services.Helpers;

/// <summary>What posing needs of a clip animation component: its default clip, one sampled pose, and stopping.</summary>
public interface IQorClipAnimation
{
    void PlayDefaultClip();

    /// <summary>Moves the default clip's state to a point between its start (0) and its end (1).</summary>
    void SetDefaultClipNormalizedTime(float normalizedTime);

    /// <summary>Applies the pose of the current time to the object now.</summary>
    void Sample();

    void Stop();
}

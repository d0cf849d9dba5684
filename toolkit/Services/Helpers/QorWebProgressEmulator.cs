using Engine.Async;
using Qor.Services.Platform;

namespace Qor.Services.Helpers;

/// <summary>Fills a progress bar over the expected duration of a web request, in steps of game time.</summary>
public static class QorWebProgressEmulator
{
    public const float SECS_STEP = 0.1f;

    /// <summary>Starts reporting; the first report (0) comes before this returns. Never reports 1.</summary>
    public static void Launch(float duration, CancellationToken cancelToken, Action<float> cb)
    {
        var frames = QorPlatform.Required.Frames;
        frames.Forget(RunAsync(frames, duration, cancelToken, cb));
    }

    private static async Task RunAsync(Frames frames, float duration, CancellationToken cancelToken, Action<float> cb)
    {
        var curr = 0f;
        while (curr < duration)
        {
            cb(curr / duration);
            try
            {
                await frames.Delay(SECS_STEP, cancelToken);
            }
            catch (OperationCanceledException)
            {
                // A cancelled reporter ends quietly.
            }

            if (cancelToken.IsCancellationRequested)
            {
                return;
            }

            curr += SECS_STEP;
        }
    }
}

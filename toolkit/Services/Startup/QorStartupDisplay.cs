using System.Numerics;
using Engine.Scenes;
using Qor.Services.Platform;

namespace Qor.Services.Startup;

/// <summary>
/// The display handler's start-up wait: ends once the screen's size has stayed the same for five checks made
/// 0.01 s of game time apart, counting again whenever it changes, then records the settled size.
/// </summary>
public sealed class QorStartupDisplay : Component, IQorDisplayHandler
{
    private const int StableChecks = 5;
    private const float CheckInterval = 0.01f;

    public Vector2 ScreenSize { get; private set; }

    public async Task CrInit()
    {
        var last = CurrentSize();
        var stable = 0;
        while (stable < StableChecks)
        {
            await QorPlatform.Delay(CheckInterval);
            var now = CurrentSize();
            if ((now - last).LengthSquared() < 1e-10f)
            {
                stable++;
            }
            else
            {
                stable = 0;
                last = now;
            }
        }

        ScreenSize = last;
    }

    private Vector2 CurrentSize() => new(Loop.Screen.Width, Loop.Screen.Height);
}

using Raylib_cs;

namespace App;

/// <summary>Runs the game in a native window through Raylib.</summary>
public static class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const string Title = "Base Defence";

    public static int Run(HostOptions options)
    {
        if (X11Display.WhyUnavailable() is { } reason)
        {
            Console.Error.WriteLine($"BaseDefence: cannot open the window: {reason}");
            return Program.ExitFailed;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("BaseDefence: cannot open the window: the window library failed to start");
            return Program.ExitFailed;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            long frame = 0;
            var screenshotWritten = true;
            while (!Raylib.WindowShouldClose())
            {
                frame++;
                var last = options.Frames is { } frames && frame >= frames;
                Raylib.BeginDrawing();
                TestPattern.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), frame, Raylib.GetMousePosition(),
                    Raylib.IsMouseButtonDown(MouseButton.Left));
                if (last && options.ScreenshotPath is { } path)
                {
                    screenshotWritten = ScreenCapture.TryWritePng(path);
                }

                Raylib.EndDrawing();
                if (last)
                {
                    break;
                }
            }

            if (!screenshotWritten)
            {
                Console.Error.WriteLine($"BaseDefence: could not write the screenshot to '{options.ScreenshotPath}'");
                return Program.ExitFailed;
            }

            return Program.ExitOk;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}

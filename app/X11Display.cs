using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// Checks that an X display can be opened before the window is created: the native window library
/// crashes the process, instead of failing, when it has no display to talk to.
/// </summary>
public static partial class X11Display
{
    /// <summary>Null when a window can be tried, otherwise why not.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no X display: DISPLAY is not set";
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"cannot open the X display '{name}'";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// A connection to the X display, opened before the window is created: the native window library
/// crashes the process, instead of failing, when it has no display to talk to. Keep it open until the
/// window is up: an X server resets when its last client leaves, and a window opened during that
/// reset fails.
/// </summary>
public sealed partial class X11Display : IDisposable
{
    private IntPtr _display;

    private X11Display(IntPtr display)
    {
        _display = display;
    }

    /// <summary>Opens the connection, or says why a window cannot be opened.</summary>
    public static bool TryOpen([NotNullWhen(true)] out X11Display? display, [NotNullWhen(false)] out string? whyNot)
    {
        display = null;
        whyNot = null;
        if (!OperatingSystem.IsLinux())
        {
            display = new X11Display(IntPtr.Zero);
            return true;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            whyNot = "no X display: DISPLAY is not set";
            return false;
        }

        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                whyNot = $"cannot open the X display '{name}'";
                return false;
            }

            display = new X11Display(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            whyNot = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

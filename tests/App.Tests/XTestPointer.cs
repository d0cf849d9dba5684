using System.Runtime.InteropServices;

namespace App.Tests;

/// <summary>Moves and clicks the X server's pointer as a real mouse would, through the XTest extension.</summary>
public sealed partial class XTestPointer : IDisposable
{
    private const int LeftButton = 1;
    private static readonly TimeSpan _settle = TimeSpan.FromMilliseconds(150);

    private IntPtr _display;

    private XTestPointer(IntPtr display)
    {
        _display = display;
    }

    /// <summary>Null, with the reason, where the display or the XTest library is missing.</summary>
    public static XTestPointer? TryOpen(string display, out string? whyNot)
    {
        whyNot = null;
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                whyNot = $"cannot open the X display '{display}'";
                return null;
            }

            if (!XTestQueryExtension(connection, out _, out _, out _, out _))
            {
                _ = XCloseDisplay(connection);
                whyNot = "the X server has no XTest extension";
                return null;
            }

            return new XTestPointer(connection);
        }
        catch (DllNotFoundException error)
        {
            whyNot = $"an X library is missing ({error.Message}); install libxtst6";
            return null;
        }
    }

    /// <summary>Moves to the root-window point, then presses and releases the left button, each step seen
    /// by the window in its own frames.</summary>
    public async Task ClickAsync(int x, int y)
    {
        _ = XTestFakeMotionEvent(_display, -1, x, y, 0);
        _ = XFlush(_display);
        await Task.Delay(_settle);
        _ = XTestFakeButtonEvent(_display, LeftButton, true, 0);
        _ = XFlush(_display);
        await Task.Delay(_settle);
        _ = XTestFakeButtonEvent(_display, LeftButton, false, 0);
        _ = XFlush(_display);
        await Task.Delay(_settle);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}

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

    /// <summary>Presses at the first point, moves to the second in small steps as a hand would, and lets go there.</summary>
    public async Task DragAsync(int fromX, int fromY, int toX, int toY)
    {
        const int steps = 10;
        _ = XTestFakeMotionEvent(_display, -1, fromX, fromY, 0);
        _ = XFlush(_display);
        await Task.Delay(_settle);
        _ = XTestFakeButtonEvent(_display, LeftButton, true, 0);
        _ = XFlush(_display);
        await Task.Delay(_settle);
        for (var i = 1; i <= steps; i++)
        {
            _ = XTestFakeMotionEvent(_display, -1, fromX + ((toX - fromX) * i / steps), fromY + ((toY - fromY) * i / steps), 0);
            _ = XFlush(_display);
            await Task.Delay(_settle / 3);
        }

        await Task.Delay(_settle);
        _ = XTestFakeButtonEvent(_display, LeftButton, false, 0);
        _ = XFlush(_display);
        await Task.Delay(_settle);
    }

    /// <summary>What the screen shows now in the rectangle at (x, y), as 0xRRGGBBAA pixels: a picture taken mid-run, where a
    /// screenshot of the last frame would come too late or too early.</summary>
    public PngImage Grab(int x, int y, int width, int height)
    {
        const ulong allPlanes = ulong.MaxValue;
        const int zPixmap = 2;
        var image = XGetImage(_display, XDefaultRootWindow(_display), x, y, (uint)width, (uint)height, allPlanes, zPixmap);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException("XGetImage gave no image");
        }

        var data = Marshal.ReadIntPtr(image, 16);
        var bytesPerLine = Marshal.ReadInt32(image, 44);
        var pixels = new uint[width * height];
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                // 24-bit screens keep pixels as little-endian 0x00RRGGBB words.
                var bgrx = (uint)Marshal.ReadInt32(data, (row * bytesPerLine) + (col * 4));
                pixels[(row * width) + col] = (bgrx << 8) | 0xFF;
            }
        }

        _ = XFree(data);
        _ = XFree(image);
        return PngImage.FromPixels(width, height, pixels);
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

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial UIntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XGetImage(IntPtr display, UIntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}

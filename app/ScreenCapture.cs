using Raylib_cs;

namespace App;

/// <summary>Writes what has been drawn so far in the current frame to a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call between BeginDrawing and EndDrawing. The back buffer is read before the swap because its
    /// content after a swap is undefined; the pending draw batch is flushed first so it is included.
    /// </summary>
    public static bool TryWritePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

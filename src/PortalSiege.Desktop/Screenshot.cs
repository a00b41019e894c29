/*
 * Flushes and copies the current framebuffer to a CPU image, exports it to a path made absolute,
 * and reports failure through the log and a false result.
 */
using PortalSiege.Engine;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>Saves the frame being drawn as a PNG (read before the buffers swap, so it is exactly what is shown).</summary>
public static class Screenshot
{
    public static bool Save(string file)
    {
        // Raylib queues draws, so anything still batched would be missing from the pixels read
        // next.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, full))
            {
                Log.Error($"Screenshot could not be written to {full}");
                return false;
            }
            Log.Info($"Screenshot saved: {full} ({image.Width}x{image.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Logs the path as given, since resolving it may be what threw.
            Log.Error($"Screenshot could not be written to {file}: {e.Message}");
            return false;
        }
        finally
        {
            // The pixels are unmanaged memory, freed here on every return path.
            Raylib.UnloadImage(image);
        }
    }
}

using Quillot.Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>Saves what has been drawn so far in this frame, cut to the viewport, as a PNG.</summary>
internal static class Screenshot
{
    public static bool Save(Letterbox viewport, string path)
    {
        // Everything still queued must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!IsImageValid(image))
                return false;
            // The screen image can be measured in window rather than render pixels.
            float sx = image.Width / (float)Math.Max(1, GetRenderWidth());
            float sy = image.Height / (float)Math.Max(1, GetRenderHeight());
            ImageCrop(ref image, new Rectangle(viewport.X * sx, viewport.Y * sy, viewport.Width * sx, viewport.Height * sy));
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (ExportImage(image, path))
                return true;
            Log.Error($"The screenshot could not be written to {path}.");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}

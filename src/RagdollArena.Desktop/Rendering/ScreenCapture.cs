using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Desktop.Rendering;

/// <summary>Writes the reference frame to a PNG.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the frame (opaque) and returns how many distinct colours it holds (1 means a blank frame).</summary>
    public static int SavePng(ReferenceFrame frame, string path)
    {
        var pixels = frame.ReadPixels();
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        PngWriter.Write(path, ReferenceFrame.Width, ReferenceFrame.Height, pixels);
        return CountColours(pixels);
    }

    public static int CountColours(ReadOnlySpan<Color> pixels)
    {
        var seen = new HashSet<uint>();
        foreach (var p in pixels) seen.Add(p.PackedValue);
        return seen.Count;
    }
}

/*
 * Saves drawn frames as PNGs on request and opens links. SaveFrameAsync only queues a path with an
 * unfinished task; the next FrameDrawn takes the whole queue, reads the pixels once on the drawing
 * thread and starts a worker, where Write encodes one PNG and stores it under each path. A task
 * ends with its path, or with null after a failure that is logged. The queue has no lock, so
 * SaveFrameAsync and FrameDrawn must not run at the same time.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Rendering;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Platform;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Desktop.Platform;

/// <summary>
/// The game's shell on the desktop: frames asked for are read back once drawn and written as PNGs into the cache
/// folder on a worker thread; links open through <see cref="LinkOpener"/>.
/// </summary>
public sealed class DesktopShell(Log log, LinkOpener? links = null) : IPlatformShell
{
    private readonly LinkOpener links = links ?? new LinkOpener(log);
    private readonly List<(string path, TaskCompletionSource<string?> done)> waiting = new();

    /// <summary>Where saved frames go.</summary>
    public string CacheFolder { get; set; } = Platform.CacheFolder.Resolve();

    public Task<string?> SaveFrameAsync(string fileName)
    {
        // GetFileName drops any folder part, so "a/b.png" becomes "b.png" and fails the
        // comparison; "." and ".." would pass it and are refused by name.
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
        {
            log.Error($"frame file name \"{fileName}\" is not a plain file name");
            return Task.FromResult<string?>(null);
        }
        // Completing the task must not run the awaiting code inline, or it would hold up the
        // worker between two files.
        var done = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Add((Path.Combine(CacheFolder, fileName), done));
        return done.Task;
    }

    /// <summary>The host calls this once a frame is drawn in full (on the drawing thread).</summary>
    public void FrameDrawn(ReferenceFrame frame)
    {
        if (waiting.Count == 0) return;
        // Emptied before the read, so a failed read is not tried again and later requests wait for
        // the next frame.
        var jobs = waiting.ToArray();
        waiting.Clear();
        Color[] pixels;
        try
        {
            pixels = frame.ReadPixels();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warning($"the frame could not be read back: {e.Message}");
            foreach (var job in jobs) job.done.TrySetResult(null);
            return;
        }
        Task.Run(() =>
        {
            try
            {
                Write(pixels, jobs);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.Warning($"the frame could not be encoded: {e.Message}");
                // Jobs that already have a result keep it; the rest must still be completed or
                // their callers would wait forever.
                foreach (var job in jobs) job.done.TrySetResult(null);
            }
        });
    }

    private void Write(Color[] pixels, (string path, TaskCompletionSource<string?> done)[] jobs)
    {
        // Alpha left over from blending would make parts of the PNG see-through.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var png = new MemoryStream();
        PngWriter.Write(png, ReferenceFrame.Width, ReferenceFrame.Height, pixels);
        foreach (var (path, done) in jobs)
        {
            try
            {
                // GetBuffer returns the stream's whole backing array, which can be longer than the
                // PNG, hence the cut to Length.
                AtomicFile.Write(AtomicFile.For(path), png.GetBuffer().AsSpan(0, (int)png.Length));
                done.TrySetResult(path);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.Warning($"frame {path} could not be written: {e.Message}");
                done.TrySetResult(null);
            }
        }
    }

    public bool OpenLink(string link) => links.Open(link);
}

/*
 * Follows a shared frame from the Share call to the PNG on disk, and checks the rules for its file
 * name and its cache folder. The sharing test points the offscreen game's shell at a temporary
 * folder, then ShareTwice draws a full screen of one colour, shares it, runs frames until the
 * notice shows, and reads the picture back. The other tests need no running game: one calls
 * DesktopShell directly, the other passes CacheFolder.Resolve its environment.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Platform;
using RagdollArena.Desktop.Rendering;
using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Services;
using StbImageSharp;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class ShareFrameTests(OffscreenGame game)
{
    private static void FullScreen(Color colour)
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var go = new GameObject("fill");
        go.transform.SetParent(canvas.transform, false);
        var rect = go.AddComponent<UIRect>();
        // Anchors on opposite corners with no extra size stretch the fill over the whole canvas,
        // so the pixel read back from the middle has its colour.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        go.AddComponent<UIImage>().color = colour;
    }

    [Fact]
    public void Sharing_twice_writes_each_drawn_frame_over_the_same_png_in_the_cache_folder_and_tells_its_path()
    {
        using var cache = new TempFolder();
        string file = Path.Combine(cache.Path, QVSO.FileName);
        string before = game.Invoke(g => g.Shell!.CacheFolder);
        game.Invoke(g => g.Shell!.CacheFolder = cache.Path);
        try
        {
            ShareTwice(cache.Path, file);
        }
        finally
        {
            // The shell belongs to the offscreen game, not to this test, so its own folder is put
            // back even when a share fails.
            game.Invoke(g => g.Shell!.CacheFolder = before);
        }
    }

    private void ShareTwice(string folder, string file)
    {
        // Two colours tell the rounds apart: a file left from the red round would fail the blue
        // one.
        foreach (var colour in new[] { Color.Red, Color.Blue })
        {
            var shot = game.Render(_ => FullScreen(colour));
            Assert.Empty(shot.Errors);
            string? told = game.Invoke(g =>
            {
                var notice = QVSO.Instance!.notice!;
                // Hides the notice of the round before, or the wait below would end at once on the
                // old one.
                notice.notice!.SetActive(false);
                QVBridge.instance!.Share();
                // The picture is written on a worker thread; the notice follows on a later frame.
                for (int i = 0; i < 2000 && !notice.isShowing; i++)
                {
                    g.RunOneFrame();
                    Thread.Sleep(2);
                }
                // If the notice never comes within 2000 frames this is null, and the path
                // comparison fails instead of the test hanging.
                return notice.isShowing ? notice.detail!.text : null;
            });
            Assert.Equal(file, told);
            // Exactly one file may be there, so a second name or a leftover partial file fails as
            // well.
            Assert.Equal([file], Directory.GetFiles(folder));
            using var png = File.OpenRead(file);
            var image = ImageResult.FromStream(png, ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((ReferenceFrame.Width, ReferenceFrame.Height), (image.Width, image.Height));
            // Four bytes a pixel, rows first: in a frame of 1280 by 720 the middle is 4 * (360 *
            // 1280 + 640) = 1845760.
            int middle = 4 * (ReferenceFrame.Height / 2 * ReferenceFrame.Width + ReferenceFrame.Width / 2);
            Assert.Equal(colour, new Color(image.Data[middle], image.Data[middle + 1], image.Data[middle + 2], image.Data[middle + 3]));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("../shared img.png")]
    [InlineData("sub/shared img.png")]
    [InlineData("..")]
    public void A_frame_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        using var log = new Log { WriteToConsole = false };
        var shell = new DesktopShell(log) { CacheFolder = Path.GetTempPath() };
        var saving = shell.SaveFrameAsync(name);
        // The refusal comes before any background work: the task is already complete, so reading
        // its result cannot block.
        Assert.True(saving.IsCompletedSuccessfully);
        Assert.Null(saving.Result);
        Assert.Equal(1, log.ErrorCount);
    }

    /// <summary>
    /// An XDG_CACHE_HOME that is relative, empty or unset gives way to .cache under the home
    /// folder. Both values are passed in, so the machine's own environment plays no part.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg-cache", "/home/p", "/tmp/xdg-cache/ragdoll-arena")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/ragdoll-arena")]
    [InlineData("", "/home/p", "/home/p/.cache/ragdoll-arena")]
    [InlineData(null, "/home/p", "/home/p/.cache/ragdoll-arena")]
    public void The_cache_folder_follows_xdg_cache_home_when_it_is_absolute(string? xdg, string home, string expected) =>
        Assert.Equal(expected, CacheFolder.Resolve(name => name == "XDG_CACHE_HOME" ? xdg : null, home));
}

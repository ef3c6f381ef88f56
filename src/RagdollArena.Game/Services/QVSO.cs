/*
 * Saves a screenshot and opens the store link, both through the IPlatformShell service, which is
 * looked up anew on each call. Share runs as a coroutine across frames, while Rate finishes within
 * its call. Without a shell both only log; other outcomes also go to the notice when one is
 * assigned.
 */
using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Platform;

namespace RagdollArena.Game.Services;

/// <summary>
/// Sharing a screenshot and opening the game's store page. The desktop's "share sheet" is a notice with the saved
/// picture's path; links go to the desktop's handler through the host.
/// </summary>
public sealed class QVSO : Behaviour
{
    public const string FileName = "shared img.png";
    public const string Subject = "I'm playing this awesome game!";
    public const string SavedTitle = "Screenshot saved", NotSavedTitle = "Screenshot not saved";
    public const string ThanksTitle = "Thank you!", ThanksText = "Thanks for playing Ragdoll Arena!";
    public const string NoLinkTitle = "The link did not open";

    /// <summary>The game's store page link.</summary>
    public string url = "";
    public ServiceNotice? notice;

    public static QVSO? Instance => Singleton<QVSO>.Find();

    public void Share() => StartCoroutine(ShareRoutine());

    private IEnumerator ShareRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        var shell = Runtime.Current.GetService<IPlatformShell>();
        if (shell == null)
        {
            Debug.Log("share: no screen to capture in this run");
            yield break;
        }
        var saving = shell.SaveFrameAsync(FileName);
        while (!saving.IsCompleted) yield return null;
        // Reading Result of a faulted or cancelled task would throw, so those cases become null
        // and take the same failure path as a save that returned no path.
        string? path = saving.IsCompletedSuccessfully ? saving.Result : null;
        if (path == null)
        {
            Debug.LogWarning($"share: the screenshot \"{FileName}\" could not be saved");
            notice?.Show(NotSavedTitle, "The cache folder could not be written.");
            yield break;
        }
        Debug.Log($"share: {path} with \"{Subject}\" {url}");
        notice?.Show(SavedTitle, path);
    }

    /// <summary>
    /// An empty url is answered first, with thanks, so that case needs no shell. When the shell
    /// refuses the link, the notice shows the url itself, so the player can still read it.
    /// </summary>
    public void Rate()
    {
        if (url.Length == 0)
        {
            notice?.Show(ThanksTitle, ThanksText);
            return;
        }
        var shell = Runtime.Current.GetService<IPlatformShell>();
        if (shell == null)
        {
            Debug.Log($"rate: no desktop to open {url} in this run");
            return;
        }
        if (shell.OpenLink(url)) return;
        Debug.LogWarning($"rate: {url} could not be opened");
        notice?.Show(NoLinkTitle, url);
    }
}

using System.ComponentModel;
using System.Diagnostics;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Platform;

/// <summary>
/// Opens web links with the desktop's handler (<c>xdg-open</c>), the link passed as one argument with no shell in
/// between. Only absolute links that name no local file are opened.
/// </summary>
public sealed class LinkOpener(Log log, string command = LinkOpener.DefaultCommand)
{
    public const string DefaultCommand = "xdg-open";

    public string Command { get; } = command;

    /// <summary>True when the handler was started for <paramref name="link"/>.</summary>
    public bool Open(string link)
    {
        if (!IsOpenable(link))
        {
            log.Warning($"link \"{link}\" is not an absolute web link; not opened");
            return false;
        }
        var start = new ProcessStartInfo(Command) { UseShellExecute = false };
        start.ArgumentList.Add(link);
        try
        {
            using var process = Process.Start(start);
            log.Debug($"link: {Command} {link}");
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"link \"{link}\" could not be opened with {Command}: {e.Message}");
            return false;
        }
    }

    /// <summary>An absolute link with a scheme other than file, with no control characters (so never an option or a path).</summary>
    public static bool IsOpenable(string link) =>
        !link.Any(char.IsControl)
        && Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && !uri.IsFile && !uri.IsUnc
        && link.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase);
}

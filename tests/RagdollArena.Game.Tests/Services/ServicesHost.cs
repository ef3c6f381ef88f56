using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Core;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Services;

/// <summary>
/// A headless runtime with only the platform services' start-up object, started (one frame run). It keeps every log
/// line; disposing it fails the test if the game logged more errors than it expected.
/// </summary>
public sealed class ServicesHost : IDisposable
{
    public readonly HeadlessHost host;
    public readonly List<string> lines = new();
    public readonly QVBridge bridge;
    /// <summary>Errors the test means to cause.</summary>
    public int expectedErrors;

    /// <param name="cards">the desktop's cards (a host with a screen) instead of advertising that never loads</param>
    /// <param name="beforeBuild">runs with the data folder before the services are built (settings, files)</param>
    public ServicesHost(bool cards = false, bool autoplay = false, Action<string>? beforeBuild = null)
    {
        host = new HeadlessHost();
        host.runtime.log.WriteToConsole = false;
        host.runtime.log.LineWritten += (_, line) => { lock (lines) lines.Add(line); };
        host.runtime.SetService(new GameOptions { showServiceCards = cards, autoplay = autoplay });
        beforeBuild?.Invoke(host.dataDir);
        bridge = PlatformServices.Build();
        host.RunFrames(1);
    }

    public QVAD ad => QVAD.Instance!;
    public NoFillAds noFill => (NoFillAds)ad.network!;
    public HouseAds house => (HouseAds)ad.network!;

    public bool Logged(string line)
    {
        lock (lines) return lines.Contains(line);
    }

    public int Count(string line)
    {
        lock (lines) return lines.Count(l => l == line);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since the runtime started.</summary>
    public void RunUntilGameTime(float seconds)
    {
        while (host.runtime.time.time < seconds - 1e-4f) host.RunFrames(1);
    }

    /// <summary>Presses and releases a pointer on the middle of <paramref name="control"/>, as a player's click.</summary>
    public void Click(Component control)
    {
        host.RunFrames(1);
        Click(host, control);
    }

    public static void Click(HeadlessHost host, Component control)
    {
        var at = UIRectUtility.WorldToScreenPoint(control.transform.position);
        var events = EventSystem.current;
        events.PointerDown(7, at);
        host.RunFrames(1);
        events.PointerUp(7, at);
        host.RunFrames(1);
    }

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(expectedErrors, errors);
    }
}

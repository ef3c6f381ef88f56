using System.Runtime.InteropServices;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// SIGTERM (logout, shutdown), SIGINT (Ctrl+C) and SIGHUP (the terminal went away) ask for the same quit as closing
/// the window; the game thread takes it at its next frame. A second one while quitting is left to its default
/// action, so a quit that hangs can still be ended at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly object gate = new();
    private PosixSignal? received;

    public QuitSignals()
    {
        foreach (var signal in Handled)
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The first signal that asked for the quit, or null.</summary>
    public PosixSignal? Received
    {
        get { lock (gate) return received; }
    }

    private void OnSignal(PosixSignalContext context)
    {
        lock (gate)
        {
            if (received != null) return;
            received = context.Signal;
            context.Cancel = true;
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}

/*
 * Wraps a started game process so that a test can wait for its output, signal it and collect its
 * result. Two readers start with the object: a task adds each stdout line to a shared list under
 * that list's lock and wakes whoever waits, while stderr is gathered whole. WaitForLine sleeps on
 * the same lock, and Finish waits for the exit and then for the readers.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace RagdollArena.Desktop.Tests;

/// <summary>A game process still running: its output as it comes, and signals to send it.</summary>
public sealed class RunningGame : IDisposable
{
    /// <summary>
    /// These are Linux's numbers; SIGCONT and SIGSTOP have others on macOS.
    /// </summary>
    public const int SIGHUP = 1, SIGINT = 2, SIGTERM = 15, SIGCONT = 18, SIGSTOP = 19;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly string commandLine;
    private readonly List<string> lines = new();
    private readonly Task reading;
    private readonly Task<string> stderr;
    private bool ended;

    internal RunningGame(Process process, string commandLine)
    {
        this.process = process;
        this.commandLine = commandLine;
        // Both pipes are drained from the start, because a child blocks once a pipe that nobody
        // reads is full.
        stderr = process.StandardError.ReadToEndAsync();
        reading = Task.Run(ReadStdout);
    }

    /// <summary>Waits until the game prints a line holding <paramref name="text"/>.</summary>
    public void WaitForLine(string text)
    {
        var deadline = DateTime.UtcNow + Limit;
        lock (lines)
        {
            // The whole list is searched, so a line printed before this call counts too.
            while (!lines.Exists(line => line.Contains(text, StringComparison.Ordinal)))
            {
                if (ended) Assert.Fail($"the game ended without printing '{text}': {commandLine}\n{string.Join('\n', lines)}");
                var left = deadline - DateTime.UtcNow;
                // Wait gives up the lock while it sleeps, letting the reader add lines, and takes
                // only the time left, so steady output cannot stretch the limit.
                if (left <= TimeSpan.Zero || !Monitor.Wait(lines, left)) Assert.Fail($"the game never printed '{text}': {commandLine}");
            }
        }
    }

    public void Send(int signal)
    {
        if (kill(process.Id, signal) != 0) Assert.Fail($"kill({signal}) failed with errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Waits for the exit; a game that does not end is killed and fails the test.</summary>
    public GameProcess.Result Finish()
    {
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit: {commandLine}");
        }
        // The process can exit before its last lines have been read.
        reading.Wait();
        lock (lines) return new GameProcess.Result(process.ExitCode, string.Join('\n', lines), stderr.Result);
    }

    private async Task ReadStdout()
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
            lock (lines)
            {
                lines.Add(line);
                Monitor.PulseAll(lines);
            }
        lock (lines)
        {
            // Wakes a waiter at once when output ends, instead of leaving it to the time limit.
            ended = true;
            Monitor.PulseAll(lines);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}

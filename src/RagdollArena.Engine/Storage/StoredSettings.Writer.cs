using System.Diagnostics;

namespace RagdollArena.Engine.Storage;

public sealed partial class StoredSettings
{
    /// <summary>
    /// Writes the file on a background thread: 0.1 s after the last change, but never later than 0.3 s after
    /// the first unsaved one, so a steady stream of changes is still on disk within half a second. A failed
    /// write is retried at the next change and every few seconds. The thread ends when idle.
    /// </summary>
    private sealed class SettingsWriter(StoredSettings owner)
    {
        private static readonly long Quiet = Ticks(0.1), Bound = Ticks(0.3), Retry = Ticks(3);
        private const int IdleExitMs = 2000;

        private readonly object writeGate = new();
        // The rest is guarded by owner.gate.
        private long version, coveredVersion, savedVersion;
        private long firstUncoveredAt, lastChangeAt, lastAttemptAt;
        private bool failing, running, stopped;
        private int writes;

        public volatile bool flushAfterFixedStep;

        public int writeCount => Volatile.Read(ref writes);

        private static long Ticks(double seconds) => (long)(seconds * Stopwatch.Frequency);

        /// <summary>A value changed; the caller holds owner.gate.</summary>
        public void Changed()
        {
            long now = Stopwatch.GetTimestamp();
            bool wake = version == coveredVersion || failing;
            if (version == coveredVersion) firstUncoveredAt = now;
            version++;
            lastChangeAt = now;
            EnsureRunning(wake);
        }

        private void EnsureRunning(bool wake)
        {
            if (stopped) return;
            if (!running)
            {
                running = true;
                // Unsafe: the writer must not carry the first caller's async-local state around for the rest of the run.
                new Thread(Run) { IsBackground = true, Name = "settings writer" }.UnsafeStart();
            }
            else if (wake)
            {
                Monitor.Pulse(owner.gate);
            }
        }

        public void Stop()
        {
            lock (owner.gate)
            {
                stopped = true;
                Monitor.PulseAll(owner.gate);
            }
        }

        private void Run()
        {
            while (true)
            {
                lock (owner.gate)
                {
                    while (true)
                    {
                        if (stopped)
                        {
                            running = false;
                            return;
                        }
                        if (version == coveredVersion)
                        {
                            if (!Monitor.Wait(owner.gate, IdleExitMs) && version == coveredVersion)
                            {
                                running = false;
                                return;
                            }
                            continue;
                        }
                        long wait = DueAt() - Stopwatch.GetTimestamp();
                        if (wait <= 0) break;
                        Monitor.Wait(owner.gate, (int)Math.Max(1, Math.Ceiling(wait * 1000.0 / Stopwatch.Frequency)));
                    }
                }
                WriteNow(onGameThread: false);
            }
        }

        private long DueAt()
        {
            if (!failing) return Math.Min(lastChangeAt + Quiet, firstUncoveredAt + Bound);
            long onChange = lastChangeAt > lastAttemptAt ? lastChangeAt + Quiet : long.MaxValue;
            return Math.Min(lastAttemptAt + Retry, onChange);
        }

        /// <summary>Writes what is unsaved; true when everything set before the call is on disk.</summary>
        public bool WriteNow(bool onGameThread)
        {
            lock (writeGate)
            {
                long snapshot, firstAt;
                ReadOnlySpan<byte> bytes;
                lock (owner.gate)
                {
                    if (version == savedVersion) return true;
                    snapshot = coveredVersion = version;
                    firstAt = firstUncoveredAt;
                    bytes = owner.Serialise();
                }
                bool ok = owner.folder.Write(owner.file, bytes, onGameThread);
                lock (owner.gate)
                {
                    lastAttemptAt = Stopwatch.GetTimestamp();
                    failing = !ok;
                    if (ok)
                    {
                        savedVersion = snapshot;
                        writes++;
                    }
                    else
                    {
                        coveredVersion = savedVersion;
                        firstUncoveredAt = firstAt;
                        EnsureRunning(wake: true);
                    }
                }
                return ok;
            }
        }
    }
}

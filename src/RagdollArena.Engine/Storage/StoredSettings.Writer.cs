namespace RagdollArena.Engine.Storage;

public sealed partial class StoredSettings
{
    /// <summary>
    /// Writes the file on a background thread: 0.1 s after the last change, but never later than 0.3 s after
    /// the first unsaved one, so a steady stream of changes is still on disk within half a second. A failed
    /// write is retried at the next change and every few seconds. The thread ends when idle. The delays are
    /// timed by the folder's clock: the machine's in the game, a simulated one in tests, which wake the writer
    /// with <see cref="Poke"/> after moving their clock on.
    /// </summary>
    private sealed class SettingsWriter(StoredSettings owner)
    {
        private const double Quiet = 0.1, Bound = 0.3, Retry = 3;
        private const int IdleExitMs = 2000;

        private readonly object writeGate = new();
        // The rest is guarded by owner.gate, which is also what waiters wait on (so every wake-up is a PulseAll).
        private long version, coveredVersion, savedVersion;
        private double firstUncoveredAt, lastChangeAt, lastAttemptAt;
        private bool failing, running, stopped, writing;
        private int writes;

        public volatile bool flushAfterFixedStep;

        public int writeCount => Volatile.Read(ref writes);

        private double Now => owner.folder.Now;

        /// <summary>A value changed; the caller holds owner.gate.</summary>
        public void Changed()
        {
            double now = Now;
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
                Monitor.PulseAll(owner.gate);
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

        /// <summary>Wakes the writer if a write is due by the clock; the runtime calls it every frame.</summary>
        public void Poke()
        {
            lock (owner.gate)
                if (IsDue()) Monitor.PulseAll(owner.gate);
        }

        /// <summary>
        /// Test seam: wakes the writer and waits until it has written whatever the clock says is due now (or its
        /// attempt failed). False if that took longer than <paramref name="timeoutMs"/> of real time.
        /// </summary>
        public bool Settle(int timeoutMs)
        {
            long giveUpAt = Environment.TickCount64 + timeoutMs;
            lock (owner.gate)
            {
                Monitor.PulseAll(owner.gate);
                while (writing || IsDue())
                {
                    long left = giveUpAt - Environment.TickCount64;
                    if (left <= 0 || !Monitor.Wait(owner.gate, (int)left)) return false;
                }
                return true;
            }
        }

        /// <summary>True when the writer thread owes the disk a write by now; the caller holds owner.gate.</summary>
        private bool IsDue() => running && !stopped && version != coveredVersion && DueAt() <= Now;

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
                            Monitor.PulseAll(owner.gate);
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
                        double wait = DueAt() - Now;
                        if (wait <= 0) break;
                        Monitor.Wait(owner.gate, (int)Math.Clamp(Math.Ceiling(wait * 1000), 1, IdleExitMs));
                    }
                }
                WriteNow(onGameThread: false);
            }
        }

        private double DueAt()
        {
            if (!failing) return Math.Min(lastChangeAt + Quiet, firstUncoveredAt + Bound);
            double onChange = lastChangeAt > lastAttemptAt ? lastChangeAt + Quiet : double.MaxValue;
            return Math.Min(lastAttemptAt + Retry, onChange);
        }

        /// <summary>Writes what is unsaved; true when everything set before the call is on disk.</summary>
        public bool WriteNow(bool onGameThread)
        {
            lock (writeGate)
            {
                long snapshot;
                double firstAt;
                ReadOnlySpan<byte> bytes;
                lock (owner.gate)
                {
                    if (version == savedVersion) return true;
                    snapshot = coveredVersion = version;
                    firstAt = firstUncoveredAt;
                    writing = true;
                    bytes = owner.Serialise();
                }
                bool ok = owner.folder.Write(owner.file, bytes, onGameThread);
                lock (owner.gate)
                {
                    writing = false;
                    lastAttemptAt = Now;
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
                    Monitor.PulseAll(owner.gate);
                }
                return ok;
            }
        }
    }
}

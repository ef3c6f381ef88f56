using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;
using RagdollArena.Engine.Native;

namespace RagdollArena.Engine.Diagnostics;

/// <summary>
/// Debug, warning and error lines to the console and, once a file is attached, to <c>log.txt</c>, which is
/// moved to <c>log.1.txt</c> when it reaches about 1 MB. A link where the file should be is never written through. Counts errors so a run (or a test) can fail on any
/// error the game logged. Logging never throws: a line the file cannot take is dropped and counted.
/// </summary>
public sealed class Log : IDisposable
{
    public const long RotateBytes = 1024 * 1024;

    private readonly object gate = new();
    private SafeFileHandle? file;
    private string? filePath;
    private bool fileWanted, fileRotates, failureNoted;
    private long fileLength, dropped;
    private byte[] buffer = new byte[512];

    /// <summary>Test seam: the size at which the file is rotated.</summary>
    internal long rotateBytes = RotateBytes;

    public LogLevel ConsoleLevel { get; set; } = LogLevel.Debug;
    public bool WriteToConsole { get; set; } = true;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>Lines that should have gone to the attached file but could not be written.</summary>
    public long DroppedLines
    {
        get { lock (gate) return dropped; }
    }

    /// <summary>Raised for every line, after it is written; tests collect lines through it.</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>
    /// Appends to <paramref name="path"/> from now on. False (said once on the console) when it cannot be opened:
    /// a directory, a pipe, a symbolic link, no permission. Lines are then dropped and counted. Never throws.
    /// </summary>
    public bool AttachFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            filePath = Path.GetFullPath(path);
            fileWanted = true;
            failureNoted = false;
            return OpenFile(mayRotate: true);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception e, string where) =>
        Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    public void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Error => "error", LogLevel.Warning => "warning", _ => "debug" };
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            else if (level == LogLevel.Warning) WarningCount++;
            string line = string.Create(CultureInfo.InvariantCulture, $"[{DateTime.Now:HH:mm:ss.fff}] {tag}: {message}");
            if (WriteToConsole && level >= ConsoleLevel) ToConsole(level == LogLevel.Debug ? Console.Out : Console.Error, line);
            if (fileWanted) ToFile(line);
        }
        LineWritten?.Invoke(level, message);
    }

    private static void ToConsole(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }

    private void ToFile(string line)
    {
        int max = Encoding.UTF8.GetMaxByteCount(line.Length + Environment.NewLine.Length);
        if (buffer.Length < max) buffer = new byte[Math.Max(max, buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(line, buffer);
        n += Encoding.UTF8.GetBytes(Environment.NewLine, buffer.AsSpan(n));
        if (file != null && fileRotates && fileLength > 0 && fileLength + n > rotateBytes) Rotate();
        if (file == null)
        {
            dropped++;
            return;
        }
        try
        {
            RandomAccess.Write(file, buffer.AsSpan(0, n), fileLength);
            fileLength += n;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            dropped++;
            NoteFailure(e.Message);
        }
    }

    private bool OpenFile(bool mayRotate)
    {
        string path = filePath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var kind = NativeFiles.Kind.Regular;
            if (NativeFiles.available)
            {
                // Created here if missing, and never through a link at the file's name.
                int errno = NativeFiles.Open(path, NativeFiles.Access.Write, create: true, noFollow: true, out file, out kind, out _);
                if (errno > 0) throw new IOException(NativeFiles.Describe(errno));
                if (errno == 0 && kind is not (NativeFiles.Kind.Regular or NativeFiles.Kind.CharDevice))
                {
                    CloseFile();
                    throw new IOException($"it is {NativeFiles.Describe(kind)}, not a regular file");
                }
            }
            if (file == null)
            {
                // No native open here: the usual open, which creates it.
                file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                kind = NativeFiles.Kind.Regular;
            }
            fileRotates = kind == NativeFiles.Kind.Regular;
            fileLength = fileRotates ? RandomAccess.GetLength(file) : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            CloseFile();
            NoteFailure(e.Message);
            return false;
        }
        if (mayRotate && fileRotates && fileLength >= rotateBytes) Rotate();
        return file != null;
    }

    /// <summary>Moves the full file to <c>NAME.1.EXT</c> (replacing the one before) and starts a fresh one.</summary>
    private void Rotate()
    {
        string path = filePath!;
        string old = Path.Combine(Path.GetDirectoryName(path)!,
            Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));
        CloseFile();
        try
        {
            File.Move(path, old, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NoteFailure($"it could not be moved to {Path.GetFileName(old)}: {e.Message}");
        }
        if (OpenFile(mayRotate: false) && fileLength >= rotateBytes) fileRotates = false; // the move failed: keep appending
    }

    private void NoteFailure(string why)
    {
        if (failureNoted) return;
        failureNoted = true;
        if (WriteToConsole)
            ToConsole(Console.Error, string.Create(CultureInfo.InvariantCulture,
                $"[{DateTime.Now:HH:mm:ss.fff}] warning: log file {filePath} cannot be written ({why}); lines are dropped"));
    }

    private void CloseFile()
    {
        file?.Dispose();
        file = null;
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
            fileWanted = false;
        }
    }
}

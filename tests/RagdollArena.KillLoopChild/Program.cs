using System.Diagnostics;
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;

// The child of the storage kill loop: changes stored settings without pause until it is killed, printing each
// value it set with the monotonic time the set returned, so the parent can tell what had to be on disk.

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: RagdollArena.KillLoopChild DATA_FOLDER");
    return 2;
}

var log = new Log { ConsoleLevel = LogLevel.Warning };
using var runtime = new Runtime(log: log);
runtime.UseDataFolder(args[0]);
var settings = runtime.settings();
var files = runtime.dataFiles();
int n = settings.GetInt("n");
var output = Console.Out;
output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ready {Environment.ProcessId} {n}"));
while (true)
{
    n++;
    settings.SetInt("n", n);
    settings.SetFloat("half", n * 0.5f);
    settings.SetString("tail", new string((char)('a' + n % 26), n % 300));
    if (n % 50 == 0) files.WriteText("Save.txt", string.Create(CultureInfo.InvariantCulture, $"{{\"n\":{n}}}"));
    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"set {n} {Stopwatch.GetTimestamp()}"));
    Thread.Sleep(1);
}

using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using RagdollArena.Engine;

namespace RagdollArena.Game.Replays;

/// <summary>
/// Which game a replay belongs to. A replay plays back exactly only on the very code that recorded it, so beside the
/// version the player sees it names the build: a digest of the game's and the engine's compiled code and the
/// libraries' versions the engine was built against (the physics among them).
/// </summary>
public static class ReplayBuild
{
    /// <summary>The layout of the file and of its frames; another one is not read.</summary>
    public const int Format = 1;

    private static readonly Lazy<string> build = new(() =>
    {
        var parts = new StringBuilder();
        foreach (var asm in new[] { typeof(ReplayBuild).Assembly, typeof(Runtime).Assembly })
            parts.Append(asm.ManifestModule.ModuleVersionId.ToString("N"));
        foreach (var library in typeof(Runtime).Assembly.GetReferencedAssemblies().OrderBy(a => a.Name, StringComparer.Ordinal))
            parts.Append(library.Name).Append(library.Version);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(parts.ToString())))[..16];
    });

    /// <summary>This build's name.</summary>
    public static string Build => build.Value;

    /// <summary>The game's version as the player knows it ("1.0.0").</summary>
    public static string Version { get; } = VersionOf(typeof(ReplayBuild).Assembly);

    private static string VersionOf(Assembly asm)
    {
        string? v = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return asm.GetName().Version?.ToString(3) ?? "?";
        int plus = v.IndexOf('+');
        return plus > 0 ? v[..plus] : v;
    }
}

namespace RagdollArena.Engine.Storage;

/// <summary>Checks that names coming from outside cannot reach a path outside their folder.</summary>
internal static class SafePath
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>Why <paramref name="name"/> is not a plain file name, or null when it is one.</summary>
    public static string? FileNameProblem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "it is empty";
        if (name.IndexOfAny(Separators) >= 0) return "it contains a directory separator";
        if (name is "." or "..") return "it names a directory";
        if (name.Contains('\0')) return "it contains a NUL character";
        return null;
    }

    /// <summary>
    /// Resolves a relative path with '/' or '\' separators under <paramref name="root"/>; returns why it is
    /// refused (rooted, empty, a ".." segment, or landing outside the root), or null when <paramref name="full"/> is set.
    /// </summary>
    public static string? ResolveUnder(string root, string? relativePath, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(relativePath)) return "it is empty";
        if (relativePath.Contains('\0')) return "it contains a NUL character";
        if (Path.IsPathRooted(relativePath) || relativePath[0] is '/' or '\\' || relativePath.Contains(':'))
            return "it is not a relative path";
        string[] segments = relativePath.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        foreach (string s in segments)
            if (s == "..") return "it climbs out with \"..\"";
        string rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        string candidate = Path.GetFullPath(Path.Combine([rootFull, .. segments]));
        if (!candidate.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return "it is outside the folder";
        full = candidate;
        return null;
    }
}

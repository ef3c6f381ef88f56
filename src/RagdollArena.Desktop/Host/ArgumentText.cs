using System.Text;

namespace RagdollArena.Desktop.Host;

/// <summary>How command-line messages show what the user typed.</summary>
public static class ArgumentText
{
    public const int MaxQuoted = 100;

    /// <summary>
    /// The argument in quotes, cut to its first <see cref="MaxQuoted"/> characters (never inside a surrogate pair)
    /// and with control characters shown as '?', so a pasted blob cannot flood or garble the terminal.
    /// </summary>
    public static string Quote(string argument)
    {
        int length = Math.Min(argument.Length, MaxQuoted);
        if (length < argument.Length && char.IsHighSurrogate(argument[length - 1])) length--;
        var text = new StringBuilder(length + 20).Append('\'');
        for (int i = 0; i < length; i++)
            text.Append(char.IsControl(argument[i]) ? '?' : argument[i]);
        text.Append('\'');
        if (length < argument.Length) text.Append($"... ({argument.Length} characters)");
        return text.ToString();
    }

    /// <summary>The closest of <paramref name="names"/> to a mistyped one (at most two edits away), or null.</summary>
    public static string? Closest(string typed, IEnumerable<string> names)
    {
        if (typed.Length > MaxQuoted) return null;
        string? best = null;
        int bestDistance = 3;
        foreach (string name in names)
        {
            int distance = EditDistance(typed, name);
            if (distance < bestDistance)
            {
                best = name;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Levenshtein distance, with a swap of two neighbours counted as one edit.</summary>
    private static int EditDistance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
        for (int j = 1; j <= b.Length; j++)
        {
            int cost = a[i - 1] == b[j - 1] ? 0 : 1;
            d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
            if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
        }
        return d[a.Length, b.Length];
    }
}

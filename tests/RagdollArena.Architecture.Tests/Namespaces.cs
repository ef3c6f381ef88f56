using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;

namespace RagdollArena.Architecture.Tests;

/// <summary>A set of namespaces by pattern, read alike by the compiled-code rules and by the source check of constants.</summary>
internal sealed record Namespaces(string description, [StringSyntax(StringSyntaxAttribute.Regex)] string pattern)
{
    public bool Holds(string ns) => Regex.IsMatch(ns, $"^(?:{pattern})$");

    public IObjectProvider<IType> Types() =>
        ArchRuleDefinition.Types().That().ResideInNamespaceMatching($"^(?:{pattern})$").As(description);
}

using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace RagdollArena.Architecture.Tests;

/// <summary>One use of a constant or an enum member declared in another namespace, as the source writes it.</summary>
internal sealed record ConstantUse(string from, string to, string type, string constant, string at)
{
    public override string ToString() => $"{from} → {to} ({type}.{constant} at {at})";
}

/// <summary>
/// Reads a project's source with the compiler and lists where it uses constants and enum members of another
/// namespace. The compiled code holds their values, not their names, so the compiled-code rules never see these uses.
/// </summary>
internal static class ConstantUses
{
    /// <summary>The usings the SDK adds to every project of ours (ImplicitUsings).</summary>
    private const string ImplicitUsings = """
        global using global::System;
        global using global::System.Collections.Generic;
        global using global::System.IO;
        global using global::System.Linq;
        global using global::System.Net.Http;
        global using global::System.Threading;
        global using global::System.Threading.Tasks;
        """;

    public sealed record Reading(IReadOnlyList<ConstantUse> uses, IReadOnlyList<string> problems);

    /// <summary>
    /// Every use in <paramref name="sourceFolder"/> (bin and obj left out) of a constant declared in
    /// <paramref name="constantsOf"/> or a namespace inside it, in the source or in what it references, and anything
    /// the compiler could not read or resolve, which would leave uses unseen.
    /// </summary>
    public static Reading Of(string sourceFolder, string constantsOf, params string[] builtAssembliesLeftOut)
    {
        var parse = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var trees = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(d => d is "bin" or "obj"))
            .Order(StringComparer.Ordinal)
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), parse, Path.GetRelativePath(sourceFolder, f)))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, parse, "ImplicitUsings.cs"))
            .ToList();
        var compilation = CSharpCompilation.Create("SourceUnderCheck", trees, References(builtAssembliesLeftOut),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));

        var problems = trees.SelectMany(t => t.GetDiagnostics()).Where(d => d.Severity == DiagnosticSeverity.Error)
            .Select(d => d.ToString()).ToList();
        var names = ConstantNames(compilation.GlobalNamespace, constantsOf);
        var found = trees.AsParallel().AsOrdered().Select(tree => Read(compilation.GetSemanticModel(tree), tree, names)).ToList();
        problems.AddRange(found.SelectMany(f => f.problems));
        var uses = found.SelectMany(f => f.uses).ToList();
        return new Reading(uses, problems);
    }

    private static (List<ConstantUse> uses, List<string> problems) Read(SemanticModel model, SyntaxTree tree, HashSet<string> names)
    {
        var uses = new List<ConstantUse>();
        var problems = new List<string>();
        foreach (var id in tree.GetRoot().DescendantNodes().OfType<IdentifierNameSyntax>())
        {
            if (!names.Contains(id.Identifier.ValueText)) continue;
            var info = model.GetSymbolInfo(id);
            if (info.Symbol == null && info.CandidateSymbols.IsEmpty)
            {
                problems.Add($"{At(id)}: '{id.Identifier.ValueText}' is not resolved");
                continue;
            }
            if ((info.Symbol ?? info.CandidateSymbols[0]) is not IFieldSymbol { IsConst: true } constant) continue;
            string from = NamespaceOf(id), to = constant.ContainingNamespace.ToDisplayString();
            if (from != to && to.StartsWith("RagdollArena.", StringComparison.Ordinal))
                uses.Add(new ConstantUse(from, to, constant.ContainingType.ToDisplayString(), constant.Name, At(id)));
        }
        return (uses, problems);
    }

    /// <summary>The names of the constants and enum members declared in a namespace: only identifiers so named are resolved.</summary>
    private static HashSet<string> ConstantNames(INamespaceSymbol global, string constantsOf)
    {
        var ns = constantsOf.Split('.').Aggregate(global, (n, part) => n.GetNamespaceMembers().Single(m => m.Name == part));
        var names = new HashSet<string>(StringComparer.Ordinal);
        var types = new Stack<INamespaceOrTypeSymbol>([ns]);
        while (types.Count > 0)
        {
            var container = types.Pop();
            foreach (var member in container.GetMembers())
            {
                if (member is INamespaceOrTypeSymbol inner) types.Push(inner);
                else if (member is IFieldSymbol { IsConst: true } constant) names.Add(constant.Name);
            }
        }
        return names;
    }

    /// <summary>The platform's assemblies and every package this test runs with, less our own built copies of the source read.</summary>
    private static IEnumerable<MetadataReference> References(string[] leftOut) =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Where(path => !leftOut.Contains(Path.GetFileNameWithoutExtension(path), StringComparer.Ordinal))
        .Select(path => MetadataReference.CreateFromFile(path));

    private static string NamespaceOf(SyntaxNode node) => string.Join(".",
        node.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().Reverse().Select(n => n.Name.ToString()));

    private static string At(SyntaxNode node)
    {
        var line = node.GetLocation().GetLineSpan();
        return $"{line.Path}:{line.StartLinePosition.Line + 1}";
    }
}

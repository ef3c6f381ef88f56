/*
 * Loads the engine, game and desktop assemblies, with MonoGame's, into one dependency model and
 * checks which group of types may depend on which. The type groups below are filters over that
 * model, and a table of named rules combines them; one theory runs each rule by its name. A second
 * theory states the opposite of dependencies known to exist and expects violations, which shows
 * that the filters match real types. Native imports are looked up by reflection instead, because a
 * library named in an import attribute is a string and not a type dependency. Static fields are
 * initialised from top to bottom, so a group must stay above the fields that use it.
 */
using System.Reflection;
using Assembly = System.Reflection.Assembly;
using System.Runtime.InteropServices;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using RagdollArena.Engine;
using RagdollArena.Game;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace RagdollArena.Architecture.Tests;

/// <summary>
/// The arrows of the code point one way: Desktop → Game → Engine; inside the game, Content and the boot code build
/// what the runtime folders run, never the other way round, and no two game namespaces need each other.
/// </summary>
public sealed class LayeringTests
{
    private static readonly Assembly EngineAssembly = typeof(Runtime).Assembly;
    private static readonly Assembly GameAssembly = typeof(GameBoot).Assembly;
    private static readonly Assembly DesktopAssembly = typeof(Desktop.Program).Assembly;

    /// <summary>
    /// Built once for the whole class, since reading the assemblies is the slow part. MonoGame's
    /// assembly is loaded too, so that the platform filter has its types to match.
    /// </summary>
    private static readonly ArchUnitNET.Domain.Architecture Code = new ArchLoader()
        .LoadAssemblies(EngineAssembly, GameAssembly, DesktopAssembly, typeof(Microsoft.Xna.Framework.Game).Assembly)
        .Build();

    /// <summary>
    /// Kept by hand: a new folder under the game gets the runtime rules only once its name is added
    /// here. The cycle rule works on the namespaces themselves and doesn't need this list.
    /// </summary>
    private static readonly string[] RuntimeFolders = ["Core", "Fight", "Weapons", "Modes", "Progression", "Shop", "UI", "Services", "Hazards"];

    /// <summary>
    /// Joins the patterns with "or", so a type belongs to the group when its namespace matches at
    /// least one. At least one pattern must be passed, because the first is read before the loop.
    /// The description is the name that a failing rule prints.
    /// </summary>
    private static IObjectProvider<IType> InNamespaces(string description, params string[] patterns)
    {
        var types = Types().That().ResideInNamespaceMatching(patterns[0]);
        foreach (var p in patterns.Skip(1)) types = types.Or().ResideInNamespaceMatching(p);
        return types.As(description);
    }

    private static readonly IObjectProvider<IType> Engine = Types().That().ResideInAssembly(EngineAssembly).As("the engine");
    private static readonly IObjectProvider<IType> Game = Types().That().ResideInAssembly(GameAssembly).As("the game");
    private static readonly IObjectProvider<IType> Desktop = Types().That().ResideInAssembly(DesktopAssembly).As("the desktop host");

    /// <summary>MonoGame's drawing, sound and input, and the native libraries under it: the desktop host's business.</summary>
    private static readonly IObjectProvider<IType> Platform = InNamespaces("MonoGame graphics, audio and input",
        @"Microsoft\.Xna\.Framework\.(Graphics|Audio|Input|Media)(\..*)?", @"MonoGame\..*", "Sdl.*", @".*OpenAL.*");

    /// <summary>
    /// The optional tail in the pattern takes in nested namespaces as well as the folder's own.
    /// </summary>
    private static readonly IObjectProvider<IType> Content = InNamespaces("the game's content", @"RagdollArena\.Game\.Content(\..*)?");

    /// <summary>
    /// Matches the exact namespace, not a pattern. Were the nested namespaces included, the runtime
    /// folders would count as boot code themselves and the rules that keep the two apart would lose
    /// their meaning.
    /// </summary>
    private static readonly IObjectProvider<IType> Boot = Types().That().ResideInNamespace("RagdollArena.Game").As("the game's boot code");

    /// <summary>
    /// Each folder becomes one pattern: "Fight" gives RagdollArena\.Game\.Fight(\..*)?, which
    /// covers that namespace and those nested in it.
    /// </summary>
    private static readonly IObjectProvider<IType> RuntimeCode = InNamespaces("the game's runtime folders",
        RuntimeFolders.Select(f => $@"RagdollArena\.Game\.{f}(\..*)?").ToArray());

    /// <summary>
    /// Hands out only the keys, so each rule runs as a test case of its own, named by a plain
    /// string. A rule added to the table is picked up without further work.
    /// </summary>
    public static TheoryData<string> Rules => new(RulesByName.Keys);

    /// <summary>
    /// The key is both the test's argument and its readable name. The host rule is a list of
    /// exceptions: a game type that the host newly needs must be added there, or the rule fails.
    /// </summary>
    private static readonly Dictionary<string, IArchRule> RulesByName = new()
    {
        ["engine uses no platform type"] = Types().That().Are(Engine).Should().NotDependOnAny(Platform),
        ["engine knows nothing of the game or the host"] = Types().That().Are(Engine).Should().NotDependOnAny(Game).AndShould().NotDependOnAny(Desktop),
        ["game uses no platform type"] = Types().That().Are(Game).Should().NotDependOnAny(Platform),
        ["game knows nothing of the host"] = Types().That().Are(Game).Should().NotDependOnAny(Desktop),
        ["runtime folders use no content"] = Types().That().Are(RuntimeCode).Should().NotDependOnAny(Content),
        ["runtime folders do not call the boot code"] = Types().That().Are(RuntimeCode).Should().NotDependOnAny(Boot),
        ["content does not call the boot code"] = Types().That().Are(Content).Should().NotDependOnAny(Boot),
        ["host reaches the game through its door only"] = Types().That().Are(Desktop).Should().NotDependOnAny(
            Types().That().Are(Game).And().AreNot(typeof(GameBoot), typeof(Game.Core.GameOptions), typeof(Game.Fight.FightOutcome))),
        ["fight, weapons and modes know nothing of the hazards"] = Types().That().Are(InNamespaces("fight, weapons and modes",
            @"RagdollArena\.Game\.(Fight|Weapons|Modes)(\..*)?")).Should().NotDependOnAny(InNamespaces("the hazards", @"RagdollArena\.Game\.Hazards(\..*)?")),
        ["game namespaces need each other one way only"] = ArchUnitNET.Fluent.Slices.SliceRuleDefinition.Slices()
            .Matching("RagdollArena.Game.(**)").Should().BeFreeOfCycles(),
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Arrows_point_one_way(string rule) => RulesByName[rule].Check(Code);

    /// <summary>The checks see the arrows that do exist, so a rule that passes is not passing because it sees nothing.</summary>
    [Theory]
    [InlineData("content builds on the runtime folders")]
    [InlineData("the host draws with MonoGame")]
    [InlineData("the boot code registers the content")]
    [InlineData("the fight uses the modes")]
    [InlineData("the hazards use the fight")]
    public void The_checks_see_the_arrows_that_exist(string arrow)
    {
        // Each arm forbids a dependency that does exist. The last arm serves "the fight uses the
        // modes" and also takes any text without an arm, so a new case needs its own arm or it
        // silently repeats that check.
        IArchRule mirror = arrow switch
        {
            "content builds on the runtime folders" => Types().That().Are(Content).Should().NotDependOnAny(RuntimeCode),
            "the host draws with MonoGame" => Types().That().Are(Desktop).Should().NotDependOnAny(Platform),
            "the boot code registers the content" => Types().That().Are(Boot).Should().NotDependOnAny(Content),
            "the hazards use the fight" => Types().That().Are(InNamespaces("the hazards", @"RagdollArena\.Game\.Hazards(\..*)?")).Should()
                .NotDependOnAny(InNamespaces("the fight", @"RagdollArena\.Game\.(Fight|Weapons|Modes)(\..*)?")),
            _ => Types().That().ResideInNamespace("RagdollArena.Game.Fight").Should()
                .NotDependOnAny(Types().That().ResideInNamespace("RagdollArena.Game.Modes")),
        };
        // A violation is the wanted result: if the rule held, one of its two filters would be
        // matching nothing or the dependency would be gone.
        Assert.False(mirror.HasNoViolations(Code), $"no arrow seen where {arrow}");
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("game")]
    public void Only_the_host_calls_native_sdl_or_openal(string which)
    {
        var assembly = which == "engine" ? EngineAssembly : GameAssembly;
        // Imports are often private and static, hence the non-public and static flags.
        // DeclaredOnly lists a method under its declaring type alone, so inherited ones aren't
        // reported again.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var native = assembly.GetTypes()
            .SelectMany(t => t.GetMethods(all))
            .Select(m => (m, import: m.GetCustomAttribute<DllImportAttribute>()?.Value ?? m.GetCustomAttribute<LibraryImportAttribute>()?.LibraryName))
            .Where(x => x.import != null && (x.import.Contains("SDL", StringComparison.OrdinalIgnoreCase) || x.import.Contains("openal", StringComparison.OrdinalIgnoreCase)))
            .Select(x => $"{x.m.DeclaringType?.FullName}.{x.m.Name} → {x.import}")
            .ToList();
        // Comparing with an empty list, and not just a count, makes a failure print each offending
        // method with the library it imports.
        Assert.Empty(native);
    }
}

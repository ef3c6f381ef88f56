/*
 * Checks the dependencies between the projects and namespaces against rules written with
 * ArchUnitNET, working on the loaded assemblies and not on the source. Static fields load the
 * assemblies, name sets of types and build two tables of rules; the theories take a rule's name,
 * look the rule up in its table and check it against one of the two loaded architectures. Mirror
 * tests claim that a wanted dependency is absent and pass when that claim is violated. Plain
 * reflection covers the folder list and the native imports. The static fields build on one
 * another, so their order in the text matters. The tests on constants share some of these tables.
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
/// what the runtime folders run, never the other way round, and no two game namespaces need each other. Inside the
/// engine, the kits (physics, drawing, sound, tweens, UI) build on the core, the core sets up storage, and the log
/// with the native file calls under it stands below them all.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>
    /// The alias above makes Assembly the reflection type, since ArchUnitNET.Domain has an Assembly
    /// too.
    /// </summary>
    private static readonly Assembly EngineAssembly = typeof(Runtime).Assembly;
    private static readonly Assembly GameAssembly = typeof(GameBoot).Assembly;
    /// <summary>
    /// Inside typeof only namespaces and types are looked up, so Desktop here is the namespace
    /// RagdollArena.Desktop and not the field of that name below. The same holds for Game in the
    /// host's door.
    /// </summary>
    private static readonly Assembly DesktopAssembly = typeof(Desktop.Program).Assembly;

    /// <summary>
    /// MonoGame's own assembly is loaded as well, because Types() picks from the loaded types:
    /// without it the platform set would lack MonoGame's types and the rules against them would
    /// have nothing to catch. The tests on constants read their compiled arrows from here too.
    /// </summary>
    internal static readonly ArchUnitNET.Domain.Architecture Code = new ArchLoader()
        .LoadAssemblies(EngineAssembly, GameAssembly, DesktopAssembly, typeof(Microsoft.Xna.Framework.Game).Assembly)
        .Build();

    /// <summary>The engine alone: its namespaces' slices, without the game's and the host's.</summary>
    private static readonly ArchUnitNET.Domain.Architecture EngineCode = new ArchLoader().LoadAssemblies(EngineAssembly).Build();

    /// <summary>
    /// These names are joined into the pattern of the runtime space and compared with the
    /// namespaces really there, so a new game folder outside Content must be added here or the
    /// folder test fails. Content stays out, being the other side of the arrows.
    /// </summary>
    internal static readonly string[] RuntimeFolders = ["Core", "Fight", "Weapons", "Modes", "Progression", "Shop", "UI", "Services", "Hazards", "Controls", "Replays"];

    /// <summary>
    /// Joins the types matching one or more regular expressions into one set; the description
    /// stands for the set in a failure message. At least one pattern is needed, as the first is
    /// read without a check.
    /// </summary>
    private static IObjectProvider<IType> InNamespaces(string description, params string[] patterns)
    {
        // The first pattern opens the condition, because Or() can only continue one that exists;
        // the loop then widens it by the remaining patterns.
        var types = Types().That().ResideInNamespaceMatching(patterns[0]);
        foreach (var p in patterns.Skip(1)) types = types.Or().ResideInNamespaceMatching(p);
        return types.As(description);
    }

    /// <summary>
    /// A provider holds a condition, not a list: it is resolved against the architecture a rule is
    /// checked on. That is why this one can serve both the rules run on all the code and those run
    /// on the engine alone.
    /// </summary>
    private static readonly IObjectProvider<IType> Engine = Types().That().ResideInAssembly(EngineAssembly).As("the engine");
    private static readonly IObjectProvider<IType> Game = Types().That().ResideInAssembly(GameAssembly).As("the game");
    private static readonly IObjectProvider<IType> Desktop = Types().That().ResideInAssembly(DesktopAssembly).As("the desktop host");

    /// <summary>MonoGame's drawing, sound and input, and the native libraries under it: the desktop host's business.</summary>
    private static readonly IObjectProvider<IType> Platform = InNamespaces("MonoGame graphics, audio and input",
        @"Microsoft\.Xna\.Framework\.(Graphics|Audio|Input|Media)(\..*)?", @"MonoGame\..*", "Sdl.*", @".*OpenAL.*");

    /// <summary>What the host may know of the game: options and key bindings in, outcome out.</summary>
    internal static readonly System.Type[] HostDoor = [typeof(GameBoot), typeof(Game.Core.GameOptions), typeof(Game.Fight.FightOutcome),
        typeof(Game.Controls.KeyBindings), typeof(Game.Controls.ControlAction)];

    /// <summary>
    /// The optional tail in the pattern takes in namespaces below the folder, such as a
    /// RagdollArena.Game.Content.Maps, along with the folder itself.
    /// </summary>
    internal static readonly Namespaces ContentSpace = new("the game's content", @"RagdollArena\.Game\.Content(\..*)?");
    /// <summary>
    /// No tail for inner namespaces here, unlike its neighbours: those belong to the content and
    /// the runtime folders, which must stay distinct from the boot code for the rules between them
    /// to mean anything.
    /// </summary>
    internal static readonly Namespaces BootSpace = new("the game's boot code", @"RagdollArena\.Game");
    /// <summary>
    /// The pattern becomes RagdollArena\.Game\.(Core|Fight|Weapons|…|Replays)(\..*)?, so it follows
    /// the folder list by itself. The list must be initialised above this field.
    /// </summary>
    internal static readonly Namespaces RuntimeSpace = new("the game's runtime folders", $@"RagdollArena\.Game\.({string.Join("|", RuntimeFolders)})(\..*)?");
    /// <summary>
    /// Fight, Weapons, Modes and Hazards are all runtime folders, so the rules between runtime,
    /// content and boot code say nothing about arrows among them; these two narrower spaces exist
    /// for that.
    /// </summary>
    private static readonly Namespaces FightSpace = new("fight, weapons and modes", @"RagdollArena\.Game\.(Fight|Weapons|Modes)(\..*)?");
    private static readonly Namespaces HazardSpace = new("the hazards", @"RagdollArena\.Game\.Hazards(\..*)?");

    /// <summary>Arrows between game namespaces that must not exist, in compiled code and in constants alike.</summary>
    internal static readonly (string rule, Namespaces from, Namespaces to)[] GameNoArrows =
    [
        ("runtime folders use no content", RuntimeSpace, ContentSpace),
        ("runtime folders do not call the boot code", RuntimeSpace, BootSpace),
        ("content does not call the boot code", ContentSpace, BootSpace),
        ("fight, weapons and modes know nothing of the hazards", FightSpace, HazardSpace),
    ];

    /// <summary>
    /// The type sets are taken from the same spaces the forbidden arrows use, so the mirror tests
    /// look at the same namespaces as the rules they vouch for.
    /// </summary>
    private static readonly IObjectProvider<IType> Content = ContentSpace.Types();
    private static readonly IObjectProvider<IType> Boot = BootSpace.Types();
    private static readonly IObjectProvider<IType> RuntimeCode = RuntimeSpace.Types();

    /// <summary>
    /// Names the root namespace exactly, without the ones below it. If it took those in, the kits
    /// would count as core and the rule that the core knows no kit would turn on the kits
    /// themselves.
    /// </summary>
    private static readonly IObjectProvider<IType> EngineCore = Types().That().ResideInNamespace("RagdollArena.Engine")
        .As("the engine's core (objects, components, time, scenes, services)");

    /// <summary>
    /// Storage, the native file calls and the log are left out: they lie below the kits and have
    /// rules of their own.
    /// </summary>
    private static readonly IObjectProvider<IType> Kits = InNamespaces("the engine's kits",
        @"RagdollArena\.Engine\.(Physics|Rendering|Audio|Tweening|UI)(\..*)?");

    private static readonly IObjectProvider<IType> Storage = InNamespaces("storage", @"RagdollArena\.Engine\.Storage(\..*)?");

    private static readonly IObjectProvider<IType> Native = InNamespaces("the native file calls", @"RagdollArena\.Engine\.Native(\..*)?");

    /// <summary>
    /// The names are alternatives of a regular expression, so "Physics|Audio" gives one set holding
    /// both namespaces. The log is picked this way too, although it is not among the kits.
    /// </summary>
    private static IObjectProvider<IType> Kit(string description, string names) =>
        InNamespaces(description, $@"RagdollArena\.Engine\.({names})(\..*)?");

    /// <summary>
    /// The theory is fed names rather than rule objects, as xUnit can serialise strings and so show
    /// each rule as a case of its own. Being computed on access, it may stand above the table it
    /// reads.
    /// </summary>
    public static TheoryData<string> Rules => new(RulesByName.Keys);

    /// <summary>
    /// Must stay below the type sets and the forbidden arrows: static fields are initialised from
    /// top to bottom, and the method called here would find the later ones still null.
    /// </summary>
    private static readonly Dictionary<string, IArchRule> RulesByName = HostAndGameRules();

    private static Dictionary<string, IArchRule> HostAndGameRules()
    {
        // The door rule subtracts the door's types from the game, so a host dependency on any
        // other game type is a violation. To let the host use one more type, add it to the door.
        var rules = new Dictionary<string, IArchRule>
        {
            ["engine uses no platform type"] = Types().That().Are(Engine).Should().NotDependOnAny(Platform),
            ["engine knows nothing of the game or the host"] = Types().That().Are(Engine).Should().NotDependOnAny(Game).AndShould().NotDependOnAny(Desktop),
            ["game uses no platform type"] = Types().That().Are(Game).Should().NotDependOnAny(Platform),
            ["game knows nothing of the host"] = Types().That().Are(Game).Should().NotDependOnAny(Desktop),
            ["host reaches the game through its door only"] = Types().That().Are(Desktop).Should().NotDependOnAny(
                Types().That().Are(Game).And().AreNot(HostDoor)),
            ["game namespaces need each other one way only"] = ArchUnitNET.Fluent.Slices.SliceRuleDefinition.Slices()
                .Matching("RagdollArena.Game.(**)").Should().BeFreeOfCycles(),
        };
        // Each forbidden arrow becomes a compiled-code rule under its own name, and the tests on
        // constants use the same row, so one new row adds both checks. Names must be unique: a
        // repeated one would replace the earlier rule here, and the lookup by Single there would
        // throw.
        foreach (var (rule, from, to) in GameNoArrows) rules[rule] = Types().That().Are(from.Types()).Should().NotDependOnAny(to.Types());
        return rules;
    }

    /// <summary>
    /// Check throws with the violations it finds, which fails that case alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Arrows_point_one_way(string rule) => RulesByName[rule].Check(Code);

    public static TheoryData<string> EngineRules => new(EngineRulesByName.Keys);

    /// <summary>
    /// These run on the engine alone. Physics, drawing and sound may not use each other, tweens or
    /// UI, while tweens may use drawing, and UI has no such limit towards the other kits. Three
    /// core types are exempt from the storage rule because they set it up or use it. The last entry
    /// joins two rules that must both hold: the log may use only the native calls within the
    /// engine, and those use nothing else of it.
    /// </summary>
    private static readonly Dictionary<string, IArchRule> EngineRulesByName = new()
    {
        ["engine namespaces need each other one way only"] = ArchUnitNET.Fluent.Slices.SliceRuleDefinition.Slices()
            .Matching("RagdollArena.(**)").Should().BeFreeOfCycles(),
        ["the core knows none of the kits built on it"] = Types().That().Are(EngineCore).Should().NotDependOnAny(Kits),
        ["the core reaches storage through its setup only"] = Types().That().Are(EngineCore)
            .And().AreNot(typeof(RuntimeSetup), typeof(Prefs), typeof(HeadlessHost)).Should().NotDependOnAny(Storage),
        ["the kits touch no file"] = Types().That().Are(Kits).Should().NotDependOnAny(Storage).AndShould().NotDependOnAny(Native),
        ["physics knows no drawing, sound, tweens or UI"] = Types().That().Are(Kit("physics", "Physics")).Should()
            .NotDependOnAny(Kit("drawing, sound, tweens and UI", "Rendering|Audio|Tweening|UI")),
        ["drawing knows no physics, sound, tweens or UI"] = Types().That().Are(Kit("drawing", "Rendering")).Should()
            .NotDependOnAny(Kit("physics, sound, tweens and UI", "Physics|Audio|Tweening|UI")),
        ["sound knows no physics, drawing, tweens or UI"] = Types().That().Are(Kit("sound", "Audio")).Should()
            .NotDependOnAny(Kit("physics, drawing, tweens and UI", "Physics|Rendering|Tweening|UI")),
        ["tweens know no physics, sound or UI"] = Types().That().Are(Kit("tweens", "Tweening")).Should()
            .NotDependOnAny(Kit("physics, sound and UI", "Physics|Audio|UI")),
        ["the log stands on the native file calls alone"] = Types().That().ResideInNamespace("RagdollArena.Engine.Diagnostics").Should()
            .NotDependOnAny(Types().That().Are(Engine).And().DoNotResideInNamespace("RagdollArena.Engine.Diagnostics")
                .And().DoNotResideInNamespace("RagdollArena.Engine.Native").As("engine types outside the log and the native file calls"))
            .And(Types().That().Are(Native).Should().NotDependOnAny(Types().That().Are(Engine).And().AreNot(Native).As("engine types outside the native file calls"))),
    };

    /// <summary>
    /// Inside the engine. The log and the native file calls under it stand below everything, so that storage can
    /// log and the log can write its own files without either needing the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(EngineRules))]
    public void Engine_arrows_point_one_way(string rule) => EngineRulesByName[rule].Check(EngineCode);

    /// <summary>The checks see the arrows that do exist, so a rule that passes is not passing because it sees nothing.</summary>
    [Theory]
    [InlineData("content builds on the runtime folders")]
    [InlineData("the host draws with MonoGame")]
    [InlineData("the boot code registers the content")]
    [InlineData("the fight uses the modes")]
    [InlineData("the hazards use the fight")]
    public void The_checks_see_the_arrows_that_exist(string arrow)
    {
        // Each arm states the opposite of the arrow named. The last arm answers for "the fight
        // uses the modes" and for any name not listed, so a new case needs its own arm or it would
        // test that arrow instead.
        IArchRule mirror = arrow switch
        {
            "content builds on the runtime folders" => Types().That().Are(Content).Should().NotDependOnAny(RuntimeCode),
            "the host draws with MonoGame" => Types().That().Are(Desktop).Should().NotDependOnAny(Platform),
            "the boot code registers the content" => Types().That().Are(Boot).Should().NotDependOnAny(Content),
            "the hazards use the fight" => Types().That().Are(HazardSpace.Types()).Should().NotDependOnAny(FightSpace.Types()),
            _ => Types().That().ResideInNamespace("RagdollArena.Game.Fight").Should()
                .NotDependOnAny(Types().That().ResideInNamespace("RagdollArena.Game.Modes")),
        };
        // One violation is enough to show that the arrow is seen; no violations means the sets or
        // patterns caught nothing.
        Assert.False(mirror.HasNoViolations(Code), $"no arrow seen where {arrow}");
    }

    /// <summary>The engine's checks see its arrows that do exist.</summary>
    [Theory]
    [InlineData("the engine's namespaces use one another")]
    [InlineData("physics builds on the core")]
    [InlineData("the core sets up storage")]
    [InlineData("storage writes the log")]
    [InlineData("tweens colour what is drawn")]
    [InlineData("the UI draws")]
    [InlineData("the UI clicks")]
    public void The_engine_checks_see_the_arrows_that_exist(string arrow)
    {
        // As above, the unnamed arm belongs to the last case, the UI's use of sound. The slices
        // must not depend on each other at all here, a stricter claim than freedom from cycles, so
        // a single one-way dependency breaks it.
        IArchRule mirror = arrow switch
        {
            "the engine's namespaces use one another" => ArchUnitNET.Fluent.Slices.SliceRuleDefinition.Slices()
                .Matching("RagdollArena.(**)").Should().NotDependOnEachOther(),
            "physics builds on the core" => Types().That().Are(Kit("physics", "Physics")).Should().NotDependOnAny(EngineCore),
            "the core sets up storage" => Types().That().Are(EngineCore).Should().NotDependOnAny(Storage),
            "storage writes the log" => Types().That().Are(Storage).Should().NotDependOnAny(Kit("the log", "Diagnostics")),
            "tweens colour what is drawn" => Types().That().Are(Kit("tweens", "Tweening")).Should().NotDependOnAny(Kit("drawing", "Rendering")),
            "the UI draws" => Types().That().Are(Kit("the UI", "UI")).Should().NotDependOnAny(Kit("drawing", "Rendering")),
            _ => Types().That().Are(Kit("the UI", "UI")).Should().NotDependOnAny(Kit("sound", "Audio")),
        };
        Assert.False(mirror.HasNoViolations(EngineCode), $"no arrow seen where {arrow}");
    }

    /// <summary>
    /// Every game namespace is the boot code's, the content's or a runtime folder's, and every runtime folder named
    /// holds code: a new folder is placed on one side of the arrows before it is used.
    /// </summary>
    [Fact]
    public void The_runtime_folders_named_are_the_folders_there()
    {
        // The trailing dot in the prefix drops the boot code's root namespace and ensures that a
        // third part exists. RagdollArena.Game.Fight splits into three parts and gives Fight;
        // anything deeper gives the same folder, which Distinct merges.
        var folders = GameAssembly.GetTypes()
            .Select(t => t.Namespace)
            .Where(n => n != null && n.StartsWith("RagdollArena.Game.", StringComparison.Ordinal))
            .Select(n => n!.Split('.')[2])
            .Where(f => f != "Content")
            .Distinct()
            .Order();
        // Both sides are sorted, so the order of the list is free, but a missing, surplus or
        // repeated name fails.
        Assert.Equal(RuntimeFolders.Order(), folders);
    }

    /// <summary>
    /// Looks at import declarations, which the type rules do not cover: a native library is named
    /// there by a string, not by a type.
    /// </summary>
    [Theory]
    [InlineData("engine")]
    [InlineData("game")]
    public void Only_the_host_calls_native_sdl_or_openal(string which)
    {
        var assembly = which == "engine" ? EngineAssembly : GameAssembly;
        // Imports are static and often private, hence the wide flags; DeclaredOnly keeps an
        // inherited method from being reported again for derived types.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // The library name comes from whichever import attribute the method carries, and methods
        // with neither drop out as null. The match ignores case and accepts part of a name, so
        // "libSDL2" is caught and "kernel32" is not.
        var native = assembly.GetTypes()
            .SelectMany(t => t.GetMethods(all))
            .Select(m => (m, import: m.GetCustomAttribute<DllImportAttribute>()?.Value ?? m.GetCustomAttribute<LibraryImportAttribute>()?.LibraryName))
            .Where(x => x.import != null && (x.import.Contains("SDL", StringComparison.OrdinalIgnoreCase) || x.import.Contains("openal", StringComparison.OrdinalIgnoreCase)))
            .Select(x => $"{x.m.DeclaringType?.FullName}.{x.m.Name} → {x.import}")
            .ToList();
        Assert.Empty(native);
    }
}

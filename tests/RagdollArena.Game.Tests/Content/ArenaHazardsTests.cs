/*
 * Builds each arena of the catalogue and checks the hazards, pick-ups and movers placed in it.
 * Build separates those parts from the layout by object name, and the tests query them through
 * Placed.All. Kinds turns an arena into a set of named features, used both to find missing kinds
 * and to compare arenas. For the spatial test, Box gives a collider's resting bounds, Reach grows
 * them over its movement, and the result is compared with the walls and with boxes around the
 * spawn points.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Tests.Modes;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Tests.Content;

/// <summary>
/// The hazards, pick-ups and moving platforms placed in each arena: every kind is somewhere, nothing reaches a spawn
/// point's fighter, everything stays inside the walls.
/// </summary>
public sealed class ArenaHazardsTests : IDisposable
{
    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    /// <summary>Room kept between a hazard and a standing fighter's box.</summary>
    private const float Margin = 1f;

    private sealed record Placed(int group, int id, GameObject arena, List<GameObject> parts)
    {
        /// <summary>
        /// Includes inactive objects, because things that wait for a switch box start inactive and
        /// would otherwise be missed.
        /// </summary>
        public IEnumerable<T> All<T>() where T : Component => parts.SelectMany(p => p.GetComponentsInChildren<T>(true));
        public override string ToString() => arena.name;
    }

    /// <summary>Each arena built from the catalogue, with what its placement put under its root besides the layout.</summary>
    private static List<Placed> Build()
    {
        var placed = new List<Placed>();
        foreach (var e in ArenaCatalog.Entries())
        {
            var arena = EngineObject.Instantiate(e.template);
            placed.Add(new Placed(e.mapGroupID, e.mapID, arena, Children(arena.transform).Where(c => !IsLayout(c)).ToList()));
        }
        return placed;
    }

    /// <summary>
    /// Layout is told apart by name alone, so a placed part must not take one of these names or
    /// begin with Platform, or the tests here will not see it.
    /// </summary>
    private static bool IsLayout(GameObject child) =>
        child.name is "Floor" or "SpawnPoints" || child.name.StartsWith("Platform", StringComparison.Ordinal);

    /// <summary>
    /// Lists direct children only; deeper objects are reached by the component searches.
    /// </summary>
    private static IEnumerable<GameObject> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).gameObject);

    /// <summary>
    /// Platforms and saws share TrapLooping, and zero dame marks a platform. The count is a
    /// minimum, so a platform with three waypoints satisfies both looping kinds.
    /// </summary>
    private static bool IsLooping(Placed p, int minWaypoints) => p.All<TrapLooping>().Any(t => t.dame == 0f && t.listPos.Length >= minWaypoints);
    /// <summary>
    /// Bombs are told apart by the name of the dropper's template; a dropper without a template
    /// matches none.
    /// </summary>
    private static bool Drops(Placed p, string bomb) => p.All<SpawnBomb>().Any(d => d.spawnTemplate?.name == bomb);
    /// <summary>A vent's cloud hangs straight over its vent.</summary>
    private static bool IsVent(FreezeTrap f) => Children(f.transform.parent!).Any(v => v.name == "FrostVent"
        && MathF.Abs(v.transform.position.X - f.transform.position.X) < 0.01f && v.transform.position.Y < f.transform.position.Y);

    /// <summary>
    /// Maps a readable kind to the test for it in one arena. The keys appear in failure messages
    /// and form each arena's signature, so kinds that share a component need conditions that
    /// separate them, as IsVent does for the two freeze kinds.
    /// </summary>
    private static readonly Dictionary<string, Func<Placed, bool>> Kinds = new()
    {
        ["spikes"] = p => p.All<Trap>().Any(t => t.gameObject.name == "Spikes"),
        ["bumper"] = p => p.All<TrapAddForce>().Any(),
        ["ice floor"] = p => p.All<IcePlatf>().Any(),
        ["wind machine"] = p => p.All<BlowMachine>().Any(),
        ["freeze cloud"] = p => p.All<FreezeTrap>().Any(f => !IsVent(f)),
        ["freeze vent"] = p => p.All<FreezeTrap>().Any(IsVent),
        ["switch box"] = p => p.All<BlowMachineController>().Any(),
        ["explosive barrel"] = p => p.All<TrapBoom>().Any(),
        ["arrow launcher"] = p => p.All<TrapBullet>().Any(),
        ["freeze bombs"] = p => Drops(p, "FreezeBomb"),
        ["flash bombs"] = p => Drops(p, "FlashBomb"),
        ["explosive charge"] = p => p.All<TNT>().Any(),
        ["looping platform"] = p => IsLooping(p, 2),
        ["looping platform along waypoints"] = p => IsLooping(p, 3),
        ["saw"] = p => p.All<TrapLooping>().Any(t => t.dame > 0f),
        ["unstable platform"] = p => p.All<UnstablePlatf>().Any(),
        ["rising lift"] = p => p.All<TouchAndMove>().Any(t => t.isMoveUp),
        ["sinking lift"] = p => p.All<TouchAndMove>().Any(t => !t.isMoveUp),
        ["growing crystal"] = p => p.All<ScaleTrap>().Any(),
        ["piston"] = p => p.All<InvokeTweenPos>().Any(),
        ["drifting rock"] = p => p.All<RandomTweenPos>().Any(),
        ["heal"] = p => p.All<ItemHeal>().Any(),
        ["invincibility"] = p => p.All<ItemInvi>().Any(),
    };

    /// <summary>What hurts, shoves or moves: one of these is one hazard or moving part.</summary>
    private static readonly Type[] HazardTypes =
    [
        typeof(Trap), typeof(TrapAddForce), typeof(IcePlatf), typeof(BlowMachine), typeof(FreezeTrap), typeof(TrapBoom),
        typeof(TrapBullet), typeof(SpawnBomb), typeof(TNT), typeof(TrapLooping), typeof(UnstablePlatf), typeof(TouchAndMove),
        typeof(ScaleTrap), typeof(InvokeTweenPos), typeof(RandomTweenPos),
    ];

    [Fact]
    public void Every_kind_appears_and_arenas_differ_in_what_they_carry()
    {
        var arenas = Build();
        Assert.Equal(ArenaCatalog.Groups * ArenaCatalog.PerGroup, arenas.Count);
        var missing = Kinds.Where(k => !arenas.Any(k.Value)).Select(k => k.Key).ToList();
        Assert.True(missing.Count == 0, "in no arena: " + string.Join(", ", missing));

        // The kinds are listed in the same order for each arena, so two arenas carrying the same
        // set give the same string, however many of each kind they hold.
        var carried = arenas.Select(a => string.Join(',', Kinds.Where(k => k.Value(a)).Select(k => k.Key))).ToList();
        Assert.Equal(carried.Count, carried.Distinct().Count());
        foreach (var a in arenas)
        {
            // Compares exact types, so a class derived from a listed one needs its own entry.
            // Pick-ups are not in the list and do not count.
            int moving = a.All<Behaviour>().Count(b => HazardTypes.Contains(b.GetType()));
            bool crucible = a.group == LavaForge.Group && a.id == LavaForge.CrucibleNumber;
            bool plain = a.group == StoneYard.Group && a.id == 0;
            // The first stone yard arena must have no hazards, the crucible may have any number,
            // and the others need at least two.
            Assert.True(plain ? moving == 0 : crucible || moving >= 2, $"{a}: {moving} hazards or moving parts");
        }
    }

    [Fact]
    public void Switch_boxes_wake_only_things_of_their_own_arena_that_sleep_until_woken_and_every_sleeper_has_one()
    {
        foreach (var a in Build())
        {
            // Gathers what the arena's switch boxes wake, so that a sleeper served by any one of
            // them passes.
            var served = a.All<BlowMachineController>().SelectMany(b => b.listMachine).ToHashSet();
            // Freeze traps and explosive charges count as sleepers without exception, but a wind
            // machine does so only with a positive enableTime; one without it needs no switch box.
            var sleepers = a.All<FreezeTrap>().Select(f => f.gameObject)
                .Concat(a.All<BlowMachine>().Where(w => w.enableTime > 0f).Select(w => w.gameObject))
                .Concat(a.All<TNT>().Select(t => t.gameObject));
            foreach (var sleeper in sleepers) Assert.True(served.Contains(sleeper), $"{a}: nothing wakes {sleeper.name}");
            foreach (var box in a.All<BlowMachineController>())
            {
                Assert.NotEmpty(box.listMachine);
                Assert.InRange(box.listMachine.Length, 1, BlowMachineController.MaxMachines);
                foreach (var m in box.listMachine)
                {
                    Assert.True(m.transform.IsChildOf(a.arena.transform), $"{a}: {m.name} is not in the arena");
                    // A machine that is already on would leave the switch box nothing to wake.
                    Assert.False(m.activeSelf, $"{a}: {m.name} is on before the switch box wakes it");
                    if (m.GetComponent<BlowMachine>() is { } wind) Assert.True(wind.enableTime > 0f, $"{a}: {m.name} would blow for good");
                }
            }
        }
    }

    [Fact]
    public void Nothing_reaches_a_standing_fighter_at_a_spawn_point_and_everything_stays_inside_the_walls()
    {
        float hw = StoneYard.HalfWidth, top = StoneYard.Height;
        foreach (var a in Build())
        {
            // Boxes a fighter standing at each spawn point, widened by Margin on all four sides.
            // Spawn points lie SpawnHeight above the ground, so that is taken off to find the
            // feet.
            var fighters = ArenaCatalog.Layout(a.group, a.id).spawns.Select(at =>
            {
                float feet = at.Y - StoneYard.SpawnHeight;
                return new Rect(at.X - ArenaLayout.FighterHalfWidth - Margin, feet - Margin,
                    at.X + ArenaLayout.FighterHalfWidth + Margin, feet + ArenaLayout.FighterHeight + Margin);
            }).ToList();
            // Checks the position of each object, including those without a collider. Y may go
            // down to -1, which leaves room for parts set slightly into the floor.
            foreach (var t in a.parts.SelectMany(p => p.GetComponentsInChildren<Transform>(true)))
                Assert.True(MathF.Abs(t.position.X) < hw && t.position.Y > -1f && t.position.Y < top, $"{a}: {t.gameObject.name} at {t.position} is outside");
            foreach (var c in a.All<Collider2D>())
            {
                var reach = Reach(c);
                // Only solid arena colliders are also held between floor and ceiling; triggers and
                // colliders on other layers are limited sideways only.
                bool solid = !c.isTrigger && c.gameObject.layer == FightLayers.Arena;
                Assert.True(reach.left >= -hw && reach.right <= hw && (!solid || (reach.bottom >= -0.01f && reach.top <= top)),
                    $"{a}: {c.gameObject.name} reaches {reach}, outside the walls");
                // A pick-up may lie within a fighter's reach, so it skips the spawn check, but
                // only after passing the wall check.
                if (IsPickUp(c)) continue;
                foreach (var f in fighters)
                    Assert.False(reach.Overlaps(f), $"{a}: {c.gameObject.name} reaches {reach}, onto the fighter at {f}");
            }
        }
    }

    private static bool IsPickUp(Collider2D c) => c.GetComponent<ItemHeal>() != null || c.GetComponent<ItemInvi>() != null;

    private readonly record struct Rect(float left, float bottom, float right, float top)
    {
        /// <summary>
        /// Strict comparisons let a hazard's reach touch the edge of a widened fighter box without
        /// failing.
        /// </summary>
        public bool Overlaps(Rect o) => left < o.right && right > o.left && bottom < o.top && top > o.bottom;
        /// <summary>
        /// The smallest box around both, which also covers the space between them and so the
        /// straight path from one to the other.
        /// </summary>
        public Rect Union(Rect o) => new(MathF.Min(left, o.left), MathF.Min(bottom, o.bottom), MathF.Max(right, o.right), MathF.Max(top, o.top));
        public Rect Moved(Vector2 d) => new(left + d.X, bottom + d.Y, right + d.X, top + d.Y);
        /// <summary>
        /// Grows about the box's own centre: [0, 2] scaled by 1.5 has centre 1 and half width 1.5,
        /// giving [-0.5, 2.5].
        /// </summary>
        public Rect Scaled(float k)
        {
            float cx = (left + right) / 2f, cy = (bottom + top) / 2f, hx = (right - left) / 2f * k, hy = (top - bottom) / 2f * k;
            return new(cx - hx, cy - hy, cx + hx, cy + hy);
        }
        public override string ToString() => $"[{left:0.#}, {right:0.#}] x [{bottom:0.#}, {top:0.#}]";
    }

    /// <summary>The world box a collider covers at rest, grown over every place its mover or growth can take it.</summary>
    private static Rect Reach(Collider2D c)
    {
        var rest = Box(c);
        var go = c.gameObject;
        var at = new Vector2(go.transform.position.X, go.transform.position.Y);
        var reach = rest;
        // Waypoints are world positions, so the shift is the waypoint less the object's own
        // position. A box [4, 6] on an object at 5 with a waypoint at 9 moves to [8, 10], and the
        // reach becomes [4, 10].
        if (go.GetComponent<TrapLooping>() is { } loop)
            foreach (var w in loop.listPos) reach = reach.Union(rest.Moved(new Vector2(w!.position.X, w.position.Y) - at));
        // The random drift is tested first, so an object that has it is measured by its lowest and
        // highest positions and not by the ends of a TweenPosition it may also carry.
        if (go.GetComponent<RandomTweenPos>() is { } drift)
            reach = reach.Union(rest.Moved(drift.lowPos - at)).Union(rest.Moved(drift.highPos - at));
        else if (go.GetComponent<TweenPosition>() is { } tween)
            reach = reach.Union(rest.Moved(new Vector2(tween.from.X, tween.from.Y) - at)).Union(rest.Moved(new Vector2(tween.to.X, tween.to.Y) - at));
        // Here travel is a distance, not a position, and isMoveUp gives its sign.
        if (go.GetComponent<TouchAndMove>() is { } lift)
            reach = reach.Union(rest.Moved(new Vector2(0f, lift.isMoveUp ? lift.travel : -lift.travel)));
        // The larger of the two target scales is applied to both axes, so uneven growth is
        // overestimated rather than missed. The factor applies to the resting box.
        if (go.GetComponent<ScaleTrap>() != null && go.GetComponent<TweenScale>() is { } grow)
            reach = reach.Union(rest.Scaled(MathF.Max(grow.to.X, grow.to.Y)));
        return reach;
    }

    private static Rect Box(Collider2D c)
    {
        // A circle is treated as the square around it. Other collider shapes throw, so a new shape
        // has to be added here before its reach can be checked.
        Vector2 half = c switch
        {
            BoxCollider2D b => b.size / 2f,
            CircleCollider2D r => new Vector2(r.radius),
            _ => throw new InvalidOperationException($"{c.GetType().Name} on {c.gameObject.name}: no box for it"),
        };
        // Transforming the four corners brings in the object's rotation and scale, and their
        // minimum and maximum give an upright box around the result. A 2 x 2 box turned by 45
        // degrees thus extends about 1.41 from its centre instead of 1.
        var corners = new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f) }
            .Select(k => c.transform.TransformPoint(new Vector3(c.offset + k * half, 0f))).ToList();
        return new Rect(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }
}

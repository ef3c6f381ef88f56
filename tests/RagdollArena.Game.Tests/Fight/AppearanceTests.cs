/*
 * Tests how fighters and the demonstration arena get their looks: body colour, hat, and ground
 * with background and weather. The small fixtures build an object switched off, set its fields and
 * then switch it on, because the looks are chosen on enabling. They share the SingletonHost made
 * for each test, and choices are passed in and read back through Prefs. Random choices are
 * repeated often enough to show their range. One test replaces the small host with a whole fight,
 * and the last compares random draws with those of an undressed host.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class AppearanceTests : IDisposable
{
    /// <summary>
    /// The colours all differ, so IndexOf can turn a worn colour back into its index. White at 0 is
    /// the entry a random draw must leave out.
    /// </summary>
    private static readonly Color[] Colours =
        [Color.White, Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.Purple];

    /// <summary>
    /// Null once the whole-fight test has given it up, so that Dispose does not dispose it twice.
    /// </summary>
    private SingletonHost? small = new();

    /// <summary>A plain host for the small fixtures; the whole-fight test brings its own.</summary>
    private SingletonHost s => small!;

    public void Dispose() => small?.Dispose();

    private int warnings => s.host.runtime.log.WarningCount;

    /// <summary>A body of two tinted sprites with a colour picker; the object starts switched off.</summary>
    private static (GameObject go, SpriteRenderer[] sprites) Tinted(bool isPlayer, bool isPlayer1)
    {
        var go = new GameObject("Fighter");
        // Switched off before the component is added, so that nothing is chosen until the lists
        // and flags below are set.
        go.SetActive(false);
        var sprites = Enumerable.Range(0, 2).Select(i =>
        {
            var part = new GameObject($"Part{i}");
            part.transform.SetParent(go.transform, false);
            return part.AddComponent<SpriteRenderer>();
        }).ToArray();
        var colour = go.AddComponent<PlayerColor>();
        colour.listSprites = sprites;
        colour.listColors = new ListColor { listColor = Colours.ToList() };
        colour.isPlayer = isPlayer;
        colour.isPlayer1 = isPlayer1;
        return (go, sprites);
    }

    /// <summary>The colour indexes worn over <paramref name="enables"/> switch-ons.</summary>
    private static List<int> Worn((GameObject go, SpriteRenderer[] sprites) f, int enables)
    {
        var worn = new List<int>();
        for (int i = 0; i < enables; i++)
        {
            f.go.SetActive(true);
            // Both parts must carry the same colour: one draw for the body and not one for each
            // sprite.
            Assert.Equal(f.sprites[0].color, f.sprites[1].color);
            // A colour that is not in the list gives -1, which the range checks of the callers
            // reject.
            worn.Add(Array.IndexOf(Colours, f.sprites[0].color));
            // Switching off again makes the next round a new enable, and so a new choice.
            f.go.SetActive(false);
        }
        return worn;
    }

    /// <summary>
    /// An expected -1 means random. The stored colour counts only when both flags are set and it is
    /// above 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, 3)]     // player 1's stored colour
    [InlineData(true, true, 0, -1)]    // random
    [InlineData(true, false, 3, -1)]   // an opponent ignores player 1's choice
    [InlineData(false, true, 3, -1)]   // not touch-steered
    public void The_body_takes_player_1_s_stored_colour_or_a_fresh_random_one_from_entry_1_on_each_enable(
        bool isPlayer, bool isPlayer1, int stored, int expected)
    {
        Prefs.SetInt(StaticString.Player1Color, stored);
        var worn = Worn(Tinted(isPlayer, isPlayer1), 40);
        if (expected >= 0) Assert.All(worn, c => Assert.Equal(expected, c));
        else
        {
            Assert.All(worn, c => Assert.InRange(c, 1, Colours.Length - 1));
            // Forty draws from five colours; three different ones are enough to rule out a single
            // draw that is kept.
            Assert.True(worn.Distinct().Count() >= 3, "each enable draws again");
        }
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-4)]
    public void A_stored_colour_outside_the_list_is_told_and_a_random_one_is_worn(int stored)
    {
        Prefs.SetInt(StaticString.Player1Color, stored);
        var worn = Worn(Tinted(true, true), 10);
        Assert.All(worn, c => Assert.InRange(c, 1, Colours.Length - 1));
        // One warning for each of the ten enables, since the bad value stays stored.
        Assert.Equal(10, warnings);
    }

    /// <summary>A holder of <paramref name="hats"/> inactive hats and a skin, not yet switched on.</summary>
    private static (GameObject go, PlayerSkin skin, Transform hats) Hatted(int hats, bool isPlayer1, PlayerController? fighter = null)
    {
        var go = new GameObject("Fighter");
        go.SetActive(false);
        var holder = new GameObject("Hats").transform;
        holder.SetParent(go.transform, false);
        for (int i = 0; i < hats; i++)
        {
            var hat = new GameObject($"Hat{i}");
            hat.transform.SetParent(holder, false);
            // Hats stand 0.5 apart, so their recorded x positions can be checked: 0, 0.5, 1 and
            // 1.5 for four hats.
            hat.transform.localPosition = new Vector3(i * 0.5f, 0f, 0f);
            hat.SetActive(false);
            hat.AddComponent<SpriteRenderer>();
        }
        var skin = go.AddComponent<PlayerSkin>();
        skin.hatsParent = holder;
        skin.isPlayer1 = isPlayer1;
        skin.PlayerController = fighter;
        // All hats count as owned by default, so ownership does not narrow the choice unless a
        // test replaces this list.
        skin.defaultUnlockSkin = new ListBool { listBool = Enumerable.Repeat(true, hats).ToList() };
        return (go, skin, holder);
    }

    /// <summary>
    /// Child indexes of the hats that are switched on; a dressed fighter should give exactly one.
    /// </summary>
    private static int[] Active(Transform hats) =>
        Enumerable.Range(0, hats.childCount).Where(i => hats.GetChild(i).gameObject.activeSelf).ToArray();

    /// <summary>
    /// The stored number is the hat's child index plus 2, so 2 wears hat 0 and 5 wears hat 3.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(false, 2, 0)]
    [InlineData(true, 5, 3)]
    [InlineData(true, 1, -1)]
    [InlineData(false, 1, -1)]
    public void A_stored_skin_of_2_or_more_wears_that_hat_and_1_wears_none(bool isPlayer1, int stored, int hat)
    {
        Prefs.SetInt(isPlayer1 ? StaticString.SkinPlayer1Index : StaticString.SkinPlayer2Index, stored);
        // The other player's key says "no hat", so a skin that read the wrong key would come out
        // bare in the rows that expect one.
        Prefs.SetInt(isPlayer1 ? StaticString.SkinPlayer2Index : StaticString.SkinPlayer1Index, 1);
        var f = Hatted(4, isPlayer1);
        f.go.SetActive(true);
        s.host.RunFrames(1);
        if (hat < 0)
        {
            Assert.Empty(Active(f.hats));
            Assert.Equal(-1, f.skin.hatsIndex);
            Assert.Null(f.skin.currentSkinSprite);
            return;
        }
        Assert.Equal(new[] { hat }, Active(f.hats));
        // For a chosen hat hatsIndex holds the stored number, for instance 5 for child 3. For a
        // random hat it holds the child index itself.
        Assert.Equal(stored, f.skin.hatsIndex);
        Assert.Same(f.hats.GetChild(hat).GetComponent<SpriteRenderer>(), f.skin.currentSkinSprite);
        Assert.Equal(new[] { 0f, 0.5f, 1f, 1.5f }, f.skin.listXposOfHats);
    }

    [Fact]
    public void A_stored_hat_past_the_holder_is_told_and_none_is_worn()
    {
        // 9 would mean child 7, but the holder has children 0 to 3.
        Prefs.SetInt(StaticString.SkinPlayer2Index, 9);
        var f = Hatted(4, false);
        f.go.SetActive(true);
        s.host.RunFrames(1);
        Assert.Empty(Active(f.hats));
        Assert.Equal(-1, f.skin.hatsIndex);
        Assert.Equal(1, warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_random_hat_never_repeats_the_fighter_s_previous_random_one_and_is_stored(bool isPlayer1)
    {
        string key = isPlayer1 ? StaticString.SkinPlayer1IndexRandom : StaticString.SkinPlayer2IndexRandom;
        // Plants hat 2 as the previous random one, so even the first fight has something to avoid.
        // No chosen skin is stored, which is what makes the hat random.
        Prefs.SetInt(key, 2);
        var worn = new List<int>();
        for (int fight = 0; fight < 30; fight++)
        {
            var f = Hatted(4, isPlayer1);
            f.go.SetActive(true);
            s.host.RunFrames(1);
            int hat = Assert.Single(Active(f.hats));
            Assert.Equal(hat, f.skin.hatsIndex);
            // Storing the hat is what lets the next fight, with a newly built fighter, avoid it.
            Assert.Equal(hat, Prefs.GetInt(key));
            worn.Add(hat);
            EngineObject.Destroy(f.go);
        }
        // The pairs below cover the later fights; this one covers the step from the planted value.
        Assert.NotEqual(2, worn[0]);
        Assert.All(worn.Zip(worn.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        // Thirty fights are ample for all four hats to turn up, so none is shut out for good.
        Assert.Equal(4, worn.Distinct().Count());
    }

    /// <summary>
    /// The file wins over the default list. One shorter than the holder is accepted, and the hats
    /// past its end count as not owned.
    /// </summary>
    [Theory]
    [InlineData("{\"listBools\":[false,true,false,true]}", new[] { 1, 3 })]
    [InlineData("{\"listBools\":[false,false,true]}", new[] { 2 })]  // one owned hat, worn even when it was the last
    [InlineData("{\"listBools\":[false,false]}", new int[0])]        // none owned: no hat
    [InlineData(null, new[] { 0, 1 })]                               // before the shop writes the file: the free ones
    public void Player_1_s_random_hat_is_one_it_owns(string? owned, int[] allowed)
    {
        if (owned != null) s.host.runtime.dataFiles().WriteText(StaticString.ListUnlockSkin, owned);
        // Hat 2 was the last one, which matters in the second row: as the sole owned hat it is
        // worn again despite the rule against repeats.
        Prefs.SetInt(StaticString.SkinPlayer1IndexRandom, 2);
        var worn = new List<int>();
        for (int fight = 0; fight < 12; fight++)
        {
            var f = Hatted(4, isPlayer1: true);
            // The first two hats are free. This list decides only in the row without a file.
            f.skin.defaultUnlockSkin = new ListBool { listBool = [true, true, false, false] };
            f.go.SetActive(true);
            s.host.RunFrames(1);
            worn.AddRange(Active(f.hats));
            if (allowed.Length == 0) Assert.Equal(-1, f.skin.hatsIndex);
            EngineObject.Destroy(f.go);
        }
        Assert.All(worn, h => Assert.Contains(h, allowed));
        // One hat in each of the twelve fights, or none at all when nothing is owned.
        Assert.Equal(allowed.Length == 0 ? 0 : 12, worn.Count);
        // Each allowed hat has to appear, not just stay within the allowed set.
        Assert.Equal(allowed.Length, worn.Distinct().Count());
    }

    [Fact]
    public void The_hat_is_mirrored_while_aiming_right_plain_while_aiming_left_and_kept_when_the_aim_is_let_go()
    {
        Prefs.SetInt(StaticString.SkinPlayer1Index, 2);
        var steering = new GameObject("Direction");
        steering.SetActive(false); // only its aim is read here
        var aim = steering.AddComponent<PlayerDirection>();
        var fighterGo = new GameObject("Fighter");
        fighterGo.SetActive(false);
        var fighter = fighterGo.AddComponent<PlayerController>();
        fighter.playerDirection = aim;
        // Set by hand, because a demonstration fighter would wear a random hat and ignore the
        // stored one.
        fighter.isDemo = false;
        var f = Hatted(3, isPlayer1: true, fighter);
        f.go.SetActive(true);
        s.host.RunFrames(1);
        var hat = f.skin.currentSkinSprite!;

        var seen = new List<bool>();
        // The zeros after 0.7 and after -0.2 check that letting go keeps the last side, whichever
        // it was.
        foreach (float x in new[] { 0.7f, 0f, -0.2f, 0f, 1f })
        {
            aim.direction = new Vector2(x, 0.5f);
            // The mirroring follows the aim frame by frame, so a frame must pass before flipX is
            // read.
            s.host.RunFrames(1);
            seen.Add(hat.flipX);
        }
        Assert.Equal(new[] { true, true, false, false, true }, seen);
    }

    [Fact]
    public void A_demonstration_fighter_wears_a_random_hat_whatever_is_stored()
    {
        // 1 means no hat for an ordinary player 2, so a hat in the loop shows that the stored
        // choice was passed over.
        Prefs.SetInt(StaticString.SkinPlayer2Index, 1);
        var worn = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            var f = Hatted(4, isPlayer1: false);
            var fighterGo = new GameObject("Demo");
            var fighter = fighterGo.AddComponent<PlayerController>(); // no fight scene: a demonstration fighter
            Assert.True(fighter.isDemo);
            // Assigned before the object is switched on, so the skin knows its fighter when it
            // dresses.
            f.skin.PlayerController = fighter;
            f.go.SetActive(true);
            s.host.RunFrames(1);
            worn.Add(Assert.Single(Active(f.hats)));
            Assert.NotNull(f.skin.currentSkinSprite);
        }
        Assert.True(worn.Count >= 3);
    }

    [Fact]
    public void The_demonstration_arena_shows_one_ground_with_its_background_and_one_weather()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            var go = new GameObject("DemoArena");
            go.SetActive(false);
            var demo = go.AddComponent<DemoFightRandom>();
            demo.ground = new GameObject("Ground").AddComponent<SpriteRenderer>();
            demo.bg = new GameObject("Bg").AddComponent<UIImage>();
            // listSprite holds the backgrounds and listBG the grounds, whatever the names suggest.
            // Entries at the same index belong together.
            demo.listSprite = ["sky_a", "sky_b", "sky_c"];
            demo.listBG = ["ground_a", "ground_b", "ground_c"];
            var weather = new GameObject("Weather").transform;
            for (int w = 0; w < 3; w++)
            {
                var child = new GameObject($"Weather{w}");
                child.transform.SetParent(weather, false);
                child.SetActive(false);
            }
            demo.weather = weather;
            go.SetActive(true);

            // Ground and background must come from the same index: ground_b has to stand before
            // sky_b.
            Assert.Equal(demo.ground.sprite!.Replace("ground", "sky"), demo.bg.sprite);
            Assert.Single(Enumerable.Range(0, 3), w => weather.GetChild(w).gameObject.activeSelf);
            seen.Add(demo.bg.sprite!);
        }
        // Twelve arenas are enough for all three pairs to show up, so the choice is a real draw.
        Assert.Equal(3, seen.Count);
        Assert.Equal(0, warnings);
    }

    [Fact]
    public void Every_fighter_of_a_fight_gets_a_colour_from_the_list_and_one_hat_seated_on_its_head()
    {
        // The small host goes first, since FightHost brings one of its own.
        small!.Dispose();
        small = null;
        // The colour has to be stored before loading, because the fighters take theirs when the
        // scene switches them on.
        using var f = new FightHost(beforeLoad: () => Prefs.SetInt(StaticString.Player1Color, 2)).Load();
        f.Run(0.5f);
        var colours = FighterLooks.Colours().listColor;
        foreach (var p in f.scene.listPlayers)
        {
            var tint = p.GetComponent<PlayerColor>()!;
            // A picture per part and the two hands; not the face, the hats or the weapons' effects on the body.
            Assert.Equal(12 + 2, tint.listSprites.Length);
            Assert.All(tint.listSprites, sr => Assert.StartsWith("fighter_", sr.sprite));
            Assert.DoesNotContain(tint.listSprites, sr => sr.sprite == FighterArtSizes.Face.sprite);
            Assert.All(tint.listSprites, sr => Assert.Equal(tint.listSprites[0].color, sr.color));
            // A colour outside the list gives -1, which fails both checks below. Entry 0 is
            // refused to the others as well.
            int c = colours.IndexOf(tint.listSprites[0].color);
            if (p == f.player1) Assert.Equal(2, c);
            else Assert.InRange(c, 1, colours.Count - 1);

            var skin = p.GetComponent<PlayerSkin>()!;
            Assert.Equal(HatCatalog.Count, skin.hatsParent!.childCount);
            Assert.Equal(RagdollLayout.Head, skin.hatsParent.parent!.name);
            var hat = Assert.Single(Enumerable.Range(0, HatCatalog.Count), i => skin.hatsParent.GetChild(i).gameObject.activeSelf);
            // Ownership binds player 1 alone; the other fighters may wear a hat from the whole
            // catalogue.
            if (p == f.player1) Assert.True(HatCatalog.All[hat].owned, $"player 1 wears {HatCatalog.All[hat].name}, not owned");
            Assert.Equal(HatCatalog.All[hat].sprite, skin.currentSkinSprite!.sprite);
        }
    }

    [Fact]
    public void Looks_drawn_at_random_leave_the_fight_s_own_random_sequence_alone()
    {
        // isPlayer1 is false, so all ten enables draw a random colour; the hat below is a random
        // one too.
        Worn(Tinted(true, false), 10);
        var hatted = Hatted(4, isPlayer1: false);
        hatted.go.SetActive(true);
        s.host.RunFrames(1);
        Assert.NotNull(hatted.skin.currentSkinSprite);
        // Taken after the dressing: had the looks used GameRandom, these eight numbers would be
        // shifted along the sequence.
        var dressed = Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1_000_000)).ToArray();

        // The same seed and one frame as well, but nobody dressed, so its first eight numbers are
        // the ones to expect.
        using (var plain = new HeadlessHost(s.host.seed))
        {
            plain.RunFrames(1);
            Assert.Equal(Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1_000_000)), dressed);
        }
        // The plain host had become the current runtime; the small one is put back before the test
        // ends and disposes it.
        s.host.runtime.MakeCurrent();
    }
}

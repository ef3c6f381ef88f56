/*
 * Runs the demonstration fight on the home screen with two seeds while both fighters go through
 * every weapon slot, and checks that it stays harmless: full health, positions within bounds,
 * saved files unchanged. Saved gives the text compared before and after the fight.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Home;

public class DemoFightTests
{
    /// <summary>
    /// Flushes first so that pending writes are on disk. Log files are left out because they may
    /// change without any progress being saved, and sorting makes two snapshots comparable as text.
    /// </summary>
    private static string Saved(HomeHost h)
    {
        Assert.True(h.host.runtime.FlushStorage());
        return string.Join("\n", Directory.GetFiles(h.host.dataDir)
            .Where(f => Path.GetExtension(f) is ".json" or ".txt" && !Path.GetFileName(f).StartsWith("log", StringComparison.Ordinal))
            .Order().Select(f => Path.GetFileName(f) + ": " + File.ReadAllText(f)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_weapon_fights_in_the_demonstration_without_a_pay_out_an_error_or_a_loss_of_health(int seed)
    {
        using var h = new HomeHost(seed: seed);
        Assert.IsType<DemoFight>(FightMode.current);
        var fighters = EngineObject.FindObjectsOfType<PlayerController>();
        Assert.Equal(2, fighters.Length);
        Assert.All(fighters, f => Assert.True(f.isDemo && !f.isPlayer));
        Assert.Equal(fighters[1].gameObject, fighters[0].enemy);
        string before = Saved(h);
        var start = fighters.Select(f => f.corpRigid!.position).ToArray();
        float travelled = 0f;
        int slots = fighters[0].weaponParent!.childCount;
        for (int slot = 0; slot < slots; slot++)
        {
            // The second fighter is half the rack ahead, wrapped by the modulo: with 10 slots,
            // slot 7 gives the first 7 and the second (7 + 5) % 10 = 2.
            foreach (var f in fighters) f.ChangeWeapon((slot + (f == fighters[0] ? 0 : slots / 2)) % slots);
            h.host.RunSeconds(1.5f);
            // Adds each fighter's distance from its start, sampled once per slot, not the length
            // of its path.
            travelled += fighters.Sum(f => (f.corpRigid!.position - start[Array.IndexOf(fighters, f)]).Length());
        }
        Assert.All(fighters, f =>
        {
            Assert.True(f.isAlive);
            Assert.Equal(FighterTemplate.Health, f.heathPoint);
            Assert.InRange(f.corpRigid!.position.X, -HomeDemoHalfWidth, HomeDemoHalfWidth);
        });
        Assert.True(travelled > 10f, $"the fighters stood still ({travelled})");
        Assert.Equal(before, Saved(h));
    }

    private const float HomeDemoHalfWidth = RagdollArena.Game.Content.Scenes.HomeDemo.HalfWidth;
}

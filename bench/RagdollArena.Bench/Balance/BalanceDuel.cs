using RagdollArena.Engine;
using RagdollArena.Game;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Balance;

/// <summary>
/// One headless duel in the courtyard, the plain first arena: player 1 under autoplay holding <see cref="weapon"/> against one computer
/// opponent holding <see cref="against"/>. It ends with the first death, or as a draw once <see cref="limitSeconds"/>
/// of game time have passed after the countdown.
/// </summary>
public sealed record BalanceDuel(int weapon, int against, float limitSeconds, bool asPlayed, WeaponOverrides? overrides = null)
{
    private const float Frame = 1f / 60f;
    /// <summary>The countdown before the opponents are switched on; a duel that never starts gives up after this much more.</summary>
    private const float StartSeconds = 5f;
    /// <summary>The damage factor the fight scene gives every computer opponent of a one-player fight.</summary>
    public const float OpponentDamage = 0.65f;

    public Result Run(int seed)
    {
        using var host = new HeadlessHost(seed);
        GameBoot.Register(host.runtime, new GameOptions { autoplay = true, weapon = weapon, enemyWeapon = against, arena = (0, 0) });
        GameBoot.PrepareMode("1p");
        DuelScene.Register();
        SceneManager.LoadScene(DuelScene.Name);
        host.RunFrames(1, Frame);
        var scene = FightSceneController.Instance;
        if (scene == null || scene.listPlayers.Count != 2) return new Result(FightOutcome.None, 0f, host.errorCount + 1);
        var opponent = scene.listPlayers[1];
        if (overrides is { any: true })
        {
            var own = scene.listPlayers[0].currentWeapon?.GetComponentInChildren<Weapon>();
            string? error = own == null ? "player 1 has no weapon" : overrides.Apply(own);
            if (error != null) throw new ArgumentException(error);
        }

        // The opponent turns computer-steered (and gets its damage factor) when the countdown ends.
        if (!host.RunUntil(() => !opponent.isPlayer, (int)(StartSeconds / Frame), Frame))
            return new Result(FightOutcome.None, 0f, host.errorCount + 1);
        if (!asPlayed) opponent.BonusDame(1f / OpponentDamage);

        int limit = (int)MathF.Ceiling(limitSeconds / Frame);
        int frames = 0;
        var results = FightResults.current;
        while (frames < limit && results.first == FightOutcome.None)
        {
            host.RunFrames(1, Frame);
            frames++;
        }
        return new Result(results.first, frames * Frame, host.errorCount, results.player1Skills,
            Health(opponent), Health(scene.listPlayers[0]));
    }

    /// <summary>Win: <see cref="weapon"/> won; Lose: it lost; None: a draw; with the seconds of fight after the countdown the skills weapon N used and the health both fighters had left.</summary>
    public readonly record struct Result(FightOutcome outcome, float seconds, int errors, int skills = 0, float enemyHealth = 0f, float ownHealth = 0f);

    private static float Health(PlayerController p) => p.isDestroyed ? 0f : MathF.Max(0f, p.heathPoint);
}

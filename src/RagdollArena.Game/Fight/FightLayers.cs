using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The physics layers of a fight and the pairs that never touch. A fighter's own parts and its weapon share one
/// collision group, so they never touch each other whatever their layers.
/// <code>
/// layer | name            | holds                                                  | never touches
/// ------+-----------------+--------------------------------------------------------+---------------------------------
///   0   | Arena           | floors, walls, platforms (tagged "Wall")               |
///   8   | Player1Weapon   | player 1's weapon and what it fires and places         | Invincible; in survival MinionWeapon
///   9   | Player1Body     | player 1's torso and head (its fighter object's layer) | in survival MinionBody
///  10   | Invincible      | every body part of an invincible fighter               | every weapon, shot and hazard layer
///  11   | OpponentBody    | a duel opponent's torso and head (its fighter's layer) |
///  12   | OpponentWeapon  | a duel opponent's weapon                               | Invincible
///  13   | EnemyShot       | what computer-steered fighters fire and place          | Invincible; in survival MinionBody
///  14   | Border          | the deadly zone around an arena (a trigger)            |
///  15   | Hazard          | traps and hazards                                      | Invincible
///  16   | MinionWeapon    | a survival minion's or boss's weapon                   | Invincible, MinionWeapon, MinionBody;
///       |                 |                                                        | in survival Player1Weapon
///  17   | MinionBody      | a survival minion's or boss's torso and head           | MinionWeapon; in survival
///       |                 |                                                        | Player1Body, EnemyShot
///  18   | Player1Limb     | player 1's arms and legs                               | } like the body layer beside
///  19   | OpponentLimb    | a duel opponent's arms and legs                        | } them, and every other
///  20   | MinionLimb      | a survival minion's or boss's arms and legs            | } fighter's parts
/// </code>
/// Fighters meet torso and head to torso and head: arms and legs pass other fighters (a packed horde would otherwise
/// spend most of a step on its limbs' contacts), while weapons, shots and hazards reach every part. Survival turns
/// off its pairs when it starts; every fight scene turns them on again as it is built.
/// </summary>
public static class FightLayers
{
    public const int Arena = 0;
    public const int Player1Weapon = 8;
    public const int Player1Body = 9;
    public const int Invincible = 10;
    public const int OpponentBody = 11;
    public const int OpponentWeapon = 12;
    public const int EnemyShot = 13;
    public const int Border = 14;
    public const int Hazard = 15;
    public const int MinionWeapon = 16;
    public const int MinionBody = 17;
    public const int Player1Limb = 18;
    public const int OpponentLimb = 19;
    public const int MinionLimb = 20;

    private static readonly int[] Bodies = { Player1Body, OpponentBody, MinionBody };
    private static readonly int[] Limbs = { Player1Limb, OpponentLimb, MinionLimb };

    /// <summary>Pairs that never collide in any fight.</summary>
    public static readonly (int a, int b)[] NeverTouch = new[]
    {
        (Invincible, Player1Weapon), (Invincible, OpponentWeapon), (Invincible, EnemyShot),
        (Invincible, Hazard), (Invincible, MinionWeapon),
        // The horde jostles but never hurts its own: it fights player 1.
        (MinionWeapon, MinionBody), (MinionWeapon, MinionLimb), (MinionWeapon, MinionWeapon),
    }.Concat(LimbsPassFighters()).ToArray();

    /// <summary>Pairs that survival turns off: the horde neither parries player 1, nor blocks its body, nor shoots itself.</summary>
    public static readonly (int a, int b)[] SurvivalOff =
    {
        (Player1Weapon, MinionWeapon), (Player1Body, MinionBody), (EnemyShot, MinionBody), (EnemyShot, MinionLimb),
    };

    /// <summary>Sets the pairs that never touch, and gives back the pairs an earlier survival run turned off.</summary>
    public static void Apply()
    {
        foreach (var (a, b) in NeverTouch) Physics2D.IgnoreLayerCollision(a, b, true);
        foreach (var (a, b) in SurvivalOff) Physics2D.IgnoreLayerCollision(a, b, false);
    }

    /// <summary>The fighter object's layer: its torso's and head's layer while it is not invincible.</summary>
    public static int BodyLayer(bool player1, bool minion) => player1 ? Player1Body : minion ? MinionBody : OpponentBody;

    /// <summary>The layer of the arms and legs of a fighter whose torso and head lie on <paramref name="bodyLayer"/>.</summary>
    public static int LimbLayer(int bodyLayer) => Array.IndexOf(Bodies, bodyLayer) is var i and >= 0 ? Limbs[i] : bodyLayer;

    /// <summary>A limb layer against every layer that holds a fighter's parts.</summary>
    private static IEnumerable<(int a, int b)> LimbsPassFighters() =>
        Limbs.SelectMany(limb => Bodies.Concat(Limbs).Append(Invincible).Select(other => (limb, other)));

    public static int WeaponLayer(bool player1, bool minion) => player1 ? Player1Weapon : minion ? MinionWeapon : OpponentWeapon;
}

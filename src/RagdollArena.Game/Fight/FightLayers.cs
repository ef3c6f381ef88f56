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
///   9   | Player1Body     | player 1's body parts (its fighter object's layer)     | in survival MinionBody
///  10   | Invincible      | the body parts of an invincible fighter                | every weapon, shot and hazard layer
///  11   | OpponentBody    | a duel opponent's body parts (its fighter's layer)     |
///  12   | OpponentWeapon  | a duel opponent's weapon                               | Invincible
///  13   | EnemyShot       | what computer-steered fighters fire and place          | Invincible; in survival MinionBody
///  14   | Border          | the deadly zone around an arena (a trigger)            |
///  15   | Hazard          | traps and hazards                                      | Invincible
///  16   | MinionWeapon    | a survival minion's or boss's weapon                   | Invincible, MinionWeapon, MinionBody;
///       |                 |                                                        | in survival Player1Weapon
///  17   | MinionBody      | a survival minion's or boss's body parts               | MinionWeapon; in survival
///       |                 |                                                        | Player1Body, EnemyShot
/// </code>
/// Survival turns off its three pairs when it starts; every fight scene turns them on again as it is built.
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

    /// <summary>Pairs that never collide in any fight.</summary>
    public static readonly (int a, int b)[] NeverTouch =
    {
        (Invincible, Player1Weapon), (Invincible, OpponentWeapon), (Invincible, EnemyShot),
        (Invincible, Hazard), (Invincible, MinionWeapon),
        // The horde jostles but never hurts its own: it fights player 1.
        (MinionWeapon, MinionBody), (MinionWeapon, MinionWeapon),
    };

    /// <summary>Pairs that survival turns off: the horde neither parries player 1, nor blocks its body, nor shoots itself.</summary>
    public static readonly (int a, int b)[] SurvivalOff =
    {
        (Player1Weapon, MinionWeapon), (Player1Body, MinionBody), (EnemyShot, MinionBody),
    };

    /// <summary>Sets the pairs that never touch, and gives back the pairs an earlier survival run turned off.</summary>
    public static void Apply()
    {
        foreach (var (a, b) in NeverTouch) Physics2D.IgnoreLayerCollision(a, b, true);
        foreach (var (a, b) in SurvivalOff) Physics2D.IgnoreLayerCollision(a, b, false);
    }

    /// <summary>The fighter object's layer: its body parts' layer while it is not invincible.</summary>
    public static int BodyLayer(bool player1, bool minion) => player1 ? Player1Body : minion ? MinionBody : OpponentBody;

    public static int WeaponLayer(bool player1, bool minion) => player1 ? Player1Weapon : minion ? MinionWeapon : OpponentWeapon;
}

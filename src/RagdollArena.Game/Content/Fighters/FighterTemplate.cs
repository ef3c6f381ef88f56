using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// Fighter templates: a ragdoll with its torso as reference part, health bar, hit sparks, stun stars, sounds, steering,
/// a holder of every weapon, a body colour and a hat holder. Player 1's fighter lies on the player 1 layers; the
/// others on the opponent layers.
/// </summary>
public static class FighterTemplate
{
    /// <summary>The fighters are this many times the size of the art's part table (about 16 units tall).</summary>
    public const float Scale = FighterArtSizes.FighterScale;
    public const float Health = 100f;
    public const string HitBodySound = "hit", HitWeaponSound = "clash";

    /// <summary>The torso's centre above the soles of a standing fighter: the height of a spawn point.</summary>
    public static float TorsoHeight => RagdollLayout.Get(RagdollLayout.Torso).centre.Y * Scale;

    public static Template Make(FighterProfile profile) => new(profile.name, () => Build(profile));

    public static GameObject Build(FighterProfile profile)
    {
        int bodyLayer = FightLayers.BodyLayer(profile.player1, profile.minion);
        int weaponLayer = FightLayers.WeaponLayer(profile.player1, profile.minion);
        int group = CollisionGroups.Next();

        var root = new GameObject(profile.name) { tag = profile.tag, layer = bodyLayer };
        root.AddComponent<PlayerHeart>();
        var fighter = root.AddComponent<PlayerController>();
        fighter.heathPoint = Health;
        fighter.isMinion = profile.minion;
        fighter.isBoss = profile.boss;
        // The horde is steered by the computer from its first step.
        fighter.isPlayer = !profile.minion;
        fighter.hitBodySound = SoundBank.Clip(HitBodySound);
        fighter.hitWeaponSound = SoundBank.Clip(HitWeaponSound);

        var body = new GameObject("Body") { layer = bodyLayer };
        body.transform.SetParent(root.transform, false);
        fighter.body = body;
        var parts = FighterRagdoll.Build(body, fighter, profile.colour, group);
        fighter.listRg = RagdollLayout.Parts.Select(p => parts[p.name]).ToList();
        var torso = parts[RagdollLayout.Torso];
        fighter.corpRigid = torso;
        fighter.bodys = [Balance(torso), Balance(parts[RagdollLayout.Head])];

        var steering = Steering(torso, parts[RagdollLayout.ForearmFront], fighter);
        fighter.playerDirection = steering;
        fighter.things = [Leg(parts[RagdollLayout.ThighFront], parts[RagdollLayout.FootFront], steering, 1),
                          Leg(parts[RagdollLayout.ThighBack], parts[RagdollLayout.FootBack], steering, 2)];
        fighter.things[0].jambe2 = fighter.things[1].gameObject;
        fighter.things[1].jambe2 = fighter.things[0].gameObject;
        fighter.legs = [Foot(parts[RagdollLayout.FootFront], torso, steering), Foot(parts[RagdollLayout.FootBack], torso, steering)];

        // Minions swing cudgels; bosses, like every other fighter, may draw any weapon.
        fighter.weaponParent = profile.minion && !profile.boss
            ? WeaponHolder.BuildMinion(root, parts[RagdollLayout.ForearmFront], fighter, weaponLayer, group)
            : WeaponHolder.Build(root, parts[RagdollLayout.ForearmFront], fighter, weaponLayer, group);
        fighter.currentWeapon = fighter.weaponParent.GetChild(0).gameObject;
        fighter.heathBar = FighterExtras.HealthBar(root, torso.transform, HatTop() + 0.9f, profile.player1, profile.boss);
        fighter.effectHits = FighterExtras.HitEffects(root);
        fighter.stunEffect = FighterExtras.StunEffect(parts[RagdollLayout.Head].transform);
        FighterAppearance.Add(root, body, parts[RagdollLayout.Head], fighter, profile);
        // The whole fighter, joints and weapons too: the bodies and joints are made at the first physics step.
        if (profile.size != 1f)
        {
            root.transform.localScale = new Vector3(profile.size, profile.size, 1f);
            steering.distance *= profile.size;
        }
        return root;
    }

    private static PlayerDirection Steering(Rigidbody2D torso, Rigidbody2D hand, PlayerController fighter)
    {
        var shoulder = new GameObject("Shoulder");
        shoulder.transform.SetParent(torso.transform, false);
        shoulder.transform.localPosition = new Vector3(FighterRagdoll.ShoulderPoint, 0f);

        var go = new GameObject("Direction");
        go.transform.SetParent(torso.transform, false);
        var steering = go.AddComponent<PlayerDirection>();
        steering.playerController = fighter;
        steering.rg = torso;
        torso.softMoves = true;
        hand.moveWeight = FighterTuning.HandMoveWeight;
        steering.handRG = hand;
        steering.target = shoulder.transform;
        steering.distance = ArmReach() * FighterTuning.HandReach;
        steering.speed = FighterTuning.Speed;
        steering.minDistance = FighterTuning.MinDistance;
        steering.speedRotate = FighterTuning.SpeedRotate;
        steering.moveSpeedWhenRotate = FighterTuning.SpinSpeed;
        steering.jumpSpeed = FighterTuning.JumpSpeed;
        return steering;
    }

    private static Equilibre Balance(Rigidbody2D part)
    {
        var balance = part.gameObject.AddComponent<Equilibre>();
        balance.rb2D = part;
        balance.revSpeed = FighterTuning.TorsoRevSpeed;
        return balance;
    }

    private static Jambe Leg(Rigidbody2D thigh, Rigidbody2D foot, PlayerDirection steering, int state)
    {
        var leg = thigh.gameObject.AddComponent<Jambe>();
        leg.rb = thigh;
        leg.pied = foot.gameObject;
        leg.DirectionBras = steering.gameObject;
        leg.state = state;
        leg.direction = state == 1 ? -1f : 1f;
        leg.revSpeed = FighterTuning.LegRevSpeed;
        return leg;
    }

    private static Pied Foot(Rigidbody2D foot, Rigidbody2D torso, PlayerDirection steering)
    {
        var pied = foot.gameObject.AddComponent<Pied>();
        pied.rg = torso;
        pied.direction = steering;
        pied.puissanceJump = FighterTuning.PuissanceJump;
        pied.jump = new Vector2(FighterTuning.LiftSideways, 0f);
        return pied;
    }

    /// <summary>From the shoulder to the forearm's centre with the arm straight: where the steering holds the hand.</summary>
    private static float ArmReach()
    {
        var upper = RagdollLayout.Get(RagdollLayout.UpperArmFront);
        var fore = RagdollLayout.Get(RagdollLayout.ForearmFront);
        return (upper.hinge.Y - fore.centre.Y) * Scale;
    }

    /// <summary>From the torso's centre to the top of the tallest hat, so the health bar hides no hat.</summary>
    private static float HatTop()
    {
        var head = RagdollLayout.Get(RagdollLayout.Head);
        float seatAboveTop = FighterArtSizes.HatSeat.Y - head.size.Y;
        return HeadTop() + MathF.Max(0f, seatAboveTop + HatCatalog.TallestHeight) * Scale;
    }

    /// <summary>From the torso's centre to the top of the head.</summary>
    private static float HeadTop()
    {
        var head = RagdollLayout.Get(RagdollLayout.Head);
        return (head.centre.Y + head.size.Y / 2f - RagdollLayout.Get(RagdollLayout.Torso).centre.Y) * Scale;
    }
}

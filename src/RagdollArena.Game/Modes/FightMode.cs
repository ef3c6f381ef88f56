using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>
/// What a fight's mode decides. The fight scene picks one as it is built, from the stored choice
/// (<see cref="RepairFightController.ChooseScene"/>); everything in the fight asks it instead of looking at the choice.
/// A new mode is one more subclass answering these questions.
/// </summary>
public abstract class FightMode
{
    private sealed class Choice
    {
        public FightMode? mode;
    }

    /// <summary>The mode of this runtime's fight: the one the fight scene picked, or, before any fight scene, the stored choice's.</summary>
    public static FightMode current => Runtime.Current.Service<Choice>().mode ??= Stored();

    /// <summary>Picks the mode of the stored choice for the fight scene being built; it stays until the next pick.</summary>
    public static FightMode Choose() => Runtime.Current.Service<Choice>().mode = Stored();

    /// <summary>Picks <paramref name="mode"/> for a scene that fights without the stored choice (the home screen's demonstration).</summary>
    public static FightMode Choose(FightMode mode) => Runtime.Current.Service<Choice>().mode = mode;

    /// <summary>The arena fights by their own choice; survival for every other value, as the fight scene sets it up.</summary>
    private static FightMode Stored() => RepairFightController.ChooseScene switch
    {
        TargetScene.OnePlayerMode => new OnePlayerFight(),
        TargetScene.TwoPlayerMode => new TwoPlayerFight(),
        _ => new SurvivalFight(),
    };

    /// <summary>For the log.</summary>
    public abstract string name { get; }

    /// <summary>
    /// How many people steer fighters, from player 1 on: player 1 alone, or player 1 and player 2 on one screen, where
    /// each person has one stick that moves and aims, a health panel and a skill indicator.
    /// </summary>
    public abstract int people { get; }

    /// <summary>Where player 1's opponents come from.</summary>
    public abstract FightOpponents opponents { get; }

    /// <summary>
    /// Player 1's opponents come and go while the fight runs (the horde): a computer steering player 1 keeps going for
    /// the nearest living one instead of picking among the fighters lined up at the start.
    /// </summary>
    public bool opponentsComeAndGo => opponents == FightOpponents.Horde;

    /// <summary>
    /// Player 1 is paid for the fight: experience, kill and assist gold and quest counts for its hits, kills and skills,
    /// a count for the arena it plays in, and the win or lose gold at the end.
    /// </summary>
    public abstract bool paysPlayer1 { get; }

    /// <summary>A win goes straight on to the next fight instead of to a result panel.</summary>
    public abstract bool nextFightOnWin { get; }

    /// <summary>The panel that ends the fight (after the rate prompt, when that comes); none for a fight that never ends.</summary>
    public abstract FightResultPanel resultPanel { get; }

    /// <summary>What the result label says after the decisive death; null leaves the label as it is.</summary>
    public abstract string? ResultText(bool player1Lost);

    /// <summary>The HUD shows player 1's level and experience, and a banner at each level-up.</summary>
    public abstract bool showsLevel { get; }

    /// <summary>The one-player weapon offer is on the HUD and hands player 1 the weapon it takes.</summary>
    public abstract bool offersDuelWeapons { get; }

    /// <summary>Charms picked up and explosive blasts count for survival's quest and daily mission.</summary>
    public abstract bool countsSurvivalQuests { get; }

    public abstract CameraFraming framing { get; }

    public override string ToString() => name;
}

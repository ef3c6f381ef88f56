using RagdollArena.Engine;

namespace RagdollArena.Game.Core;

/// <summary>What the host asks of this run of the game; one per runtime.</summary>
public sealed class GameOptions
{
    /// <summary>The computer steers the people's fighters too (player 1, and player 2 of a two-player fight), from the end of each countdown, and goes on past result panels.</summary>
    public bool autoplay;

    /// <summary>Player 1's weapon index (0 random, 1..32) for this run instead of the stored choice; null for the stored one.</summary>
    public int? weapon;

    /// <summary>Every duel opponent's weapon index (1..32) instead of a random one; null for the random draw.</summary>
    public int? enemyWeapon;

    /// <summary>The arena (group, number in the group) of every arena fight instead of the rotation's; null for the rotation.</summary>
    public (int group, int map)? arena;

    /// <summary>The host has a screen: rewarded videos and interstitials are the game's own cards. Off (headless runs, tests), none ever loads.</summary>
    public bool showServiceCards;

    /// <summary>The login calendar opens by itself on the first visit of a calendar day. Off (headless runs, tests), it opens only when asked.</summary>
    public bool showDailyReward;

    public static GameOptions current => Runtime.Current.Service<GameOptions>();
}

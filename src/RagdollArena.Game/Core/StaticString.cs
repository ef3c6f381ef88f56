/*
 * Gives the game one spelling for each name it stores or looks up, so that code which writes a
 * value and code which reads it later meet on the same text. The currency methods in Help pass
 * such constants to Prefs, while its JSON methods take the ".txt" names, either bare or with
 * BaseURL in front. The text on the right is what ends up in a player's settings or data folder,
 * so changing it leaves the earlier value behind under the old name. Renaming only the C#
 * identifier leaves stored data reachable.
 */
using RagdollArena.Engine;

namespace RagdollArena.Game.Core;

/// <summary>Every stored-setting key, scene name and save-file name of the game.</summary>
public static class StaticString
{
    /// <summary>
    /// Help reads and writes the balance under this text; with another value here, GetGold would no
    /// longer find the gold a player has already saved.
    /// </summary>
    public const string GoldText = "Gold";
    public const string RubyText = "Ruby";
    public const string HomeScene = "HomeScene";
    public const string FightScene = "Fight";
    public const string RepairFightScene = "RepairFight";
    /// <summary>
    /// The identifier has one "r" and the stored text two; code that spells the key out by hand
    /// must follow the text.
    /// </summary>
    public const string CurentLevel = "CurrentLevel";
    public const string CurentExp = "CurrentExp";
    public const string WeaponPlayer1Index = "Weapon1Index";
    /// <summary>Player 2's weapon in a two-player fight, 0 for a random owned one.</summary>
    public const string WeaponPlayer2Index = "Weapon2Index";
    public const string WeaponPlayer1IndexRandom = "Weapon1IndexRandom";
    public const string SkinPlayer1Index = "SkinPlayer1Index";
    public const string SkinPlayer2Index = "SkinPlayer2Index";
    public const string SkinPlayer1IndexRandom = "SkinPlayer1IndexRandom";
    public const string SkinPlayer2IndexRandom = "SkinPlayer2IndexRandom";
    public const string Player1Color = "Player1Color";
    public const string Player2Color = "Player2Color";
    public const string MapIndex = "MapIndex";
    public const string FightCount = "FightCount";
    public const string BonusWinLose = "BonusWinLose";
    public const string BonusGoldKill = "BonusGoldKill";
    public const string BonusGoldAssit = "BonusGoldAssit";
    public const string HighScore = "HighScore";
    public const string CountToRateNow = "CountRateNow";
    public const string NumberGameToShowRateNow = "NumberGameToShowRateNow";
    /// <summary>
    /// Stored as "PlayDate", so searching a settings file for the identifier finds nothing.
    /// </summary>
    public const string LastTimePlayCache = "PlayDate";
    public const string LastMapPlayed = "LastMapPlayed";
    public const string CurrentDayDailyReward = "CurrentDays";
    public const string ClaimedDayDailyReward = "ClaimedDayDailyReward";
    public const string IsNextDayReward = "IsNextDayReward";
    public const string WeaponRewardIndex = "WeaponRewardIndex";
    public const string ListWeaponFree = "FreeWeapon.txt";
    public const string OneGameMission = "OneGameMission";
    public const string OneSurvivalMission = "OneSurvivalMission";
    /// <summary>
    /// The stored text differs from the identifier here, whereas KillBossOnePlayerMode below is
    /// stored under its own name; the two stay separate counters.
    /// </summary>
    public const string KillBossSurvival = "OneBossMission";
    public const string CompleteThreeMission = "CompleteThreeMission";
    public const string DestroyTwoTNTMission = "DestroyTwoTNTMission";
    public const string Get100PointInSurvivalMission = "Get100PointInSurvivalMission";
    public const string RubyMission = "RubyMission";
    public const string KillBossOnePlayerMode = "KillBossOnePlayerMode";
    public const string DealDame = "DealDame";
    public const string DameTaken = "DameTaken";
    public const string UseSkill = "UseSkill";
    public const string KillMinion = "KillMinion";
    public const string UseInviItem = "UseInviItem";
    public const string PlayRandom1vs1 = "PlayRandom1vs1";
    /// <summary>A purchase whose writes are under way: what it paid and what it unlocks (see the shop's purchase).</summary>
    public const string PendingPurchase = "PendingPurchase";

    /// <summary>The private data folder followed by "/": the folder of every save file.</summary>
    public static string BaseURL => Runtime.Current.dataFiles().folder.TrimEnd('/') + "/";

    /// <summary>
    /// A bare file name, as Help requires: it strips a leading BaseURL, then refuses an empty name
    /// or one holding "/" or "\". BaseURL + "Mission.txt" and "Mission.txt" therefore reach the
    /// same file.
    /// </summary>
    public const string Mission = "Mission.txt";
    public const string ListUnlockWeapon = "UnlockWeapon.txt";
    public const string ListUnlockSkin = "UnlockSkin.txt";
    public const string SoundEffect = "SoundEffect";
    public const string BGMusic = "BGMusic";
    public const string BGMusicVolume = "BGMusicVolume";
    public const string SoundEffectVolume = "SoundEffectVolume";
    public const string SoundMute = "SoundMute";
}

using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Content.Daily;

/// <summary>
/// The daily missions, in the order the page lists them before any is done. Gold rows are worth a fight or two
/// (a won fight pays 100); ruby rows are the ones that ask for a long or demanding day, and ruby comes from nowhere
/// else but the login calendar. Every row of a day pays 850 gold and 8 ruby, twice that with every bonus break.
/// </summary>
public static class MissionTable
{
    public static IReadOnlyList<MissionEntry> All { get; } =
    [
        //                                       id  text                                         start    target   of      gold   price
        MissionEntry.Of<PlayOneGameMission>(          1, "Play a fight",                              "0",     "1",     "/1",   true,  50),
        MissionEntry.Of<WinThreeOnePlayerMission>(    2, "Defeat 5 opponents in 1 player",            "0",     "5",     "/5",   true,  150),
        MissionEntry.Of<PlayTenOnePlayerMission>(     3, "Defeat 10 opponents in 1 player",           "0",     "10",    "/10",  false, 2),
        MissionEntry.Of<PlayOneSurvivalMission>(      4, "Play a survival run",                       "0",     "1",     "/1",   true,  100),
        MissionEntry.Of<PlaySurvival100Point>(        5, "Score over 100 in survival",                "0",     "1",     "/1",   true,  200),
        MissionEntry.Of<DestroyTwoTNTSurvivalMission>(6, "Blow up 2 TNT in survival",                 "0",     "2",     "/2",   true,  150),
        MissionEntry.Of<KillOneBossMission>(          7, "Defeat a boss in survival",                 "0",     "1",     "/1",   true,  200),
        MissionEntry.Of<RubyMission>(                 8, "Survival: 3 bosses and 15 minions in a run", "0",    "1",     "/1",   false, 3),
        MissionEntry.Of<PlayFifteenMinuteMission>(    9, "Play for 15 minutes",                       "00:00", "15:00", "",     false, 1),
        MissionEntry.Of<CompleteThreeMission>(       10, "Complete 3 missions",                       "0",     "3",     "/3",   false, 2),
    ];
}

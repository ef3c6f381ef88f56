using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done once three missions have been claimed today; checked again after every claim of the page.</summary>
public sealed class CompleteThreeMission : Mission
{
    public const int Target = 3;

    public override void CheckMission()
    {
        // Nothing to count before the first claim or reset wrote the file.
        if (missionController == null || !Runtime.Current.dataFiles().Exists(StaticString.Mission)) return;
        int claimed = missionController.listMissionDone.listInts.Count;
        Reached(claimed >= Target, Count(claimed));
    }
}

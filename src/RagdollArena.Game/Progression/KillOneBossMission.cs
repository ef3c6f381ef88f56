using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done once a survival boss has been killed today.</summary>
public sealed class KillOneBossMission : Mission
{
    public override void CheckMission()
    {
        int value = Prefs.GetInt(StaticString.KillBossSurvival);
        Reached(value > 0);
    }
}

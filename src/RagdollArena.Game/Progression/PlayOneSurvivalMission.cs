using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done once a survival run has started today.</summary>
public sealed class PlayOneSurvivalMission : Mission
{
    public override void CheckMission()
    {
        int value = Prefs.GetInt(StaticString.OneSurvivalMission);
        Reached(value > 0);
    }
}

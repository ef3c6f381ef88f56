using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done once a survival run today scored more than 100 (exactly 100 is not enough).</summary>
public sealed class PlaySurvival100Point : Mission
{
    public override void CheckMission()
    {
        int value = Prefs.GetInt(StaticString.Get100PointInSurvivalMission);
        Reached(value == 1);
    }
}

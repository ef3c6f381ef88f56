using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done after two counted blasts in survival today; shows the count until then.</summary>
public sealed class DestroyTwoTNTSurvivalMission : Mission
{
    public override void CheckMission()
    {
        int value = Prefs.GetInt(StaticString.DestroyTwoTNTMission);
        Reached(value >= 2, Count(value));
    }
}

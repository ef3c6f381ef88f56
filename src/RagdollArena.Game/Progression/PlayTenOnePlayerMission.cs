using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done after ten computer opponents killed by the player today; shows the count until then.</summary>
public sealed class PlayTenOnePlayerMission : Mission
{
    public override void CheckMission()
    {
        int value = Prefs.GetInt(StaticString.KillBossOnePlayerMode);
        Reached(value >= 10, Count(value));
    }
}

using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done once a fight has started today.</summary>
public sealed class PlayOneGameMission : Mission
{
    public override void CheckMission()
    {
        int value = Prefs.GetInt(StaticString.OneGameMission);
        Reached(value == 1);
    }
}

using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>Done once a survival run today ended with at least 3 bosses and 15 minions killed.</summary>
public sealed class RubyMission : Mission
{
    public override void CheckMission()
    {
        int value = Prefs.GetInt(StaticString.RubyMission);
        Reached(value == 1);
    }
}

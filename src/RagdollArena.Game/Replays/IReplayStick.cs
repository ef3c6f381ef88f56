using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Replays;

/// <summary>A fight stick as a replay drives it: the same press, drag and release the person's pointer gave it.</summary>
public interface IReplayStick
{
    void ReplayPress(Vector2 at, bool stickPointer);
    void ReplayDrag(Vector2 at);
    void ReplayRelease();
}

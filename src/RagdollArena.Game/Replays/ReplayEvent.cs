using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Replays;

/// <summary>One thing done in a frame: on stick <see cref="target"/> at a screen point, or the fight button <see cref="target"/>.</summary>
public readonly record struct ReplayEvent(ReplayEventKind kind, byte target, Vector2 at = default, bool stickPointer = false);

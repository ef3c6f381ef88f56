using RagdollArena.Engine;

namespace RagdollArena.Game.Modes;

/// <summary>An arena template with the group and number its <see cref="Map"/> carries.</summary>
public sealed record MapEntry(int mapGroupID, int mapID, Template template);

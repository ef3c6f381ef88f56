namespace RagdollArena.Engine;

/// <summary>Where a <see cref="RandomService"/> is in its sequences: set it back and the same numbers follow.</summary>
public readonly record struct RandomState(uint s0, uint s1, uint s2, uint s3, ulong effects, int seed);

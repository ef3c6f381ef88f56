using RagdollArena.Engine;

namespace RagdollArena.Game.Core;

/// <summary>A recorded fight is being watched: what happens in it was counted when it was fought.</summary>
public sealed class ReplayPlayback
{
    public bool playing { get; internal set; }

    public static ReplayPlayback current => Runtime.Current.Service<ReplayPlayback>();
}

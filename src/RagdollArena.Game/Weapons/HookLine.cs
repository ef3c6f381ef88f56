using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Weapons;

/// <summary>The rope from the hand to the hook, joined after every frame's moves while its object is shown.</summary>
public sealed class HookLine : Behaviour
{
    public Transform? endPos;
    public LineRenderer? thisLineRenderer;
    public Transform? startpos;
    public bool isDrawLine;

    protected override void OnEnable()
    {
        isDrawLine = true;
        Draw();
    }

    protected override void LateUpdate() => Draw();

    private void Draw()
    {
        if (!isDrawLine || thisLineRenderer == null || startpos == null || endPos == null) return;
        thisLineRenderer.SetPosition(0, startpos.position);
        thisLineRenderer.SetPosition(1, endPos.position);
    }
}

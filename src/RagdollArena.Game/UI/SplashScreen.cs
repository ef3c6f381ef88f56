using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>Shows the logo for <see cref="seconds"/>, then goes on to <see cref="next"/> through the loading screen; a confirm or Escape goes at once.</summary>
public sealed class SplashScreen : KeyListener
{
    public float seconds = 1.2f;
    public string next = "";

    private bool gone;

    protected override void Start() => Invoke(Go, seconds);

    protected override void OnKey(UIKey key)
    {
        if (key is UIKey.Space or UIKey.Enter or UIKey.Escape) Go();
    }

    private void Go()
    {
        if (gone) return;
        gone = true;
        CancelInvoke(Go);
        LoadingScreen.Load(next);
    }
}

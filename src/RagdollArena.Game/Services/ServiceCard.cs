using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>
/// A full-screen card of the services. While it shows the game is held (time scale 0); closing it gives the game its
/// time scale back before anyone is told, since the advertisement callbacks run in a physics step.
/// </summary>
public abstract class ServiceCard : Behaviour
{
    private float heldScale = 1f;

    public bool isShowing => gameObject.activeSelf;

    /// <summary>Shows the card and holds the game; false when it is already showing.</summary>
    protected bool Open()
    {
        if (isShowing) return false;
        heldScale = Time.timeScale;
        Time.timeScale = 0f;
        gameObject.SetActive(true);
        return true;
    }

    /// <summary>Hides the card and lets the game go on; false when it was not showing.</summary>
    protected bool Shut()
    {
        if (!isShowing) return false;
        gameObject.SetActive(false);
        Time.timeScale = heldScale;
        return true;
    }
}

/*
 * Records collision and trigger callbacks as text in arrival order, so a test can compare the
 * whole history with an expected list.
 */
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>Notes every physics message with the step it came in and the other object's name.</summary>
public sealed class ContactLog : Behaviour, ICollisionReceiver, ITriggerReceiver
{
    public readonly List<string> lines = new();
    public int lastEnterContacts;
    public Microsoft.Xna.Framework.Vector2 lastEnterNormal;
    /// <summary>
    /// Runs inside the callback, after the line and contact fields are set, so a test can act in
    /// mid-step.
    /// </summary>
    public Action<Collision2D>? onEnter;

    private string Step => $"{runtime.fixedStepCount}";

    public void OnCollisionEnter2D(Collision2D c)
    {
        lines.Add($"enter {c.gameObject.name}");
        lastEnterContacts = c.contactCount;
        // An enter without contacts leaves the previous normal in place.
        if (c.contactCount > 0) lastEnterNormal = c.GetContact(0).normal;
        onEnter?.Invoke(c);
    }

    public void OnCollisionExit2D(Collision2D c) => lines.Add($"exit {c.gameObject.name}");
    public void OnTriggerEnter2D(Collider2D other) => lines.Add($"trigger-enter {other.gameObject.name}@{Step}");
    public void OnTriggerStay2D(Collider2D other) => lines.Add($"stay {other.gameObject.name}@{Step}");
    public void OnTriggerExit2D(Collider2D other) => lines.Add($"trigger-exit {other.gameObject.name}@{Step}");

    /// <summary>
    /// Matches from the start of the line, so "enter" does not count "trigger-enter" lines.
    /// </summary>
    public int Count(string prefix) => lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
}

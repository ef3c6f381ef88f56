namespace RagdollArena.Engine.Physics;

/// <summary>
/// A behaviour that hears the triggers its object's colliders overlap or are overlapped by; delivered like
/// <see cref="ICollisionReceiver"/>'s messages. Implement the messages wanted; the others do nothing.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}

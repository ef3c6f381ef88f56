namespace RagdollArena.Engine.Physics;

/// <summary>
/// A behaviour that hears its object's solid contacts (see <see cref="ITriggerReceiver"/> for triggers). The
/// messages come after the physics step, to the collider's object and to its rigid body's object, whether the
/// behaviour is enabled or not, while the object is active. Implement the messages wanted; the others do nothing.
/// </summary>
public interface ICollisionReceiver
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}

namespace RagdollArena.Engine;

/// <summary>Runs once per fixed step, after every FixedUpdate (the physics world is one).</summary>
public interface IFixedStepSystem
{
    void FixedStep(float dt);
}

/// <summary>Runs once per frame in its slot: input before Update, drawing after LateUpdate.</summary>
public interface IFrameSystem
{
    void RunFrame();
}

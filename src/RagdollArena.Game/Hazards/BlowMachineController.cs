using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// Switches one of its machines on at random every <see cref="Period"/> seconds (the first after as long), playing the
/// particle effect on that machine's first child. A machine already on stays on as it was. It serves at most
/// <see cref="MaxMachines"/> machines; more are left alone, with a warning.
/// </summary>
public sealed class BlowMachineController : Behaviour
{
    public const int MaxMachines = 9;
    public const float Period = 1f;

    public GameObject[] listMachine = [];
    public ParticleEffect?[] particleSystems = new ParticleEffect?[MaxMachines];

    private int served;

    protected override void Start()
    {
        served = Math.Min(listMachine.Length, MaxMachines);
        if (listMachine.Length > MaxMachines)
            Debug.LogWarning($"Wind controller '{name}' has {listMachine.Length} machines; only the first {MaxMachines} are switched on.");
        for (int i = 0; i < served; i++)
        {
            var machine = listMachine[i];
            particleSystems[i] = machine != null && machine.transform.childCount > 0
                ? machine.transform.GetChild(0).GetComponent<ParticleEffect>()
                : null;
        }
        InvokeRepeating(SwitchOne, Period, Period);
    }

    private void SwitchOne()
    {
        if (served == 0) return;
        int i = GameRandom.Range(0, served);
        var machine = listMachine[i];
        if (machine == null || machine.isDestroyed) return;
        machine.SetActive(true);
        particleSystems[i]?.Play();
    }
}

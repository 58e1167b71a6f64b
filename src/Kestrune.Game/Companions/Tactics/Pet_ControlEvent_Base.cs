namespace Kestrune.Game.Companions.Tactics;

/// <summary>
/// The base of the cores. Each reaches the live behaviour by reference and keeps almost nothing of its own, so what one
/// core writes every other core, and the live behaviour, reads at once.
/// </summary>
public abstract class Pet_ControlEvent_Base : Component
{
    /// <summary>The first cool-down before a skill is drawn from one to seven seconds.</summary>
    const int LongestFirstCooldown = 7;

    public CompanionBehaviour? m_pPetControlEvent;
    public Pet_ControlEventHandler? m_pHandler;
    public bool m_bMoveTogether;

    /// <summary>The live behaviour whose data the core works on; set up before any core runs.</summary>
    protected CompanionBehaviour Live =>
        m_pPetControlEvent.Exists()
            ? m_pPetControlEvent
            : throw new InvalidOperationException("The core is not set up.");

    public virtual void Init() { }

    public virtual void Init(CompanionBehaviour live, Pet_ControlEventHandler handler)
    {
        (m_pPetControlEvent, m_pHandler) = (live, handler);
        live.petBehaviourEvent = CompanionBehaviour.PetBehaviourEvent.Clear;
        live.randomCooldownFromStart = Dice.Range(1, LongestFirstCooldown + 1);
    }

    public virtual void Run() { }

    public virtual void TriggerEnter(Collider other) { }

    public virtual void TriggerExit(Collider other) { }
}

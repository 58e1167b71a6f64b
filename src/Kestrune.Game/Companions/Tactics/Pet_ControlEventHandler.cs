namespace Kestrune.Game.Companions.Tactics;

/// <summary>
/// A companion's battle behaviour split into small cores, run in a fixed order over the live behaviour's own data.
/// The first core opens or closes each update. The game's companions keep their live behaviour; nothing makes this.
/// </summary>
public sealed class Pet_ControlEventHandler : Component
{
    public enum EControlEvent
    {
        CHECK = 0,
        CUTSCENE = 1,
        QUESTIONMARK = 2,
        STATE = 3,
        TRIGGER = 4,
        DATA = 5,
        END = 6,
    }

    /// <summary>The cores by slot.</summary>
    public readonly Pet_ControlEvent_Base?[] m_arrCore = new Pet_ControlEvent_Base?[(int)EControlEvent.END];

    /// <summary>Whether the cores after the one that ran may run in this update.</summary>
    public bool m_bRun;

    /// <summary>Runs the cores in each frame itself, for a companion whose live behaviour is switched off.</summary>
    public bool standsIn;

    /// <summary>Adds the cores to this object and sets each up, in slot order.</summary>
    public void Init(CompanionBehaviour live)
    {
        m_bRun = true;
        m_arrCore[(int)EControlEvent.CHECK] = Owner.Add<Pet_ControlEvent_Check>();
        m_arrCore[(int)EControlEvent.CUTSCENE] = Owner.Add<Pet_ControlEvent_CutScene>();
        m_arrCore[(int)EControlEvent.QUESTIONMARK] = Owner.Add<Pet_ControlEvent_QuestionMark>();
        m_arrCore[(int)EControlEvent.STATE] = Owner.Add<Pet_ControlEvent_State>();
        m_arrCore[(int)EControlEvent.TRIGGER] = Owner.Add<Pet_ControlEvent_Trigger>();
        m_arrCore[(int)EControlEvent.DATA] = Owner.Add<Pet_ControlEvent_Data>();
        foreach (var core in m_arrCore)
            if (core.Exists())
                core.Init(live, this);
    }

    /// <summary>Once an update: each core in turn, until one leaves the update closed.</summary>
    public void Run()
    {
        foreach (var core in m_arrCore)
        {
            if (core.Exists())
                core.Run();
            if (!m_bRun)
                return;
        }
    }

    public void TriggerEnter(Collider other)
    {
        if (m_arrCore[(int)EControlEvent.TRIGGER] is var core && core.Exists())
            core.TriggerEnter(other);
    }

    public void TriggerExit(Collider other)
    {
        if (m_arrCore[(int)EControlEvent.TRIGGER] is var core && core.Exists())
            core.TriggerExit(other);
    }

    protected override void OnCreated() => Unreached.Enter(nameof(Pet_ControlEventHandler));

    // Standing in, it keeps the companion's clocks each frame as the live behaviour does, and runs the cores and the
    // moves' steps on the physics step, where the live behaviour decides and steps, so that it keeps the same pace.
    protected override void OnUpdate()
    {
        if (!standsIn || m_arrCore[0] is not { m_pPetControlEvent: { } live })
            return;
        live.RunClocks();
        if (live.randomCooldownFromStart > 0)
            live.randomCooldownFromStart -= Clock.Delta;
    }

    protected override void OnPhysicsStep()
    {
        if (!standsIn || m_arrCore[0] is not { m_pPetControlEvent: { } live })
            return;
        var isStriking = live.petBehaviourEvent == CompanionBehaviour.PetBehaviourEvent.Attack;
        Run();
        if (isStriking)
            live.Moves.Step();
    }
}

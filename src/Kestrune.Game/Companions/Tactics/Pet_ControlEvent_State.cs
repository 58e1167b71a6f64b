using static Kestrune.Game.Companions.Battle.CompanionBehaviour;

namespace Kestrune.Game.Companions.Tactics;

/// <summary>
/// The state core: it tells the other players the companion's measures, builds the role state and the tactics, and
/// from then on hands each update to the role state. Its roles and tactics are kinds of it, and share its toolkit.
/// </summary>
public partial class Pet_ControlEvent_State : Pet_ControlEvent_Base
{
    public enum EAttack
    {
        ATTACK1 = 0,
        ATTACK2 = 1,
        SKILL = 2,
        END = 3,
    }

    public enum ETatics
    {
        IDLE = 0,
        ATTACK = 1,
        INDUCE = 2,
        BUFF = 3,
        END = 4,
    }

    /// <summary>Squared; an enemy out of sight and nearer than this calls the companion back to its place.</summary>
    public const float INDUCE_DISTANCE = 200;

    public Pet_ControlEvent_StateHandler? m_pStateHandler;
    public ETatics m_eTatics;
    public float m_fAttackIntervalCount;
    public float m_fPlayerPosX;
    public bool m_bPlayerFlipX;
    public Pet_ControlEvent_TacticsHandler? m_pTaticsManager;
    public Pet_ControlEventPosition m_pCurPosition = new();

    protected CompanionMode Mode => Live.Mode;

    public override void Init(CompanionBehaviour live, Pet_ControlEventHandler handler)
    {
        base.Init(live, handler);
        InitMove();
        m_pStateHandler = Owner.Add<Pet_ControlEvent_StateHandler>();
        m_pTaticsManager = Owner.Add<Pet_ControlEvent_TacticsHandler>();
        m_pStateHandler.Init(live, m_pTaticsManager, GetPosition());
    }

    /// <summary>Puts the companion at its distance beside the player.</summary>
    public override void Init()
    {
        var x = Mode.MasterRoot.Position.X + Live.petDistanceToPlayer;
        Position = Position with { X = x };
    }

    public override void Run()
    {
        if (m_pStateHandler.Exists())
            m_pStateHandler.Run();
    }

    /// <summary>Tells the other players its measures, and takes its own pace for when it stops keeping up.</summary>
    public void InitMove()
    {
        Live.TellMeasures();
        Live.Motion.Begin();
        StartTask(CheckPlayerController());
    }

    /// <summary>Asks each frame for the player's controller until there is one, and keeps it if it is the stage hero's.</summary>
    public IEnumerator CheckPlayerController()
    {
        PhotonControl? found;
        while (!(found = PlayerControllerParent.GetController()).Exists())
            yield return null;
        Live.playerControlParent = found as PlayerController;
    }

    /// <summary>The local form of the measures that the other players are told.</summary>
    public void InstantiatePetData(
        float petDistanceToPlayer,
        float tempPetDistanceToPlayer,
        float petMovementDistance,
        float petMinusMovementDistance,
        float petAttack1Distance,
        float petAttack2Distance,
        float petSkillDistance,
        float PetAdditionalAbsorbDamageToPlayerDuration
    ) =>
        Live.InstantiatePetData(
            new(
                petDistanceToPlayer,
                petMovementDistance,
                petMinusMovementDistance,
                petAttack1Distance,
                petAttack2Distance,
                petSkillDistance,
                PetAdditionalAbsorbDamageToPlayerDuration
            )
        );

    public Pet_ControlEventPosition GetPosition()
    {
        switch (Live.petPositionIndex)
        {
            case 1:
                return new Pet_ControlEventPosition1();
            case 2:
                return new Pet_ControlEventPosition2();
            case 3:
                return new Pet_ControlEventPosition3();
            case 4:
                return new Pet_ControlEventPosition4();
            default:
                Log.Error("petPostionIndex Error!");
                return new Pet_ControlEventPosition();
        }
    }

    /// <summary>The role state's update: it keeps up with a walking player, or else acts on its behaviour's event.</summary>
    public void RunBase()
    {
        if (IsMoveTogether())
            return;
        switch (Live.petBehaviourEvent)
        {
            case PetBehaviourEvent.Attack:
                PetBehaviourEventAttack();
                break;
            case PetBehaviourEvent.Hit:
                PetBehaviourEventHit();
                break;
            case PetBehaviourEvent.Dying:
                PetBehaviourEventDying();
                break;
            case PetBehaviourEvent.Clear:
                PetBehaviourEventClear();
                break;
            default:
                Log.Warn("petBehaviourEvent : ???");
                break;
        }
    }

    public virtual void PetBehaviourEventAttack() { }

    public virtual void PetBehaviourEventHit() { }

    public virtual void PetBehaviourEventDying() { }

    public virtual void PetBehaviourEventClear() => ClearRun();

    /// <summary>Searches afresh and runs the tactic that the search chose, in the same update.</summary>
    public virtual void ClearRun()
    {
        FindEnemy();
        RunTactics();
    }

    public void RunTactics()
    {
        if (m_pTaticsManager.Exists())
            m_pTaticsManager.Run(m_eTatics);
    }

    /// <summary>Notes where the player stands and faces; the roles search from there.</summary>
    public virtual void FindEnemy()
    {
        m_bPlayerFlipX = Mode.MasterFacesRight;
        m_fPlayerPosX = Mode.MasterRoot.Position.X;
    }

    /// <summary>Seconds between the chances to go for an enemy.</summary>
    public virtual float GetAttackInterval() => 0;

    /// <summary>Gathers time toward the next chance to attack; until it comes the companion idles with no target.</summary>
    public bool IsAttack()
    {
        if (m_fAttackIntervalCount < GetAttackInterval())
        {
            m_fAttackIntervalCount += Clock.Delta;
            m_eTatics = ETatics.IDLE;
            Live.targetEnemy = null;
            return false;
        }
        m_fAttackIntervalCount = 0;
        return true;
    }

    /// <summary>Whether the companion may act, for callers without the check core.</summary>
    public bool CheckUpdates()
    {
        var live = Live;
        if (BattleScene.IsStage)
        {
            var isHeld =
                Mode.Driver.IsPause
                || GameInformation.CurHp <= 0
                || !live.IsAlive
                || (Mode.IsMasterCasting && live.pet.TimeScale == 0)
                || (live.isSummon && live.summonTime <= 0)
                || live.petBehaviourEvent == PetBehaviourEvent.Dying;
            if (isHeld)
                return false;
        }
        return live.isMyCompanion;
    }

    public static bool CheckBool(params ReadOnlySpan<bool> _bool)
    {
        foreach (var each in _bool)
            if (!each)
                return false;
        return true;
    }
}

/// <summary>Adds the state of the companion's role and hands it each update.</summary>
public sealed class Pet_ControlEvent_StateHandler : Component
{
    public Pet_ControlEvent_State? m_pState;
    public bool m_bTatics;

    public void Init(
        CompanionBehaviour pPetControlEvent,
        Pet_ControlEvent_TacticsHandler pTaticsManager,
        Pet_ControlEventPosition pCurPosition
    )
    {
        if (RoleOf(pPetControlEvent.petTypeName) is { } role)
            (m_bTatics, m_pState) = (true, role);
        else
            Log.Warn("_pPetControlEvent.petTypeName : ???");
        if (!m_pState.Exists())
            return;
        (m_pState.m_pPetControlEvent, m_pState.m_pCurPosition) = (pPetControlEvent, pCurPosition);
        m_pState.Init();
        if (!m_bTatics)
            return;
        m_pState.m_pTaticsManager = pTaticsManager;
        pTaticsManager.Init(pPetControlEvent);
    }

    public void Run()
    {
        if (m_pState.Exists())
            m_pState.RunBase();
    }

    Pet_ControlEvent_State? RoleOf(string petTypeName) =>
        petTypeName switch
        {
            nameof(CompanionRole.Archer) => Owner.Add<Pet_ControlEvent_State_Archer>(),
            nameof(CompanionRole.Assassin) => Owner.Add<Pet_ControlEvent_State_Assassin>(),
            nameof(CompanionRole.Fighter) => Owner.Add<Pet_ControlEvent_State_Fighter>(),
            nameof(CompanionRole.Mage) => Owner.Add<Pet_ControlEvent_State_Mage>(),
            nameof(CompanionRole.SupportBuff) => Owner.Add<Pet_ControlEvent_State_SupportBuff>(),
            nameof(CompanionRole.SupportDeBuff) => Owner.Add<Pet_ControlEvent_State_SupportDeBuff>(),
            nameof(CompanionRole.Tanker) => Owner.Add<Pet_ControlEvent_State_Tanker>(),
            _ => null,
        };
}

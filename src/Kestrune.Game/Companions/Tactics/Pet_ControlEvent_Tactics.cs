namespace Kestrune.Game.Companions.Tactics;

/// <summary>Holds one tactic of each kind, and runs the one that the role's search chose.</summary>
public sealed class Pet_ControlEvent_TacticsHandler : Component
{
    public readonly Pet_ControlEvent_Tactics?[] m_arrTatics = new Pet_ControlEvent_Tactics?[
        (int)Pet_ControlEvent_State.ETatics.END
    ];

    public void Init(CompanionBehaviour _pPetControlEvent)
    {
        m_arrTatics[0] = Owner.Add<Pet_ControlEvent_Tactics_Idle>();
        m_arrTatics[1] = Owner.Add<Pet_ControlEvent_Tactics_Attack>();
        m_arrTatics[2] = Owner.Add<Pet_ControlEvent_Tactics_Induce>();
        m_arrTatics[3] = Owner.Add<Pet_ControlEvent_Tactics_Buff>();
        foreach (var tactic in m_arrTatics)
        {
            tactic!.m_pPetControlEvent = _pPetControlEvent;
            tactic.Init();
        }
    }

    public void Run(Pet_ControlEvent_State.ETatics _eTatics)
    {
        if ((uint)_eTatics < m_arrTatics.Length && m_arrTatics[(int)_eTatics] is var tactic && tactic.Exists())
            tactic.Run();
    }
}

/// <summary>What a companion does in one update once its role has judged the field.</summary>
public abstract class Pet_ControlEvent_Tactics : Pet_ControlEvent_State;

public sealed class Pet_ControlEvent_Tactics_Idle : Pet_ControlEvent_Tactics
{
    public override void Run() => Live.pet.PlayPhoton(0, MonsterAnimations.Idle, true, Live);
}

/// <summary>Walks back to its spot beside the player, and idles there.</summary>
public sealed class Pet_ControlEvent_Tactics_Induce : Pet_ControlEvent_Tactics
{
    public override void Run()
    {
        var (live, spot) = (Live, PositionToDistance());
        if (Position.X == spot)
        {
            live.pet.PlayPhoton(0, MonsterAnimations.Idle, true, live);
            return;
        }
        live.pet.PlayPhoton(0, Running, true, live);
        FaceToDestination(spot);
        live.Motion.MoveTo(spot, live.petMovementSpeed);
    }
}

/// <summary>
/// Casts its skill on its allies whenever the skill is ready, with its cut scene when the player leaves the battle to
/// itself; otherwise it idles. It stays free as it casts, and leaves the team's next variant as it was.
/// </summary>
public sealed class Pet_ControlEvent_Tactics_Buff : Pet_ControlEvent_Tactics
{
    public override void Run()
    {
        var live = Live;
        var (record, hits) = (live.Record, live.Repertoire.FramesOf(CompanionMove.Skill));
        if (live.tempSkillCooldown != 0 || hits.Length == 0)
        {
            live.pet.PlayPhoton(0, MonsterAnimations.Idle, true, live);
            return;
        }
        StartTask(SkillCooldownStart());
        PlaySFX(live.OriginalName + MonsterAnimations.Skill);
        var target = TargetOf(live);
        if (record.premiumCompanion && GameInformation.isAutoPlay && GameInformation.PartyID == "")
        {
            FindAllCharacter(0);
            StartTask(PetCutScene(target, isParent: true));
        }
        if (record.skillBuffIncludeItself || record.skillBuffIncludeCompanion || record.skillBuffIncludePlayer)
            FindAllAllies();
        foreach (
            var (destination, _, baseOnDistance) in SkillDestinations(target, isParent: true, debuffsTarget: false)
        )
            StartTask(SetAttack(MonsterAnimations.Skill, hits.Length, hits, destination, true, baseOnDistance));
        live.pet.PlayPhoton(0, MonsterAnimations.Skill, true, live);
        StartTask(CompleteAnim(MonsterAnimations.Skill, 1));
    }

    /// <summary>
    /// Its target, else the player. Kept: a support companion's search never chooses a target, and a skill sent at none would
    /// throw as its first hit is shot, or as its cut scene casts it (fault: a crash).
    /// </summary>
    SceneObject TargetOf(CompanionBehaviour live) => live.targetEnemy.IfExists() ?? Mode.MasterRoot;
}

/// <summary>Goes for the target with the move that the team's shared number picks.</summary>
public class Pet_ControlEvent_Tactics_Attack : Pet_ControlEvent_Tactics
{
    public Pet_ControlEvent_Tactics_AttackHandler? m_pAttackHandler;

    /// <summary>The body of the monster last gone for, and where it and the player stood at the start of the call.</summary>
    public SceneObject? enemyTransform;
    public float enemyX,
        playerX;
    public bool playerFlipX,
        enemyBool,
        isFrontPosition;

    /// <summary>Its variants are made here; it is not placed beside the player.</summary>
    public override void Init()
    {
        m_pAttackHandler = Owner.Add<Pet_ControlEvent_Tactics_AttackHandler>();
        m_pAttackHandler.Init(Live);
    }

    public override void Run()
    {
        if (m_pAttackHandler.Exists())
            m_pAttackHandler.Run();
    }

    /// <summary>With no target it keeps the last one seen.</summary>
    public void InitAttack()
    {
        if (!Live.targetEnemy.Exists())
            return;
        enemyTransform = Mode.BodyOf(Live.targetEnemy);
        enemyX = enemyTransform.Position.X;
        (playerX, playerFlipX) = (Mode.MasterRoot.Position.X, Mode.MasterFacesRight);
        (enemyBool, isFrontPosition) = (false, Live.IsInFront);
    }

    public virtual void AttackCloseRange() => InitAttack();

    public virtual void AttackLongRange() => InitAttack();
}

/// <summary>Runs the attack variant that the team's shared number picks.</summary>
public sealed class Pet_ControlEvent_Tactics_AttackHandler : Component
{
    public enum EAttackNumber
    {
        NONE = 0,
        NUMBER_1 = 1,
        NUMBER_2 = 2,
        NUMBER_3 = 3,
        END = 4,
    }

    public readonly Pet_ControlEvent_Tactics_Attack_Number?[] m_arrAttack = new Pet_ControlEvent_Tactics_Attack_Number?[
        (int)EAttackNumber.END
    ];

    public void Init(CompanionBehaviour _pPetControlEvent)
    {
        m_arrAttack[1] = Owner.Add<Pet_ControlEvent_Tactics_Attack_Number1>();
        m_arrAttack[2] = Owner.Add<Pet_ControlEvent_Tactics_Attack_Number2>();
        m_arrAttack[3] = Owner.Add<Pet_ControlEvent_Tactics_Attack_Number3>();
        foreach (var variant in m_arrAttack)
            if (variant.Exists())
                variant.m_pPetControlEvent = _pPetControlEvent;
    }

    public void Run()
    {
        var number = Pet_ControlEvent.g_nAttackNumber;
        if ((uint)number < m_arrAttack.Length && m_arrAttack[number] is var variant && variant.Exists())
            variant.Run();
    }
}

/// <summary>
/// One of the three moves against the target: a blow struck from exactly its reach, or a shot from anywhere within it
/// but no nearer than the least range. The three differ only in their move.
/// </summary>
public abstract class Pet_ControlEvent_Tactics_Attack_Number : Pet_ControlEvent_Tactics_Attack
{
    protected abstract CompanionMove Move { get; }

    /// <summary>Not the attack tactic's: a variant makes no variants of its own.</summary>
    public override void Init() { }

    public override void Run()
    {
        if (IsMelee(Move))
            AttackCloseRange();
        else
            AttackLongRange();
    }

    public override void AttackCloseRange() => Attack();

    public override void AttackLongRange() => Attack();

    /// <summary>The last target seen stands in while there is none.</summary>
    void Attack()
    {
        InitAttack();
        if (enemyTransform.Exists())
            enemyBool = Chase(Move, enemyTransform, tellsEveryStep: true);
    }
}

public sealed class Pet_ControlEvent_Tactics_Attack_Number1 : Pet_ControlEvent_Tactics_Attack_Number
{
    protected override CompanionMove Move => CompanionMove.Attack1;
}

public sealed class Pet_ControlEvent_Tactics_Attack_Number2 : Pet_ControlEvent_Tactics_Attack_Number
{
    protected override CompanionMove Move => CompanionMove.Attack2;
}

public sealed class Pet_ControlEvent_Tactics_Attack_Number3 : Pet_ControlEvent_Tactics_Attack_Number
{
    protected override CompanionMove Move => CompanionMove.Skill;
}

/// <summary>Plays an animation unless it plays already, and tells the other players in either case.</summary>
public static class PlayPhotonExtensions
{
    public static void PlayPhoton(
        this Rig skeleton,
        int track,
        string animation,
        bool loop,
        CompanionBehaviour view,
        float timeScale = 1
    )
    {
        if (skeleton.AnimationName != animation)
        {
            skeleton.StateTimeScale = timeScale;
            skeleton.Play(animation, loop, track: track);
        }
        view.Tell(nameof(PhotonNetworkPetController.PetAnim), true, animation);
    }
}

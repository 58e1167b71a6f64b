using Kestrune.Game.Modes.Arena.Duels.Hud;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// A combatant of the companion duels, a companion or a team player: it takes a target out of the other side's pool,
/// walks up to it or shoots from where it stands, strikes, walks home, waits, and chooses again.
/// </summary>
public sealed partial class PVP_PetController : DuelActor
{
    public enum CharacterBehaviourEvent
    {
        Attack = 0,
        Walk = 1,
        Jump = 2,
        Hit = 3,
        Idle = 4,
        Entrance = 5,
        Back = 6,
        Clear = 7,
    }

    /// <summary>A team player's reach, step and pause at home.</summary>
    public const float SwordReach = 3.2f,
        TeamPlayerStep = 0.09f,
        TeamPlayerPause = 0.6f;

    const float ReachMargin = 0.1f;
    const int CopySuffix = 7;
    const float DepthAhead = 0.01f;
    const string CompanionIdle = "Idle";
    const string CompanionWalk = "Walking";
    const string CompanionDying = "Dying";
    static readonly string[] CompanionHits = ["Hit1", "Hit2"];
    static readonly string[] CompanionAttacks = ["Attack1", "Attack2"];

    public Vector3 OrigPosition;
    public SceneObject? characterEnemy;
    public bool isTeamBattlePlayer;

    /// <summary>How near it must stand to strike; naught for one that shoots.</summary>
    public float distance;

    public float movementSpeed;
    public float timeToAttack;
    public float tempTimeToAttack;
    public float randomChanceOfAttack;
    public bool isAttacking,
        isWalkingToTarget,
        isWalkingToBase,
        isEndPanelPassed;

    // A shooter's shots: how many an attack counts, the wait before each, and whether later ones look their own.
    public float totalNumberAttack1,
        totalNumberAttack2,
        totalNumberSkill;
    public List<float> frameForAttack1 = [],
        frameForAttack2 = [],
        frameForSkill = [];
    public bool attack1Different,
        attack2Different,
        skillDifferent;

    /// <summary>The name its sounds are made from.</summary>
    public string OriginalName = "";

    public CharacterBehaviourEvent characterBehaviourEvent;

    [Bound]
    public PVP_PetInfo info;

    PVP_PetInfo? Target => characterEnemy.IfExists() is { } enemy ? DuelParts.Of<PVP_PetInfo>(enemy) : null;

    List<SceneObject>? OpposingPool =>
        pvpGenerator.IfExists() is { } driver
            ? (isCharacterPlayer1 ? driver.character2Enemy : driver.character1Enemy)
            : null;

    List<SceneObject>? OwnPool =>
        pvpGenerator.IfExists() is { } driver
            ? (isCharacterPlayer1 ? driver.character1Enemy : driver.character2Enemy)
            : null;

    bool IsRanged => distance == 0;

    string IdleAnimation => isTeamBattlePlayer ? Idle : CompanionIdle;
    string WalkAnimation => isTeamBattlePlayer ? Running : CompanionWalk;
    string DyingAnimation => isTeamBattlePlayer ? Dying : CompanionDying;

    protected override void OnCreated() => characterBehaviourEvent = CharacterBehaviourEvent.Entrance;

    /// <summary>Its sounds are named from its object's name, without digits, hyphens or blanks.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OriginalName = string.Concat(Owner.Name.Where(c => !char.IsDigit(c) && c != '-' && !char.IsWhiteSpace(c)));
    }

    /// <summary>The name less the copy's seven letters, "(Clone)": the model's own name, which its sounds begin with.</summary>
    public string SoundBase => OriginalName.Length > CopySuffix ? OriginalName[..^CopySuffix] : OriginalName;

    protected override void Entered() => characterBehaviourEvent = CharacterBehaviourEvent.Attack;

    public override void SetClear() => characterBehaviourEvent = CharacterBehaviourEvent.Clear;

    protected override void OnUpdate()
    {
        if (info.CharacterTempHp < 1)
            return;
        if (PVP_BattleTimer.Instance.IsGamerOver)
        {
            HandTimeOut();
            IdleAction();
            return;
        }
        Act();
        if (tempTimeToAttack > 0)
        {
            tempTimeToAttack -= Clock.Delta;
            if (tempTimeToAttack <= 0)
                (tempTimeToAttack, characterBehaviourEvent) = (0, CharacterBehaviourEvent.Attack);
        }
        if (info.CharacterPetTempSkillTime < info.CharacterPetSkillTime)
        {
            info.CharacterPetTempSkillTime = Math.Min(
                info.CharacterPetSkillTime,
                info.CharacterPetTempSkillTime + Clock.Delta
            );
            info.ChangeSkillBar();
        }
    }

    /// <summary>At time-out side 1 hands over once: as many left standing as the other side, or more, wins.</summary>
    void HandTimeOut()
    {
        if (
            pvpGenerator.IfExists() is not { isEndPanelShowed: false } driver
            || isEndPanelPassed
            || !isCharacterPlayer1
        )
            return;
        (driver.isEndPanelShowed, isEndPanelPassed) = (true, true);
        StartResult(isWin: driver.totalPetPlayer1 >= driver.totalPetPlayer2);
    }

    void Act()
    {
        switch (characterBehaviourEvent)
        {
            case CharacterBehaviourEvent.Attack when !characterEnemy.Exists():
                ChooseTarget();
                break;
            case CharacterBehaviourEvent.Idle:
                IdleAction();
                break;
            case CharacterBehaviourEvent.Back:
                WalkHome();
                break;
            case CharacterBehaviourEvent.Hit:
                var hit = isTeamBattlePlayer ? HitBackup : CompanionHits[Dice.Range(0, CompanionHits.Length)];
                Rig.TimeScale = 1;
                Rig.Play(hit);
                StartTask(Completion(hit, 1));
                SetClear();
                break;
            case CharacterBehaviourEvent.Walk:
                WalkingAction();
                break;
        }
    }

    void ChooseTarget()
    {
        if (OpposingPool is not { Count: > 0 } pool)
        {
            IdleAction();
            return;
        }
        var index = Dice.Range(0, pool.Count);
        characterEnemy = pool[index];
        pool.RemoveAt(index);
        if (Target is { } target)
            target.Hitter = Owner;
        if (isTeamBattlePlayer)
        {
            randomChanceOfAttack = Dice.Range(0, 5);
            if (randomChanceOfAttack >= 2)
                AdvanceCombo();
        }
        else
        {
            if (info.CharacterPetTempSkillTime >= info.CharacterPetSkillTime)
                info.CharacterPetTempSkillTime = 0;
            randomChanceOfAttack = 1;
        }
        isWalkingToTarget = !IsRanged;
        characterBehaviourEvent = CharacterBehaviourEvent.Walk;
    }

    void IdleAction()
    {
        if (Rig.AnimationName != IdleAnimation)
        {
            Rig.TimeScale = 1;
            Rig.Play(IdleAnimation, loop: isTeamBattlePlayer);
        }
    }

    void WalkAnimationOn()
    {
        if (Rig.AnimationName != WalkAnimation)
        {
            Rig.TimeScale = 1;
            Rig.Play(WalkAnimation);
        }
    }
}

using static Kestrune.Game.Companions.Battle.CompanionBehaviour;

namespace Kestrune.Game.Companions.Tactics;

/// <summary>
/// What the roles and tactics do once they know their target: close in, strike, cast, and what befalls the companion.
/// The blows, bullets, buffs, wounds and cut scenes themselves are the live behaviour's.
/// </summary>
public partial class Pet_ControlEvent_State
{
    const string CutSceneCanvas = "PetCutSceneCanvas";
    protected const string Running = "Running";
    const string SkillEnd = "SkillEnd";

    // An animation's first letters tell what it ends: a flinch, an attack or a skill.
    const int PrefixLength = 3;
    const string HitPrefix = "Hit",
        AttackPrefix = "Att",
        SkillPrefix = "Ski";
    const float SkillChance = 0.2f;
    const float TreantWindUp = 1.533333f;

    /// <summary>Whether the target of the skill behind the cut scene on show is the networked object itself.</summary>
    bool cutSceneIsParent;

    /// <summary>What a cut scene hides while its banner plays: the mini-map's camera, the head-up display, the controls.</summary>
    static readonly string[] CutSceneUINames =
    [
        MiniMap.CameraName,
        ScreenNames.FOREST_HUD_SCREEN_STRING,
        ScreenNames.CONTROLLER_SCREEN_STRING,
    ];

    /// <summary>The canvas of cut scenes and what a cut scene hides, looked for at the first; those not found are none.</summary>
    SceneObject? PetCutSceneCanvas;
    SceneObject?[] cutSceneUIControl = [];

    /// <summary>Nothing is shot from nearer than this.</summary>
    const float LeastRange = 4;

    static CompanionMove MoveOf(EAttack attack) =>
        attack switch
        {
            EAttack.ATTACK1 => CompanionMove.Attack1,
            EAttack.ATTACK2 => CompanionMove.Attack2,
            EAttack.SKILL => CompanionMove.Skill,
            _ => CompanionMove.None,
        };

    static CompanionMove MoveOf(int attackNumber) => attackNumber is >= 1 and <= 3 ? (CompanionMove)attackNumber : 0;

    /// <summary>The monster nearest the player, alive and in sight.</summary>
    public SceneObject? FindClosestEnemy() => Live.Search.FindClosestEnemy();

    public void ChaseEnemy(int attackNumber, SceneObject targetEnemy) => ForestChaseEnemy(attackNumber, targetEnemy);

    public void ChaseEnemy(EAttack _eAttack, SceneObject targetEnemy) => ForestChaseEnemy(_eAttack, targetEnemy);

    public void ForestChaseEnemy(int attackNumber, SceneObject targetEnemy)
    {
        if (MoveOf(attackNumber) is not CompanionMove.None and var move)
            Chase(move, Mode.BodyOf(targetEnemy));
    }

    public void ForestChaseEnemy(EAttack _eAttack, SceneObject targetEnemy)
    {
        if (MoveOf(_eAttack) is not CompanionMove.None and var move)
            Chase(move, Mode.BodyOf(targetEnemy));
        else
            Log.Warn("_eAttack : ???");
    }

    /// <summary>A blow lands from exactly its reach, a shot from anywhere between the least range and its reach.</summary>
    protected bool IsMelee(CompanionMove move) =>
        !Live.Repertoire.Shoots(move) || (move == CompanionMove.Skill && Live.Repertoire.isSkillBaseOnDistance);

    /// <summary>One step toward its spot at the move's reach from the monster's body, or the move once it is there, and true.</summary>
    /// <param name="tellsEveryStep">The run is played as a tactic plays it, told to the other players at every step.</param>
    protected bool Chase(CompanionMove move, SceneObject body, bool tellsEveryStep = false)
    {
        var live = Live;
        var (reach, isMelee, at) = (live.Chase.ReachOf(move), IsMelee(move), body.Position);
        // On the guild war's deep field a first blow is struck level with the target; a tactic strikes at any height.
        var isLevel = isMelee && move == CompanionMove.Attack1 && BattleScene.IsGuildWar && !tellsEveryStep;
        var isInReach = CheckBool(
            CompanionChase.CheckEnemyInRange(X, at.X, reach, isMelee),
            !isLevel || CompanionChase.CheckEnemyInRange(Position.Y, at.Y, reach, isMelee: true)
        );
        if (isInReach)
        {
            PetAttack((int)move, body, isParent: false, isPlayerTarget: false);
            return true;
        }
        // Level with the target, it also takes the near side only if there is room below the target's height.
        var place = live.Place;
        var isLeft = CheckBool(
            place.HasRoomAt(at.X - (isMelee ? reach : LeastRange)),
            !isLevel || (place with { Master = Mode.MasterRoot.Position.Y }).HasRoomAt(at.Y - reach)
        );
        var spot = isLeft ? at.X - reach : at.X + reach;
        if (tellsEveryStep)
        {
            live.pet.PlayPhoton(0, Running, true, live, live.petMovementSpeedTimeScale);
            FaceToDestination(spot);
            live.Motion.MoveTo(spot, live.petMovementSpeed, isLevel ? at.Y : Position.Y);
            return false;
        }
        FaceToDestination(spot);
        live.Motion.RunAlong(spot, isLevel ? at.Y : Position.Y);
        return false;
    }

    /// <summary>
    /// A skill that reaches the player is cast from its reach on the companion's own side of the player: a shot from
    /// anywhere within it, a blow, even one aimed by distance, only from the reach itself.
    /// </summary>
    public void ChaseTarget()
    {
        var (live, player) = (Live, Mode.MasterRoot);
        var (reach, side) = (live.petSkillDistance, player.Position.X > X ? -1 : 1);
        var spot = player.Position.X + side * reach;
        FaceToDestination(spot);
        var gap = (X - spot) * side;
        var isInReach = !live.Repertoire.Shoots(CompanionMove.Skill)
            ? Math.Abs(gap) <= CompanionMotion.Tolerance
            : gap <= CompanionMotion.Tolerance;
        if (isInReach)
            PetAttack(3, player, isParent: true, isPlayerTarget: true);
        else
            live.Motion.RunAlong(spot, Position.Y);
    }

    /// <summary>
    /// The skill when it is ready, with its cut scene if it has one and the player can spare the time, or else an
    /// attack; either way the team's next variant is drawn afresh.
    /// </summary>
    /// <param name="attackNumber">1 and 2 for the attacks, 3 for the skill.</param>
    public void PetAttack(int attackNumber, SceneObject targetEnemy, bool isParent, bool isPlayerTarget)
    {
        var live = Live;
        // Going for anything ends the wait that would show its question mark.
        live.Marks.isOnAttackTimer = false;
        live.petBehaviourEvent = PetBehaviourEvent.Attack;
        FaceEnemy(targetEnemy);
        var isSkill = attackNumber == 3 && live.tempSkillCooldown == 0;
        if (!isSkill)
        {
            // A healer has no attacks: asked for one, it plays nothing and stays in its attack. Its role only ever
            // asks it to cast.
            if (!live.IsBuffer)
                AttackNormal(attackNumber, targetEnemy, isParent);
        }
        else if (live.Record.premiumCompanion && IsPlayerBusy)
            AttackOrFree(Dice.Range(1, 3), targetEnemy, isParent);
        else
        {
            if (live.Record.premiumCompanion)
                PremiumSkill(targetEnemy, isParent, isPlayerTarget);
            else
                PlainSkill(targetEnemy, isParent, isPlayerTarget);
        }
        Pet_ControlEvent.g_nAttackNumber = Dice.Range(1, 4);
    }

    /// <summary>Its cry, its hits, the tree's charge, and its end, which Malus's bullet brings about instead.</summary>
    void PlainSkill(SceneObject targetEnemy, bool isParent, bool isPlayerTarget)
    {
        var live = Live;
        PrepareSkill();
        PlaySFX(live.OriginalName + MonsterAnimations.Skill);
        StartSkillHits(targetEnemy, isParent, isPlayerTarget);
        if (live.OriginalName == CompanionNames.Treant)
        {
            live.Moves.treanOrigPosition = X;
            StartTask(TreantSkill());
        }
        live.Show(MonsterAnimations.Skill);
        if (live.OriginalName != CompanionNames.Malus)
            live.StartTask(CompleteAnim(MonsterAnimations.Skill, 1));
    }

    /// <summary>
    /// Behind its cut scene when the player leaves the battle to itself alone; else at once, with both of its cries.
    /// Kept: on automatic play in a party it casts at once as well. Left in its attack with nothing started that ends
    /// it, it would never be free to act again (fault: a plainly wrong result).
    /// </summary>
    void PremiumSkill(SceneObject targetEnemy, bool isParent, bool isPlayerTarget)
    {
        var live = Live;
        PrepareSkill();
        if (GameInformation.isAutoPlay && GameInformation.PartyID == "")
        {
            FindAllCharacter(0);
            StartTask(PetCutScene(targetEnemy, isParent));
            return;
        }
        PlaySFX(live.OriginalName + MonsterAnimations.Skill);
        PlaySFX($"{live.OriginalName}_{MonsterAnimations.Skill}");
        StartSkillHits(targetEnemy, isParent, isPlayerTarget);
        live.Show(MonsterAnimations.Skill);
        live.StartTask(CompleteAnim(MonsterAnimations.Skill, 1));
    }

    /// <summary>Slugoom throws itself onto its target and may land behind it; the fire serpent cannot be touched meanwhile.</summary>
    void StartSkillHits(SceneObject targetEnemy, bool isParent, bool isPlayerTarget)
    {
        var (live, hits) = (Live, Live.Repertoire.FramesOf(CompanionMove.Skill));
        if (hits.Length == 0)
            return;
        if (live.OriginalName == CompanionNames.Slugoom)
        {
            live.Require<CapsuleCollider>().Enabled = false;
            live.StartTask(SetAttack(MonsterAnimations.Skill, hits.Length, hits, targetEnemy, isParent, 0));
            if (live.Repertoire.frameForLastHitSkill > 0)
                live.StartTask(SetLastHitForSkill(live.Repertoire.frameForLastHitSkill, targetEnemy));
            return;
        }
        foreach (var (destination, isItsView, landing) in SkillDestinations(targetEnemy, isParent, !isPlayerTarget))
            live.StartTask(SetAttack(MonsterAnimations.Skill, hits.Length, hits, destination, isItsView, landing));
        if (live.OriginalName == CompanionNames.FireSerpent)
            live.Require<CapsuleCollider>().Enabled = false;
    }

    /// <summary>
    /// Whom a skill's hits go to: those its bullets follow (and its target too when it weakens foes), or its target,
    /// or the point before it where it lands.
    /// </summary>
    /// <param name="isParent">The target is the networked object itself, and not its body.</param>
    /// <param name="debuffsTarget">A skill that weakens foes follows its target as well.</param>
    protected List<(SceneObject Destination, bool IsParent, float BaseOnDistance)> SkillDestinations(
        SceneObject targetEnemy,
        bool isParent,
        bool debuffsTarget
    )
    {
        var (live, record, repertoire) = (Live, Live.Record, Live.Repertoire);
        if (!repertoire.isBulletSkillFollowPosition)
        {
            var x = Position.X;
            var landing =
                !repertoire.isSkillBaseOnDistance ? 0
                : x > targetEnemy.Position.X ? x - live.petSkillDistance
                : x + live.petSkillDistance;
            return [(targetEnemy, isParent, landing)];
        }
        var destinations = new List<(SceneObject, bool, float)>();
        if (record.skillBuffIncludeItself)
            destinations.Add((live.Owner, true, 0));
        if (record.skillBuffIncludeCompanion)
            foreach (var ally in Mode.Allies)
                if (
                    ally.IfExists()?.Get<Pet_Info>() is { tempPetHp: > 0 }
                    && ally.Get<CompanionBehaviour>() is { } other
                    && other.petEquippedIndex != live.petEquippedIndex
                )
                    destinations.Add((ally, true, 0));
        if (record.skillBuffIncludePlayer)
            destinations.Add((Mode.MasterRoot, true, 0));
        if (record.skillDebuff && debuffsTarget)
            destinations.Add((targetEnemy, isParent, 0));
        return destinations;
    }

    /// <summary>Held back by the player's business: a healer is free again at once, any other strikes plainly instead.</summary>
    void AttackOrFree(int attackNumber, SceneObject targetEnemy, bool isParent)
    {
        if (Live.IsBuffer)
            Live.petBehaviourEvent = PetBehaviourEvent.Clear;
        else
            AttackNormal(attackNumber, targetEnemy, isParent);
    }

    /// <summary>Attack 1 for 1 and attack 2 for any other number: its hits in their times, its two cries and its end.</summary>
    public void AttackNormal(int attackNumber, SceneObject targetEnemy, bool isParent)
    {
        var live = Live;
        var move = attackNumber == 1 ? CompanionMove.Attack1 : CompanionMove.Attack2;
        var (name, times) = (CompanionRepertoire.NameOf(move), live.Repertoire.FramesOf(move));
        if (times.Length > 0)
            live.StartTask(SetAttack(name, times.Length, times, targetEnemy, isParent, 0));
        PlaySFX(live.OriginalName + name);
        PlaySFX($"{live.OriginalName}_{name}");
        live.Show(name);
        live.StartTask(CompleteAnim(name, 1));
    }

    /// <summary>The skill about one time in five when it may be chosen, which takes the team's turn; else an attack.</summary>
    public int ChooseAttackNumber()
    {
        if (Dice.Range(0.01f, 1) <= SkillChance && Live.CanChooseSkill)
        {
            Mode.Driver.petUseSkill = true;
            return 3;
        }
        return Dice.Range(1, 3);
    }

    /// <summary>The other players are told of it by its name alone, whether or not there is such a sound.</summary>
    public void PlaySFX(string audioName) => CompanionSounds.Tell(Live, audioName);

    bool IsPlayerBusy => BattleScene.IsCutSceneShowing || Mode.IsMasterCasting;

    void PrepareSkill()
    {
        var record = Live.Record;
        if (record.skillBuffIncludeItself || record.skillBuffIncludeCompanion || record.skillBuffIncludePlayer)
            FindAllAllies();
        StartTask(SkillCooldownStart());
    }

    /// <summary>
    /// Lands so many hits, each its time after the one before; only a skill ignores the attack speed. While the
    /// companion is frozen no wait begins, and once the player is dying no further hit does.
    /// </summary>
    /// <param name="isParent">The destination is the networked object itself, and not its body.</param>
    public IEnumerator SetAttack(
        string attackAnim,
        float totNumAttack,
        IReadOnlyList<float> frameAtk,
        SceneObject destination,
        bool isParent,
        float baseOnDistance
    )
    {
        var live = Live;
        var isSkill = attackAnim.Contains(MonsterAnimations.Skill, StringComparison.Ordinal);
        for (var counter = 1; counter <= totNumAttack && !Mode.IsMasterDying; )
        {
            if (live.pet.TimeScale == 0)
            {
                yield return null;
                continue;
            }
            yield return Wait.Seconds(frameAtk[counter - 1] * (isSkill ? 1 : 1 / live.petAttackSpeedTimeScale));
            LandHit(attackAnim, destination, isParent, counter++, baseOnDistance);
        }
    }

    void LandHit(string attackAnim, SceneObject destination, bool isParent, int counter, float baseOnDistance)
    {
        var live = Live;
        // Slugoom throws itself onto its target in place of a bullet.
        if (live.OriginalName == CompanionNames.Slugoom)
        {
            Position = new Vector3(destination.Position.X, Position.Y, Mode.MasterRoot.Position.Z);
            return;
        }
        live.Shots.InstantiateBullet(attackAnim, destination, counter, baseOnDistance);
        var networked = !isParent && destination.Parent.IfExists() is { } parent ? parent : destination;
        live.Tell(
            nameof(PhotonNetworkPetController.InstantiateBullet),
            attackAnim,
            BattleScene.ViewIdOf(networked),
            counter,
            isParent,
            baseOnDistance
        );
    }

    /// <summary>Lands behind its target at its first attack's reach, facing the target's back.</summary>
    public IEnumerator SetLastHitForSkill(float frameAtk, SceneObject destination)
    {
        yield return Wait.Seconds(frameAtk);
        var facesRight = destination.Get<Rig>()?.FlipX == true;
        var x = destination.Position.X + (facesRight ? -1 : 1) * Live.petAttack1Distance;
        Live.pet.FlipX = facesRight;
        Position = new Vector3(x, Position.Y, Mode.MasterRoot.Position.Z);
    }

    /// <summary>The companion's clock counts the cool-down; this waits for it, and leaves it at exactly 0.</summary>
    public IEnumerator SkillCooldownStart()
    {
        Live.tempSkillCooldown = Live.Record.petSkillTime;
        while (Live.tempSkillCooldown > 0)
            yield return Wait.EndOfFrame;
        Live.tempSkillCooldown = 0;
    }

    /// <summary>The tree sets off on its charge once the skill has wound up; the live behaviour carries it.</summary>
    public IEnumerator TreantSkill()
    {
        yield return Wait.Seconds(TreantWindUp);
        Live.Moves.isTreantWillMove = true;
    }

    /// <summary>A summon takes its leave when its time is up, even as it falls.</summary>
    public IEnumerator SummonTimer()
    {
        while (Live.summonTime > 0)
            yield return Wait.EndOfFrame;
        PetExitAnim();
    }

    /// <summary>
    /// Once the animation has played for its length over the divisor: a move or a flinch frees the companion, a fall or
    /// a leave-taking puts it away (and frees a summon), and any other animation only ends its rest and its target.
    /// </summary>
    public IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        yield return StartTask(CompleteAnimTimeScale(DoneAnim, divisor));
        var (live, driver) = (Live, Mode.Driver);
        live.pet.SortingOrder = Mode.RestingOrder;
        live.Motion.ForgetStandby();
        randomStandby = 0;
        var kind = DoneAnim.Length < PrefixLength ? "" : DoneAnim[..PrefixLength];
        if (kind == SkillPrefix)
            driver.petUseSkill = false;
        (live.randomAttack, live.targetEnemy) = (CompanionMove.None, null);
        if (kind is HitPrefix or AttackPrefix or SkillPrefix)
        {
            if (live.OriginalName is CompanionNames.FireSerpent or CompanionNames.Slugoom)
                live.Require<CapsuleCollider>().Enabled = true;
            live.petBehaviourEvent = PetBehaviourEvent.Clear;
        }
        else if (DoneAnim is MonsterAnimations.Dying or CompanionWounds.Exit)
        {
            live.Wounds.Retire();
            if (live.isSummon)
                live.petBehaviourEvent = PetBehaviourEvent.Clear;
        }
        if (DoneAnim != MonsterAnimations.Skill)
            yield break;
        driver.isPetDoingSkill = false;
        Array.Clear(driver.PetSkillKills);
    }

    /// <summary>Gathers only the time in which the companion is not frozen, so the animation has really played.</summary>
    public IEnumerator CompleteAnimTimeScale(string DoneAnim, float divisor)
    {
        var live = Live;
        for (var played = 0f; played <= live.pet.Duration(DoneAnim) / divisor; )
        {
            played += live.pet.TimeScale == 0 ? 0 : Clock.Delta;
            yield return null;
        }
    }

    public void FindAllAllies() => Live.Gifts.FindAllAllies();

    public void CheckBuff() => Live.Gifts.CheckBuff();

    /// <param name="petBuffed">The companion that this one's skill has reached.</param>
    public void CheckBuffForCompanion(SceneObject petBuffed) =>
        petBuffed.Get<CompanionBehaviour>()?.Buffs.CheckBuffForCompanion(Live);

    /// <param name="monsterDebuffed">The body of the monster.</param>
    /// <remarks>
    /// Kept: the live behaviour's debuff, which records the share or amount it took. A share below a whole recorded as
    /// its whole part, 0, is what the monster gives back when the debuff ends, so the lowered attack or defence would
    /// stay for good (fault: corrupted data).
    /// </remarks>
    public void CheckDebuff(SceneObject monsterDebuffed) => Live.Gifts.CheckDebuff(monsterDebuffed);

    public void InstantiateBullet(string attackAnim, SceneObject destination, int counter, float baseOnDistance) =>
        Live.Shots.InstantiateBullet(attackAnim, destination, counter, baseOnDistance);

    public void InstantiateDamageText(int totalEnemyDamage) => Live.InstantiateDamageText(totalEnemyDamage);

    /// <summary>A blow as the live behaviour takes it, but for its hurt and its fall, which it cries by their names alone.</summary>
    public void PetTakeDamage(SceneObject enemy, int totalEnemyDamage) =>
        Live.Wounds.PetTakeDamage(enemy, totalEnemyDamage, "", "", criesByName: true);

    public void HitEffectsDelay(int randHitEffect) => Live.HitEffectsDelay(randHitEffect);

    public void ChangeForegroundHp(float fillAmount, bool active) => Live.ChangeForegroundHp(fillAmount, active);

    public void PetExitAnim() => Live.Wounds.PetExitAnim();

    public void PlayerDead() => Live.OnPlayerDied();

    /// <param name="Forest">The attacker is a monster, and not another player's companion.</param>
    public void DamageReflect(SceneObject enemy, int totalEnemyDamage, bool Forest) =>
        Live.Wounds.DamageReflect(enemy, totalEnemyDamage, Forest);

    /// <summary>Plays the end of a skill, and completes the animation named, as if it had been the one played.</summary>
    public void CompleteAnimCallDelay(string DoneAnim)
    {
        Live.Show(SkillEnd);
        Live.StartTask(CompleteAnim(DoneAnim, 1));
    }

    /// <summary>Pauses (0) or resumes (1) every figure of the field.</summary>
    public void FindAllCharacter(int value) => Live.CutScene.FindAllCharacter(value);

    /// <summary>
    /// The companion's cut scene before its skill. The caller has paused the field for it; with no canvas to show it on
    /// the field is resumed and the companion freed at once. Kept: ended there as it stands, the task would leave every
    /// figure of the field paused and the companion in its skill for good (fault: a plainly wrong result, a frozen field).
    /// </summary>
    public IEnumerator PetCutScene(SceneObject destination, bool isParent)
    {
        var live = Live;
        Mode.Driver.isPetDoingSkill = true;
        if (cutSceneUIControl.Length == 0)
        {
            PetCutSceneCanvas = World.Find(CutSceneCanvas);
            cutSceneUIControl = [.. CutSceneUINames.Select(name => World.Find(name))];
        }
        if (!PetCutSceneCanvas.Exists())
        {
            FindAllCharacter(1);
            live.Moves.Finish();
            Mode.Driver.isPetDoingSkill = false;
            yield break;
        }
        cutSceneIsParent = isParent;
        ShowCutSceneUI(false);
        yield return live.StartTask(live.CutScene.PetCutScene(destination, FireAfterCutScene));
    }

    void ShowCutSceneUI(bool isShown)
    {
        foreach (var control in cutSceneUIControl)
            control.IfExists()?.SetActive(isShown);
    }

    /// <summary>The skill that its cut scene has shown: its hits, both of its cries, its animation and its end.</summary>
    /// <remarks>
    /// Kept: a skill for the player goes to the player apart, and to the destination only if it weakens foes. Sent on
    /// to the monster that it was cast at, a guard's shield would stick to that monster and never reach the player whom
    /// it is to shield (fault: a plainly wrong result).
    /// </remarks>
    void FireAfterCutScene(SceneObject destination)
    {
        ShowCutSceneUI(true);
        var (live, hits) = (Live, Live.Repertoire.FramesOf(CompanionMove.Skill));
        if (hits.Length > 0)
        {
            var debuffsTarget = destination != Mode.MasterRoot;
            foreach (var (to, isItsView, landing) in SkillDestinations(destination, cutSceneIsParent, debuffsTarget))
                live.StartTask(SetAttack(MonsterAnimations.Skill, hits.Length, hits, to, isItsView, landing));
            if (live.OriginalName == CompanionNames.FireSerpent)
                live.Require<CapsuleCollider>().Enabled = false;
        }
        PlaySFX($"{live.OriginalName}_{MonsterAnimations.Skill}");
        PlaySFX(live.OriginalName + MonsterAnimations.Skill);
        live.Show(MonsterAnimations.Skill);
        live.StartTask(CompleteAnim(MonsterAnimations.Skill, 1));
    }

    /// <summary>Until the canvas has nothing on show.</summary>
    public IEnumerator PetCutSceneIgnoreTimeScale()
    {
        while (BattleScene.IsCutSceneShowing && Mode.Driver.petCutSceneCanvas[0][0].ActiveInWorld)
            yield return null;
    }
}

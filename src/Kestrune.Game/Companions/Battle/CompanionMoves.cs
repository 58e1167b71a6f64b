using static Kestrune.Game.Companions.Battle.CompanionBehaviour;

namespace Kestrune.Game.Companions.Battle;

/// <summary>Plays a companion's attacks and skills, releases their bullets in time, and frees it when they end.</summary>
public sealed class CompanionMoves(CompanionBehaviour companion)
{
    const string Skill = MonsterAnimations.Skill;
    const float ChargeDelay = 1.533333f;
    const float ChargeSpeed = 0.5f;
    const float ChargeOvershoot = 2.5f;
    const float ChargeShortfall = 0.2f;

    /// <summary>Where the tree set off from, and whether it charges on.</summary>
    public float treanOrigPosition;
    public bool isTreantWillMove;

    [NotCopied]
    CompleteAnim? completion;

    [NotCopied]
    readonly List<Volley> attacks = [];

    PetItem Record => companion.Record;

    /// <summary>Its skill throws its whole body onto its target, which none can strike meanwhile.</summary>
    bool IsLeaper =>
        companion.OriginalName == CompanionNames.Slugoom && companion.Repertoire.Shoots(CompanionMove.Skill);
    GeneratorParent Driver => companion.Mode.Driver;

    public static CompanionMove AnyAttack() => Dice.Range(0, 2) == 0 ? CompanionMove.Attack1 : CompanionMove.Attack2;

    /// <param name="target">A monster's body, or the master's root.</param>
    public void PetAttack(CompanionMove move, SceneObject target)
    {
        // Going for anything ends the countdown that would show its question mark.
        companion.Marks.isOnAttackTimer = false;
        companion.petBehaviourEvent = PetBehaviourEvent.Attack;
        companion.Motion.FaceEnemy(target);
        // The end of an earlier rest would take this move's target away.
        companion.StopTask(nameof(CompleteAnim));
        if (move != CompanionMove.Skill || companion.tempSkillCooldown != 0)
            AttackNormal(move == CompanionMove.Attack1 ? move : CompanionMove.Attack2, target);
        else if (
            Record.premiumCompanion
            && companion.WaitsOutOthersSkills
            && (BattleScene.IsCutSceneShowing || companion.Mode.IsMasterCasting)
        )
            AttackNormal(AnyAttack(), target);
        else
            BeginSkill(target);
    }

    /// <summary>The skill itself, with or without a cut scene before it.</summary>
    public void Cast(SceneObject target)
    {
        CompanionSounds.PlaySFX(companion, CompanionMove.Skill);
        if (IsLeaper)
            Leap(target);
        else if (companion.Repertoire.Shoots(CompanionMove.Skill))
            Deliver(target);
        if (companion.OriginalName == CompanionNames.FireSerpent)
            companion.Require<CapsuleCollider>().Enabled = false;
        if (companion.OriginalName == CompanionNames.Treant)
            companion.StartTask(TreantSkill());
        companion.Show(Skill);
        // Malus's dash is ended by its bullet.
        if (companion.OriginalName != CompanionNames.Malus)
            Await(Skill);
    }

    /// <summary>In each physics step of a move.</summary>
    public void Step()
    {
        if (companion.IsBuffer)
            companion.Motion.FaceEnemy(companion.Mode.MasterRoot);
        if (!isTreantWillMove)
            return;
        var (way, reach) = (companion.pet.FlipX ? 1 : -1, companion.petSkillDistance);
        companion.Motion.MoveTo(treanOrigPosition + way * ChargeOvershoot * reach, ChargeSpeed);
        isTreantWillMove = (companion.Position.X - treanOrigPosition) * way < reach - ChargeShortfall;
    }

    public void PlayThrough(string animation)
    {
        companion.Show(animation);
        Await(animation);
    }

    /// <summary>Acts on an animation's end, once it has had time to play.</summary>
    public void Await(string animation)
    {
        if (companion.Mode.CountsEveryEndAsSkill)
            Driver.isPetDoingSkill = true;
        var steps = completion is { IsBusy: false } ? completion : new CompleteAnim(this, companion);
        completion ??= steps;
        companion.Launch(steps.Of(animation, companion.pet.Duration(animation)));
    }

    /// <summary>Drops the move in progress, with its unreleased bullets and its cut scene.</summary>
    public void Interrupt()
    {
        companion.StopAllTasks();
        companion.CutScene.Abandon();
    }

    /// <summary>Frees it for its next choice.</summary>
    public void Finish()
    {
        ForgetChoices();
        (companion.petBehaviourEvent, isTreantWillMove) = (PetBehaviourEvent.Clear, false);
        // Kept: every companion's body can be struck again here, not the fire serpent's and the arena's Slugoom's
        // alone. Else a Slugoom that leaps anywhere but the arena would stay unhittable for the rest of the fight
        // (fault: a plainly wrong result).
        companion.Require<CapsuleCollider>().Enabled = true;
    }

    void AttackNormal(CompanionMove move, SceneObject target)
    {
        // Kept: a healer has no strike of its own, so it is free again at once. In the guild war it keeps a foe while its
        // skill cools down, and so is still sent to cast beside its master; left in the attack it was sent to, with no
        // move to end it, it would stand there for the rest of the war (fault: a plainly wrong result).
        if (companion.IsBuffer)
        {
            companion.petBehaviourEvent = PetBehaviourEvent.Clear;
            return;
        }
        Release(move, target);
        CompanionSounds.PlaySFX(companion, move);
        PlayThrough(CompanionRepertoire.NameOf(move));
    }

    void BeginSkill(SceneObject target)
    {
        companion.Gifts.FindAllAllies();
        companion.tempSkillCooldown = Math.Max(0, Record.petSkillTime);
        if (
            Record.premiumCompanion
            && companion.Mode.ShowsCutScene
            && GameInformation.isAutoPlay
            && GameInformation.PartyID == ""
        )
            companion.StartTask(companion.CutScene.PetCutScene(target));
        else
            Cast(target);
    }

    void Deliver(SceneObject target)
    {
        const CompanionMove Move = CompanionMove.Skill;
        if (!companion.Repertoire.isBulletSkillFollowPosition)
        {
            // A skill of fixed reach lands that far before it, on the target's side; any other on the target.
            var x = companion.Position.X;
            var landing = companion.Repertoire.isSkillBaseOnDistance
                ? x + (x > target.Position.X ? -1 : 1) * companion.petSkillDistance
                : 0;
            Release(Move, target, landing);
            return;
        }
        var master = companion.Mode.MasterRoot;
        if (Record.skillBuffIncludeItself)
            Release(Move, companion);
        if (Record.skillBuffIncludeCompanion)
            foreach (var ally in companion.Mode.Allies)
                if (
                    ally != companion.Owner
                    && ally.IfExists()?.Get<Pet_Info>() is { tempPetHp: > 0 }
                    && companion.Mode.IsAlly(companion, ally)
                )
                    Release(Move, ally);
        // Kept: in a cut scene too a skill for the hero goes to the hero apart, and to the foe only if it weakens foes.
        // Sent on to the foe that it was chosen for, a guard's shield would stick to that foe and never reach the hero
        // whom it is to shield (fault: a plainly wrong result).
        if (Record.skillBuffIncludePlayer)
            Release(Move, master);
        if (Record.skillDebuff && target != master)
            Release(Move, target);
    }

    void Leap(SceneObject target)
    {
        companion.Require<CapsuleCollider>().Enabled = false;
        Release(CompanionMove.Skill, target);
        if (companion.Repertoire.frameForLastHitSkill > 0)
            companion.StartTask(SetLastHitForSkill(companion.Repertoire.frameForLastHitSkill, target));
    }

    /// <summary>It lands its reach beside its target, on the side that the target faces, and faces as the target does.</summary>
    IEnumerator SetLastHitForSkill(float frameAtk, SceneObject destination)
    {
        yield return Playing(frameAtk);
        if (!destination.Exists() || destination.GetInChildren<Rig>() is not { } rig)
            yield break;
        var x = destination.Position.X + (rig.FlipX ? -1 : 1) * companion.petAttack1Distance;
        companion.Position = Landing(x);
        companion.pet.FlipX = rig.FlipX;
    }

    /// <summary>Where the leaper comes down: at its own height, and at the depth that its mode gives a body thrown so.</summary>
    Vector3 Landing(float x) => new(x, companion.Position.Y, companion.Mode.BurrowDepth ?? companion.Position.Z);

    public void Release(CompanionMove move, SceneObject destination, float baseOnDistance = 0)
    {
        var steps = attacks.Find(static steps => !steps.IsBusy);
        if (steps is null)
            attacks.Add(steps = new Volley(this, companion));
        companion.StartTask(steps.Of(move, destination, baseOnDistance));
    }

    /// <summary>What each of a move's frames releases: a bullet at its aim, or the leaper's own body onto it.</summary>
    void Fire(CompanionMove move, SceneObject destination, float baseOnDistance, int counter)
    {
        var isSkill = move == CompanionMove.Skill;
        Driver.petUseSkill &= !(isSkill && companion.FreesSkillTurnAtFirstHit);
        // A target that has gone meanwhile is replaced, since some skills end only with their bullet.
        var aim = destination.IfExists() ?? companion.Owner;
        if (IsLeaper && isSkill)
        {
            companion.Position = Landing(aim.Position.X);
            return;
        }
        var name = CompanionRepertoire.NameOf(move);
        companion.Shots.InstantiateBullet(name, aim, counter, baseOnDistance);
        if (!companion.Mode.SharesBullets)
            return;
        var isParent = aim.Get<NetworkView>().Exists();
        companion.Tell(
            nameof(PhotonNetworkPetController.InstantiateBullet),
            name,
            BattleScene.ViewIdOf(aim),
            counter,
            isParent,
            baseOnDistance
        );
    }

    /// <summary>
    /// A move's frames, each played out (time in which the rig is frozen does not count) before what it releases, for
    /// as long as the master stands. Moves overlap, so each takes free steps, or makes some for the rest of the fight.
    /// </summary>
    sealed class Volley(CompanionMoves moves, CompanionBehaviour companion) : IReusedSteps
    {
        CompanionMove move;
        SceneObject? destination;
        float baseOnDistance,
            left;
        float[] frames = [];
        int counter;
        bool isPlaying;

        public bool IsBusy { get; private set; }

        public object? Current => null;

        public Volley Of(CompanionMove move, SceneObject destination, float baseOnDistance)
        {
            (this.move, this.destination, this.baseOnDistance) = (move, destination, baseOnDistance);
            (frames, counter, isPlaying, IsBusy) = (companion.Repertoire.FramesOf(move), 1, false, true);
            return this;
        }

        public bool MoveNext()
        {
            if (!IsBusy)
                return false;
            if (isPlaying)
            {
                left -= companion.pet.TimeScale == 0 ? 0 : Clock.Delta;
                if (left > 0)
                    return true;
                isPlaying = false;
                moves.Fire(move, destination!, baseOnDistance, counter++);
            }
            for (; counter <= frames.Length && !companion.Mode.IsMasterDying; counter++)
            {
                left = frames[counter - 1] / (move == CompanionMove.Skill ? 1 : companion.petAttackSpeedTimeScale);
                if (left > 0)
                    return isPlaying = true;
                moves.Fire(move, destination!, baseOnDistance, counter);
            }
            Abandon();
            return false;
        }

        public void Abandon() => (IsBusy, isPlaying, destination) = (false, false, null);

        public void Reset() => Abandon();
    }

    IEnumerator TreantSkill()
    {
        treanOrigPosition = companion.Position.X;
        yield return Playing(ChargeDelay);
        isTreantWillMove = true;
    }

    /// <summary>Counts only the time in which its rig is not frozen.</summary>
    IEnumerator Playing(float seconds)
    {
        for (; seconds > 0; seconds -= companion.pet.TimeScale == 0 ? 0 : Clock.Delta)
            yield return null;
    }

    /// <summary>
    /// Waits out an animation, in which time that the rig stands still does not count, then completes it. Every move
    /// and every flinch ends so, so one set of steps serves them all, unless another run still has it. Its tasks go by
    /// its name, as an iterator's would.
    /// </summary>
    sealed class CompleteAnim(CompanionMoves moves, CompanionBehaviour companion) : IReusedSteps
    {
        string animation = "";
        float left;
        bool isBusy,
            isWaiting;

        public bool IsBusy => isBusy;

        public object? Current => null;

        public CompleteAnim Of(string animation, float seconds)
        {
            (this.animation, left, isBusy, isWaiting) = (animation, seconds, true, false);
            return this;
        }

        public bool MoveNext()
        {
            if (!isBusy)
                return false;
            if (isWaiting)
                left -= companion.pet.TimeScale == 0 ? 0 : Clock.Delta;
            isWaiting = true;
            if (left > 0)
                return true;
            isBusy = false;
            moves.Complete(animation);
            return false;
        }

        public void Abandon() => isBusy = false;

        public void Reset() => Abandon();
    }

    /// <summary>What the end of an animation that has played does: frees the companion, or puts it away.</summary>
    public void Complete(string DoneAnim)
    {
        if (DoneAnim == MonsterAnimations.Idle)
            ForgetChoices();
        else if (DoneAnim is MonsterAnimations.Dying or CompanionWounds.Exit)
        {
            // A summon put away comes back from the pool with no foe or move of its last life.
            ForgetChoices();
            companion.Wounds.Retire();
        }
        else if (companion.petBehaviourEvent == PetBehaviourEvent.Dying)
            // Kept: a move that ends as it falls leaves it fallen. Freed, its body could be struck again and its fall
            // would play over, at hit points that it no longer has (fault: a plainly wrong result).
            ForgetChoices();
        else
            // Kept: any other end (a summon's entrance) frees it as well. A summon enters in the hit state, and would
            // otherwise stand there for the rest of the fight (fault: a plainly wrong result).
            Finish();

        if (DoneAnim.StartsWith(Skill, StringComparison.Ordinal))
            Driver.petUseSkill = false;
        if (DoneAnim != Skill)
            return;
        Driver.isPetDoingSkill = false;
        Array.Clear(Driver.PetSkillKills);
    }

    void ForgetChoices()
    {
        companion.pet.SortingOrder = companion.Mode.RestingOrder;
        companion.Motion.ForgetStandby();
        (companion.randomAttack, companion.targetEnemy) = (CompanionMove.None, null);
    }
}

/*
 * Moves, strikes and wounds one raid companion, step by step, from the state in petBehaviourEvent.
 * OnPhysicsStep first checks that the battle lets it act; while it walks, it picks a target, tests
 * its reach and comes closer, and once in reach the next step starts a move. That move runs as two
 * tasks, one firing its shots and one waiting out the animation before it walks again. Monsters
 * reach it through PetTakeDamage, which may break off those tasks and, at no HP, starts its death.
 * What the other clients must see is done here first and then sent by Tell to their network
 * controller.
 */
using System.Runtime.CompilerServices;
using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Modes.BossRaid.Battle.Companions;

/// <summary>
/// A companion in the raid. It seeks the nearest living raid monster, comes within reach, strikes with one of its moves
/// in reach, loses one HP a hit whatever the blow, and falls. Only its owner's copy runs it; the others follow its calls.
/// </summary>
public sealed class BossPetControlEvent : Component, IRaidCompanion, ICompanionControl, ITargeted
{
    public const string Tag = "PetObject";

    /// <summary>
    /// Only Attack and WalkToPlayer have a branch in OnPhysicsStep. In the other states the
    /// companion starts nothing by itself, and waits for a task or a blow to set the state anew.
    /// </summary>
    public enum PetBehaviourEvent
    {
        Attack,
        Hit,
        Dying,
        WalkToPlayer,
        Idle,
        Flee,
    }

    /// <summary>
    /// How far above or below its target it may stand and still strike.
    /// </summary>
    const float Level = 2;
    const float ReachMargin = 5;
    const float Sight = 800;
    /// <summary>
    /// A shot flies this much further than the move's reach, so that a target at the edge of reach
    /// is still met.
    /// </summary>
    const float ReachBeyond = 30;
    const float RaidShareLimit = 9;
    const float BulletSpeed = 12;
    const int NumberSize = 26;

    /// <summary>A heap of the boss's and its waves' monsters and heroes may stand at once; pick among so many.</summary>
    static readonly List<SceneObject> found = [];

    public PetBehaviourEvent petBehaviourEvent = PetBehaviourEvent.WalkToPlayer;
    public string OriginalName = "",
        petTypeName = "";
    public float origSkillCooldown;
    (string Name, string Template) shotNames = ("", "");
    /// <summary>
    /// The very string that shotNames was made from; null until the first shot.
    /// </summary>
    string? shotNamesOf;

    /// <summary>The companion's own record, whose skill's debuffs it lays.</summary>
    public PetItem? Record;

    public float petDistanceToPlayer,
        tempPetDistanceToPlayer,
        petMovementDistance,
        petMinusMovementDistance,
        petAttack1Distance,
        petAttack2Distance,
        petSkillDistance;
    public bool willIgnoreBounce;

    [Bound]
    public Rig pet,
        hitEffect;

    [Bound]
    public SceneObject spawnPointMonsterText,
        shadowObject;

    /// <summary>
    /// How many shots each move fires. The arrays below hold the seconds to wait before each shot,
    /// and SetAttack stops at the shorter of the two, so a count needs as many waits.
    /// </summary>
    public float totalNumberAttack1,
        totalNumberAttack2,
        totalNumberSkill;
    public float[] frameForAttack1 = [],
        frameForAttack2 = [],
        frameForSkill = [];

    /// <summary>The root of the monster that it goes for.</summary>
    public SceneObject? target;

    /// <summary>
    /// The moves that reach the target, set anew by PetCanAttackTarget in the walking step and read
    /// one step later, when a move is picked.
    /// </summary>
    public bool willAtk1,
        willAtk2,
        willSkill1;
    /// <summary>
    /// True once randX is drawn for this approach. The Attack step clears it, so the stopping place
    /// stays put during one walk and changes for the next.
    /// </summary>
    public bool randXDone;
    public float randX;

    public bool skillDebuff { get; set; }
    public int petEquippedIndex { get; set; }
    public float PetSubtractHpToEnemy { get; set; }
    /// <summary>
    /// The shared empty record until the first frame, when the owner's copy gets one of its own.
    /// </summary>
    public RaidBuffRecords Buffs { get; private set; } = RaidBuffRecords.None;
    public float[] tempPetAdditionalReturnDamageToCompanion => Buffs.tempPetAdditionalReturnDamageToCompanion.Amount;
    public int AreaDamageTimer { get; set; }
    public int nTargetCount { get; set; }
    public float petMovementSpeed { get; set; } = 1.5f;
    public float petMovementSpeedTimeScale { get; set; } = 1;
    public float petAttackSpeedTimeScale { get; set; } = 1;

    public Rig Rig => pet;
    public SceneObject Root => BattleScene.RootOf(Owner);
    public Pet_Info Stats => Require<Pet_Info>();

    /// <summary>A fire serpent in its skill is no target for monsters.</summary>
    public bool IsUntargetable => OriginalName == "FireSerpent" && pet.AnimationName == Skill;

    /// <summary>
    /// Null once the driver is gone. The property patterns that read it are then simply false, as
    /// if no skill were in use and nobody were dying.
    /// </summary>
    static ControllerScreen? Controls => BossGenerator.bossGenerator.IfExists()?.Controls;

    /// <summary>
    /// Sends a call to the other clients' copies, and does nothing when offline or when the root
    /// has no network view, so callers need not check first.
    /// </summary>
    public void Tell([CallName(typeof(PhotonNetworkPetController))] string call, params ReadOnlySpan<object?> arguments)
    {
        if (Multiplayer.IsConnected && Root.Get<NetworkView>() is { } view)
            view.CallWithId(call, To.Others, arguments);
    }

    /// <summary>
    /// The priority makes the compiler take this overload wherever all the arguments convert to
    /// RoomValue; the object one is left for the rest.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public void Tell(
        [CallName(typeof(PhotonNetworkPetController))] string call,
        params ReadOnlySpan<RoomValue> arguments
    )
    {
        if (Multiplayer.IsConnected && Root.Get<NetworkView>() is { } view)
            view.CallWithId(call, To.Others, arguments);
    }

    /// <summary>
    /// The measures must be in before the first frame, because OnFirstFrame copies the distance to
    /// the player from them and sends them to the other clients.
    /// </summary>
    public void InstantiatePetData(in CompanionMeasures measures)
    {
        (petDistanceToPlayer, petMovementDistance) = (measures.ToPlayer, measures.Movement);
        petMinusMovementDistance = measures.MinusMovement;
        (petAttack1Distance, petAttack2Distance, petSkillDistance) = (
            measures.Attack1,
            measures.Attack2,
            measures.Skill
        );
    }

    public void EnemyAnim(bool loop, string anim, float timeScale)
    {
        // Clearing the name first makes a repeat of the same animation count as a new one. Callers
        // that only want a loop to go on must therefore check the name themselves.
        if (pet.AnimationName == anim)
            pet.AnimationName = null;
        pet.Play(anim, loop);
        pet.StateTimeScale = timeScale;
    }

    public IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        // The wait shrinks as the animation speeds up: 1.2 seconds at a rate of 2 is 0.6. The
        // floor of 0.01 keeps a rate of zero from dividing by zero.
        yield return Wait.Seconds(pet.Duration(DoneAnim) / Math.Max(divisor, 0.01f));
        pet.TimeScale = 1;
        // This ends the hold that the Attack step put on it. After a death the state changes too,
        // but the check of its HP in OnPhysicsStep still keeps it still.
        petBehaviourEvent = PetBehaviourEvent.WalkToPlayer;
        if (DoneAnim is Dying or CompanionWounds.Exit)
            Owner.SetActive(false);
    }

    /// <summary>
    /// Plays the skill's closing animation, yet the wait before it walks again is the length of
    /// DoneAnim.
    /// </summary>
    public void CompleteAnimCallDelay(string DoneAnim)
    {
        EnemyAnim(false, "SkillEnd", 1);
        Tell(nameof(PhotonNetworkPetController.PetAnim), false, "SkillEnd");
        StartTask(CompleteAnim(DoneAnim, 1));
    }

    /// <summary>One shot of a move at its target, from the raid's pool of idle shots.</summary>
    public void InstantiateBullet(string attackAnim, SceneObject target, int counter = 0, float baseOnDistance = 0)
    {
        var (name, template) = Shot();
        // Without a driver there is no pool to take from, and without a template nothing to make,
        // so the move then plays with no shot.
        if (BossGenerator.bossGenerator.IfExists() is not { } driver || TemplateRegistry.Find(template) is null)
            return;
        var shot = driver.monsterBulletPool.TakeOrMake(template);
        // However its flight ends, once hidden it goes back to the pool, as a stage's shots do.
        shot.Get<CompanionBullet>()?.Pool = driver.monsterBulletPool;
        // Hung on the companion just long enough to take its place and scale from it, then let go
        // where it stands, so that its flight does not follow the companion's steps.
        shot.SetParent(Owner, keepWorldPlace: false);
        (shot.LocalScale, shot.LocalPosition) = (Vector3.One, new Vector3(0, 0, -0.1f));
        shot.SetParent(null, keepWorldPlace: true);
        shot.Get<Rig>()?.Play(attackAnim);
        var bullet = shot.Require<EnemyBullet>();
        shot.Get<PetDamage>()?.ParentCompanion = Owner;
        (bullet.PetDamageName, bullet.enemy, bullet.attackName) = (name, Owner, attackAnim);
        (bullet.isFromPet, bullet.hasSkill1, bullet.bulletSpeed) = (true, true, BulletSpeed);
        bullet.characterEnemy = target;
        bullet.CheckDirectAttack();
        shot.Get<Rig>()?.FlipX = pet.FlipX;
        var reach = attackAnim switch
        {
            Attack1 => petAttack1Distance,
            Attack2 => petAttack2Distance,
            _ => petSkillDistance,
        };
        // The sign is the direction of flight. With a reach of 60 the shot goes to 90 when the
        // body is flipped and to -90 when it is not.
        bullet.distance = (reach + ReachBeyond) * (pet.FlipX ? 1 : -1);
        (bullet.origPosition, bullet.canMove) = (Position.X, true);
    }

    /// <summary>The shot's name, the body's without "Gd" and "(Clone)", and its template's: asked at every shot, so
    /// made once for the name they are made of.</summary>
    (string Name, string Template) Shot()
    {
        // Comparing the reference costs less than comparing text. A new string of the same text
        // only has the names made again.
        if (ReferenceEquals(shotNamesOf, Name))
            return shotNames;
        var name = Name.Replace("Gd", "").Replace(Template.CopySuffix, "");
        (shotNames, shotNamesOf) = ((name, name + CompanionShots.Suffix), Name);
        return shotNames;
    }

    /// <summary>Whatever the blow, it costs one HP.</summary>
    public void PetTakeDamage(
        SceneObject enemy,
        int totalEnemyDamage,
        string enemyName = "",
        string enemyAnimation = ""
    )
    {
        // A skill plays on through blows. Any other move is broken off, with its shots still to
        // come and its wait; this must stand before the tasks started below, which would otherwise
        // be stopped too.
        if (pet.AnimationName?.Contains(Skill) != true)
        {
            petBehaviourEvent = PetBehaviourEvent.Hit;
            StopAllTasks();
        }
        var stats = Stats;
        stats.tempPetHp -= 1;
        InstantiateDamageText(1);
        Tell(nameof(PhotonNetworkPetController.InstantiateDamageText), 1);
        // Rolled once and sent along, so that all clients show the same spark.
        var spark = Dice.Range(1, 3);
        if (BossGenerator.bossGenerator.IfExists() is { } driver && enemy.Exists())
            StartTask(
                driver.CompleteHitAnimation(enemy, Owner, MonsterEffects.SparkName(spark), hitEffect.Owner, false)
            );
        HitEffectsDelay(spark);
        Tell(nameof(PhotonNetworkPetController.HitEffectsDelay), spark);
        if (stats.tempPetHp <= 0)
        {
            ChangeForegroundHp(0, true);
            Tell(nameof(PhotonNetworkPetController.ChangeForegroundHp), 0f, true);
            PetDyingAnim();
        }
        else
        {
            PlaySFX(RaidMonsters.Joined(OriginalName, "Hit"));
            // A full HP of zero gives an empty bar instead of a division by zero.
            var fill = stats.origPetHp > 0 ? stats.tempPetHp / stats.origPetHp : 0;
            ChangeForegroundHp(fill, true);
            Tell(nameof(PhotonNetworkPetController.ChangeForegroundHp), fill, true);
        }
        // Also after the killing blow: its step has stopped with its hit points, and its death plays on.
        petBehaviourEvent = PetBehaviourEvent.WalkToPlayer;
    }

    public void InstantiateDamageText(int totalEnemyDamage) =>
        MemoryPool_DamageText.Instance.Show(
            spawnPointMonsterText.Position,
            Counts.Of(totalEnemyDamage),
            EnemyShowText.critBackground,
            NumberSize
        );

    /// <summary>Its own spark, a frame after the blow. On a copy, whose behaviour is off, its network controller waits.</summary>
    public void HitEffectsDelay(int randHitEffect)
    {
        Component host =
            Enabled ? this
            : Root.Get<PhotonNetworkPetController>() is { } controller ? controller
            : this;
        host.StartTask(ShowSpark(randHitEffect));
    }

    IEnumerator ShowSpark(int randHitEffect)
    {
        yield return null;
        if (!hitEffect.Owner.Active)
        {
            hitEffect.SetActive(true);
            hitEffect.Enabled = true;
        }
        hitEffect.Loop = false;
        MonsterEffects.Restart(hitEffect, MonsterEffects.SparkName(randHitEffect));
    }

    /// <summary>
    /// Hiding leaves the fill as it was. It is the bar's parent that is shown or hidden, so its
    /// frame goes with it.
    /// </summary>
    public void ChangeForegroundHp(float fillAmount, bool active)
    {
        var bar = Stats.foregroundHp;
        if (active)
            bar.Fill = fillAmount;
        bar.Owner.Parent.IfExists()?.SetActive(active);
    }

    /// <summary>Its player has fallen: it stands idle until something strikes it.</summary>
    public void PlayerDead()
    {
        // A move's pending wait would otherwise set it walking again after its player's fall.
        StopAllTasks();
        petBehaviourEvent = PetBehaviourEvent.Idle;
        EnemyAnim(true, Idle, 1);
        Tell(nameof(PhotonNetworkPetController.PetAnim), true, Idle);
    }

    /// <summary>
    /// Its skill's debuffs on a monster: the raid takes an attack or defence amount up to 9 as a share of the stat, and
    /// only one above 9 as flat.
    /// </summary>
    public void CheckDebuff(SceneObject monsterDebuffed)
    {
        if (Record is { } record)
            CompanionGifts.Debuff(record, petEquippedIndex, monsterDebuffed, RaidShareLimit);
    }

    protected override void OnFirstFrame()
    {
        tempPetDistanceToPlayer = petDistanceToPlayer;
        // A copy run by another client keeps the shared None, so nothing may write to the records
        // there: every holder of None would see it.
        if (!Multiplayer.IsConnected || !BattleScene.IsRemote(Root))
            Buffs = new();
        if (Multiplayer.IsConnected && !BattleScene.IsRemote(Root))
            Tell(
                nameof(PhotonNetworkPetController.InstantiatePetData),
                petDistanceToPlayer,
                tempPetDistanceToPlayer,
                petMovementDistance,
                petMinusMovementDistance,
                petAttack1Distance,
                petAttack2Distance,
                petSkillDistance,
                Record?.PetAdditionalAbsorbDamageToPlayerDuration ?? 0
            );
        RaidField.Deepen(Root, shadowObject);
    }

    protected override void OnPhysicsStep()
    {
        // A missing driver stops it just as a cutscene does. The HP is checked besides the Dying
        // state because PetTakeDamage and CompleteAnim both set WalkToPlayer after the killing
        // blow.
        if (
            BossGenerator.bossGenerator.IfExists() is not { IsCutScene: false } driver
            || GameInformation.CurHp <= 0
            || (Controls is { IsUseSkill: true } && pet.TimeScale == 0)
            || petBehaviourEvent == PetBehaviourEvent.Dying
            || !BattleScene.IsRunning
            || Stats.tempPetHp <= 0
        )
            return;
        if (Multiplayer.IsConnected && !AnyMonsterStands())
        {
            // Asked only on a change, or the loop would start over and be sent to the others at
            // every step.
            if (pet.AnimationName != Idle)
                Loop(Idle);
            return;
        }
        if (!Multiplayer.IsConnected && (Controls is { IsDying: true } || !driver.isDelayReviveDone))
        {
            // Any move under way is forgotten, so that once the hero is back it begins by looking
            // for a target.
            petBehaviourEvent = PetBehaviourEvent.WalkToPlayer;
            if (pet.AnimationName != Idle)
                Loop(Idle);
            return;
        }
        switch (petBehaviourEvent)
        {
            case PetBehaviourEvent.Attack:
                randXDone = false;
                // Set before the move starts, so that the following steps do not strike again
                // while it plays; CompleteAnim sets it walking afterwards.
                petBehaviourEvent = PetBehaviourEvent.Idle;
                if (target.Exists() && RaidCompanions.PickMove(willAtk1, willAtk2, willSkill1, Dice.Value) is { } move)
                    EnemyAttackAnim(target, move);
                break;
            case PetBehaviourEvent.WalkToPlayer:
                // Sought afresh at each walking step, so it turns to another monster as soon as
                // that one is nearer.
                target = FindClosestCharacter();
                if (PetCanAttackTarget())
                {
                    petBehaviourEvent = PetBehaviourEvent.Attack;
                    break;
                }
                if (!target.Exists())
                    break;
                if (pet.AnimationName != Walking)
                    Loop(Walking);
                // How much closer than its full reach it will stop, up to a fifth of that reach: a
                // reach of 60 draws from 1 to 12, and one of 5 or less gives 1.
                if (!randXDone)
                    (randXDone, randX) = (true, Dice.Range(1f, Math.Max(1f, petAttack1Distance * 0.2f)));
                ChasePlayer();
                break;
        }
    }

    /// <summary>The nearest living raid monster within sight; the first found of equals.</summary>
    SceneObject? FindClosestCharacter()
    {
        SceneObject? best = null;
        // Squares are compared, which spares a root. The limit is 640000, and a monster at exactly
        // 800 is not taken.
        var nearest = Sight * Sight;
        var from = Root.LocalPosition.XY;
        // The list is shared by all companions and by AnyMonsterStands. It is filled and cleared
        // within one call, so nothing may keep it or search again inside the loop.
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag, found))
        {
            if (!root.Active || root.Children.Count == 0)
                continue;
            // Passes over a monster that cannot be hurt yet, as well as the fallen.
            if (
                root[0].Get<BossControlEvent>() is not { StartNoDamage: false } monster
                || monster.cBossData.tempEnemyHp <= 0
            )
                continue;
            var distance = Vector2.DistanceSquared(from, root.LocalPosition.XY);
            if (distance < nearest)
                (nearest, best) = (distance, root);
        }
        found.Clear();
        return best;
    }

    /// <summary>
    /// Tells whether any move reaches the target, and leaves in the flags which ones do. They are
    /// cleared first, so an early return leaves none set. With the target at 100 and a first reach
    /// of 60, the first move is open from 35 to 165.
    /// </summary>
    bool PetCanAttackTarget()
    {
        (willAtk1, willAtk2, willSkill1) = (false, false, false);
        if (!target.Exists())
            return false;
        var (own, aim) = (Root.LocalPosition, target.LocalPosition);
        if (own.Y < aim.Y - Level || own.Y > aim.Y + Level)
            return false;
        willAtk1 =
            own.X >= aim.X - petAttack1Distance - ReachMargin && own.X <= aim.X + petAttack1Distance + ReachMargin;
        willAtk2 =
            own.X > aim.X - petAttack2Distance - ReachMargin && own.X <= aim.X + petAttack2Distance + ReachMargin;
        willSkill1 = own.X > aim.X - petSkillDistance - ReachMargin && own.X <= aim.X + petSkillDistance + ReachMargin;
        return willAtk1 || willAtk2 || willSkill1;
    }

    /// <summary>Comes to its own side of the target, unless that lies past the field's edge.</summary>
    void ChasePlayer()
    {
        if (!target.Exists())
            return;
        var (own, aim) = (Root.LocalPosition, target.LocalPosition);
        var d = petAttack1Distance - randX;
        // With a reach of 60, a randX of 10 and a target at 100, it comes from the left to 50. If
        // 40, the full reach, lies past the left edge, it crosses to 150 instead; the right side
        // mirrors this. Either place is within the first move's reach.
        var stand =
            own.X < aim.X ? (aim.X - petAttack1Distance < RaidField.StandLeft ? aim.X + d : aim.X - d)
            : aim.X + petAttack1Distance > RaidField.StandRight ? aim.X - d
            : aim.X + d;
        FaceToDestination(own.X, stand);
        // The speed is a distance for each physics step, not for each second. The height aimed at
        // is the target's own, which brings it into the level band that a strike needs.
        var next = Maths.MoveTowards(own.XY, new Vector2(stand, aim.Y), petMovementSpeed);
        Root.LocalPosition = new Vector3(RaidCompanions.KeepOnField(next), own.Z);
        RaidField.Deepen(Root, shadowObject);
    }

    void EnemyAttackAnim(SceneObject destination, CompanionMove move)
    {
        FaceToDestination(Position.X, destination.Position.X);
        // The shots keep their own hold on the monster through destination, so the field is free
        // for the next search.
        target = null;
        var (animation, count, waits) = move switch
        {
            CompanionMove.Attack1 => (Attack1, totalNumberAttack1, frameForAttack1),
            CompanionMove.Attack2 => (Attack2, totalNumberAttack2, frameForAttack2),
            _ => (Skill, totalNumberSkill, frameForSkill),
        };
        EnemyAnim(false, animation, petAttackSpeedTimeScale);
        Tell(nameof(PhotonNetworkPetController.PetAnim), false, animation);
        // The same rate goes to the animation and to its wait, so that both end together.
        StartTask(CompleteAnim(animation, petAttackSpeedTimeScale));
        if (count > 0)
            StartTask(SetAttack(animation, count, waits, destination));
        CompanionSounds.Play(OriginalName + animation, 0);
    }

    IEnumerator SetAttack(string animation, float count, float[] waits, SceneObject destination)
    {
        // The waits follow one another: 0.5 and 0.25 fire at 0.5 and 0.75 seconds from the start.
        for (var shot = 0; shot < count && shot < waits.Length; shot++)
        {
            if (Controls is { IsDying: true })
                yield break;
            yield return Wait.Seconds(waits[shot]);
            // The monster may have gone during the wait, and then the remaining shots are dropped.
            if (!destination.Exists())
                yield break;
            // The root's first child is the monster's body, which the shot aims at; the other
            // clients get the root's view id to find it by.
            InstantiateBullet(animation, destination[0]);
            Tell(
                nameof(PhotonNetworkPetController.InstantiateBullet),
                animation,
                BattleScene.ViewIdOf(destination),
                0,
                false,
                waits[shot]
            );
        }
    }

    void PetDyingAnim()
    {
        // The falling body stays visible until its animation ends, so its capsules are switched
        // off at once to take it out of collisions.
        foreach (var part in Owner.Components)
            if (part is CapsuleCollider capsule)
                capsule.Enabled = false;
        petBehaviourEvent = PetBehaviourEvent.Dying;
        // Off the driver's list of companions from the start of its fall, not from when it is
        // hidden.
        BossGenerator.bossGenerator.IfExists()?.petForestEquipped.Remove(Owner);
        EnemyAnim(false, Dying, 1);
        Tell(nameof(PhotonNetworkPetController.PetAnim), false, Dying);
        StartTask(CompleteAnim(Dying, 1));
        Tell(nameof(PhotonNetworkPetController.PetCompleteAnim), Dying);
        PlaySFX(RaidMonsters.Joined(OriginalName, "Dying"));
    }

    /// <summary>Here and, told by its name alone, at once on the others.</summary>
    void PlaySFX(string audioName)
    {
        CompanionSounds.Play(audioName, 0);
        if (Multiplayer.IsConnected && Root.Get<NetworkView>() is { } view)
            view.Call(nameof(PhotonNetworkPetController.PetPlaySFX), To.Others, audioName);
    }

    void Loop(string animation)
    {
        EnemyAnim(true, animation, 1);
        Tell(nameof(PhotonNetworkPetController.PetAnim), true, animation);
    }

    void FaceToDestination(float from, float to)
    {
        var toRight = from < to;
        // A flipped body looks right under a root of positive scale. A mirrored root turns the
        // picture once more, so the flip is reversed there. Equal places count as left.
        pet.FlipX = Root.LocalScale.X > 0 ? toRight : !toRight;
    }

    /// <summary>
    /// Wider than FindClosestCharacter: it has no limit of sight and also counts monsters that
    /// cannot be hurt yet, so the companion goes idle only when no living monster is left on the
    /// field.
    /// </summary>
    static bool AnyMonsterStands()
    {
        var stands = false;
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag, found))
            stands |= root.Active && root.Children.Count > 0 && root[0].Get<BossInfo>() is { tempEnemyHp: > 0 };
        found.Clear();
        return stands;
    }
}

/*
 * Builds a networked template for each companion kind and spawns the player's own companions from
 * them beside the hero. All names a template by the kind's name and Suffix, and Summon spawns by a
 * name joined the same way, so the two must change together. Build sets what follows from the
 * kind, such as the rig, hurtbox, blow and shot moments; Summon then fills in what the player's
 * PetItem holds and lists the companion with the driver. PickMove and KeepOnField keep no state
 * and answer from their arguments alone.
 */
namespace Kestrune.Game.Modes.BossRaid.Battle.Companions;

/// <summary>
/// The companions' raid forms: a template of each kind at the field's scale, their summons beside the own hero, and
/// the rules of where they may stand and which move they take.
/// </summary>
public static class RaidCompanions
{
    public const string Tag = BossPetControlEvent.Tag;
    public const string Suffix = "PetBoss";

    /// <summary>The companion records' reaches are a tenth of the field's.</summary>
    const float ReachScale = 10;
    const float Speed = 1.5f;
    const float UsualHeight = 2.7f;
    const float ShotMoment = 0.45f;
    const float SkillMoment = 0.8f;
    const float BlowMargin = 0.5f;

    static readonly Color Health = Color.Hex(0x62d46a);

    /// <summary>Of the moves in reach, one at even odds; none if none reaches.</summary>
    public static CompanionMove? PickMove(bool attack1, bool attack2, bool skill, float roll)
    {
        Span<CompanionMove> moves = stackalloc CompanionMove[3];
        var count = 0;
        if (attack1)
            moves[count++] = CompanionMove.Attack1;
        if (attack2)
            moves[count++] = CompanionMove.Attack2;
        if (skill)
            moves[count++] = CompanionMove.Skill;
        // The usable moves are packed at the front, so the roll, meant to run from 0 to 1, scales
        // to an index below count. With two moves, 0.49 gives 0 and 0.5 gives 1; a roll of exactly
        // 1 would give 2, which Min brings back to 1.
        return count == 0 ? null : moves[Math.Min(count - 1, (int)(roll * count))];
    }

    /// <summary>Left and right are the field's; one below it is put back on the ground in front of the trees.</summary>
    public static Vector2 KeepOnField(Vector2 place)
    {
        var x = Math.Clamp(place.X, RaidField.Left, RaidField.Right);
        // The two ends differ: a place too high stops at Top, while one too low goes to Fallback,
        // not to Bottom.
        var y = place.Y < RaidField.Bottom ? RaidField.Fallback : Math.Min(place.Y, RaidField.Top);
        return new Vector2(x, y);
    }

    /// <summary>A companion of the team joins its hero; it comes only with a room.</summary>
    public static void Summon(BossGenerator driver, PetItem petItem, int index)
    {
        // The hero gives the place to spawn at, so without one nothing is spawned or listed.
        if (!Multiplayer.IsConnected || PlayerControllerBoss.playerControllerBoss.IfExists() is not { } hero)
            return;
        var root = Multiplayer.Spawn(petItem.petName + Suffix, hero.Root.Position);
        // Build makes the body the root's first child, and the control sits on the body; another
        // child put before it would break this lookup.
        var companion = root[0].Require<BossPetControlEvent>();
        companion.OriginalName = RaidMonsters.Bare(petItem.petName);
        (companion.origSkillCooldown, companion.petEquippedIndex, companion.petTypeName) = (
            petItem.petSkillTime,
            index,
            petItem.petType
        );
        (companion.petMovementDistance, companion.petDistanceToPlayer) = (
            petItem.petMovementDistance,
            petItem.petDistanceToPlayer
        );
        // Only the three reaches are scaled, so a record's 12 becomes 120; the movement distance
        // and the distance to the player above are taken as they are.
        companion.petAttack1Distance = petItem.petAttack1Distance * ReachScale;
        companion.petAttack2Distance = petItem.petAttack2Distance * ReachScale;
        companion.petSkillDistance = petItem.petSkillDistance * ReachScale;
        companion.petMovementSpeed = Speed;
        companion.petMovementSpeedTimeScale = petItem.petMovementSpeedTimeScale;
        companion.petAttackSpeedTimeScale = petItem.petAttackSpeedTimeScale;
        companion.PetSubtractHpToEnemy = petItem.petSkillDamageMultiplier;
        (companion.skillDebuff, companion.Record) = (petItem.skillDebuff, petItem);
        // The list holds the body, not the root: the hero's fall looks for BossPetControlEvent on
        // each entry itself.
        driver.petForestEquipped.Add(companion.Owner);
        root.Position = hero.Root.Position;
    }

    /// <summary>
    /// Each template carries a delegate, so a kind's objects are built when it is called, not while
    /// the table is read.
    /// </summary>
    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        GameTables.Companions.Select(kind => new Template(
            kind.Name + Suffix,
            Bundle.AnimationTemplates,
            () => Build(kind)
        ));

    static SceneObject Build(CompanionRow kind)
    {
        // Taken from the wild monster of the same name, else 2.7. The hurtbox and all overhead
        // parts hang on it: at 2.7 the hit effect sits at 1.35, the bar at 2.82 and the text at 3.
        var height = MonsterKind.All.FirstOrDefault(wild => wild.Name == kind.Name)?.Height ?? UsualHeight;
        var body = new SceneObject(kind.Name) { Tag = Tag };
        var rig = body.Add(
            new Rig
            {
                Data = Art.Load<RigData>(Bundle.CompanionRigs, kind.Name),
                Loop = true,
                AnimationName = MonsterAnimations.Idle,
                FlipX = true,
            }
        );
        body.Add(CompanionTemplates.Hurtbox(height));
        var bar = OverheadBar.Trough(width: 64, height: 10);
        body.Add(new Pet_Info { foregroundHp = OverheadBar.AddFill(bar, Health), CriticalRate = kind.Build.CritRate });
        bar.SetActive(false);
        var spark = EffectTemplates.Effect("HeroHit");
        spark.Owner.LocalPosition = Vector3.UnitY * height / 2;
        spark.SetActive(false);
        var text = new SceneObject("TextPoint") { LocalPosition = Vector3.UnitY * (height + 0.3f) };
        var shadow = new SceneObject("Shadow").Add(new BoneFollower { Bone = RaidField.ShadowBone }).Owner;
        // A kind without a shot gets no moments, so both attack totals below are 0, otherwise 1.
        // Both attacks share this one array.
        float[] shots = kind.Shot == "" ? [] : [ShotMoment];
        // The skill's moment is set even for the Body style, whose skill total is 0.
        body.Add(
            new BossPetControlEvent
            {
                OriginalName = kind.BaseName,
                pet = rig,
                hitEffect = spark,
                spawnPointMonsterText = text,
                shadowObject = shadow,
                willIgnoreBounce = kind.Style is SkillStyle.Rain or SkillStyle.Meteor or SkillStyle.Whirl,
                totalNumberAttack1 = shots.Length,
                totalNumberAttack2 = shots.Length,
                totalNumberSkill = kind.Style == SkillStyle.Body ? 0 : 1,
                frameForAttack1 = shots,
                frameForAttack2 = shots,
                frameForSkill = [SkillMoment],
            }
        );
        var stun = CompanionTemplates.StunOf();
        // Added, not assigned, so that the offset StunOf gave is kept.
        stun.Owner.LocalPosition += Vector3.UnitY * height;
        // Blow requires the rig on the body, so it can be called only after the rig was added.
        body.With(
            OverheadBar.Hang(bar, height + 0.12f),
            spark.Owner,
            text,
            shadow,
            Blow(body, kind.Build.Reach),
            stun.Owner
        );
        // The scale lies on the root, so every height and reach set on the body is in unscaled
        // units.
        var root = new SceneObject(kind.Name + Suffix, body) { LocalScale = new Vector3(RaidField.EffectScale) };
        root.Add<NetworkView>();
        return root.Add(new PhotonNetworkPetController { stunEffect = stun.Owner }).Owner;
    }

    /// <summary>Its melee blow, ahead of it while its rig strikes; it hurts raid monsters through the shared blow.</summary>
    static SceneObject Blow(SceneObject body, float reach)
    {
        var blow = new SceneObject(CompanionLook.AttackArea) { Tag = HitIntake.CompanionTag };
        // The box starts at the blow's origin and extends one way: a reach of 2 gives a width of
        // 2.5 centred at 1.25, so it covers 0 to 2.5.
        var box = blow.Add(
            new BoxCollider
            {
                Size = new Vector3(reach + BlowMargin, 2, 2),
                Center = new Vector3((reach + BlowMargin) / 2, 1.2f, 0),
                Enabled = false,
            }
        );
        blow.Add(new EnemyDamage { enemy = body });
        blow.Add(new RigSwitch { Target = box });
        // The blow hangs under a parent of its own, so whatever turns or moves that parent carries
        // the box along.
        var front = new SceneObject("Front", blow);
        front.Add(new RaidFront { rig = body.Require<Rig>() });
        return front;
    }
}

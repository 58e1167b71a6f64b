namespace Kestrune.Game.Monsters.Reactions;

/// <summary>The sparks, skill effects and dust that show on a monster.</summary>
public sealed class MonsterEffects(EnemyControlEvent monster)
{
    public const string FirstSpark = "Hit Effect 1";
    public const string SecondSpark = "Hit Effect 2";

    const float InAirAbove = 0.1f;
    const float SmokeOffset = 0.6f;
    public const float SkillHitDepth = 0.11f;

    static readonly Vector3 SparkPlace = new(1.5f, 1, -0.4f);
    static readonly Vector3 AirSparkPlace = new(1.5f, 3.8f, -0.4f);
    const string AirLayer = "Ar";

    // A sword's spark on a boss, in the root's units: this far above the sword.
    const float BossSparkLift = 1;

    /// <summary>The templates of the skills' hit effects.</summary>
    const int MostCompanionHits = 256;

    // Each companion's hit effect by the name of its shot's collider, named once rather than at every hit.
    static readonly Dictionary<string, string> companionHits = [];

    public static readonly Dictionary<string, string> SkillHits = new()
    {
        ["Bash"] = "BashHit",
        ["Sword Impact"] = "SwordImpactHit",
        ["Charge"] = "ChargeHit",
        ["Sword Cannon"] = "SwordCannonHit",
        ["Raging Force"] = "RagingForceHit",
        ["Tornado Slash"] = "ShockwaveHit",
        ["Blade Rain"] = "EnergyBurstHit",
        ["Unlimited Blades"] = "UnlimitedBladesHit",
        ["Fatal Slash"] = "FatalSlashHit",
        ["Madness"] = "MadnessHit",
    };

    // It arrives in its own entrance effect, and needs no dust as well.
    bool hasBounceSmoke = true;
    Vector3 sparkSpot;

    Vector3 SparkPosition => monster.Owner.PointToWorld(sparkSpot);

    public static string SparkName(float number) => number == 1 ? FirstSpark : SecondSpark;

    /// <summary>The template of a companion's own hit effect, from the name of its skill's collider.</summary>
    public static string CompanionHitName(string colliderName)
    {
        if (companionHits.TryGetValue(colliderName, out var name))
            return name;
        if (companionHits.Count == MostCompanionHits)
            companionHits.Clear();
        return companionHits[colliderName] =
            colliderName[..Math.Max(0, colliderName.Length - "Skill".Length)] + "HitEffect";
    }

    /// <summary>Under the root at its size, a unit above its feet and before it. There it stays where the blow fell
    /// while the body is thrown.</summary>
    public void MoveSparkToRoot()
    {
        var spark = monster.hitEffect.Owner;
        spark.SetParent(monster.parentTransform, keepWorldPlace: false);
        (spark.LocalScale, spark.LocalPosition) = (Vector3.One, SparkPlace);
        // Kept: across, the spark bursts on the body's middle. Our bodies stand centred on their roots, and a unit and
        // a half along the root, at the root's scale, is 2.4 from the middle, beyond the edge of all but the four
        // widest bodies, so the spark would burst in the air beside the monster (fault: a plainly wrong result).
        sparkSpot = monster.Owner.PointToLocal(spark.Position) with
        {
            X = 0,
        };
    }

    /// <summary>A sword's spark. On a boss or its summons it bursts a unit above the sword, in the root's units.</summary>
    /// <remarks>
    /// Kept: across, it stays on the body's middle here too. Two units along the root, at the root's scale, is 3.2
    /// from the middle, beyond the edge of every boss and summon (the widest is 5.5 across), so the spark would burst in
    /// the air beside it (fault: a plainly wrong result).
    /// </remarks>
    public void ShareSwordSpark(Collider sword)
    {
        if (monster.IsStageBoss && !IsInAirLayer)
            sparkSpot.Y = BodyHeightOf(sword.Position.Y + BossSparkLift);
        ShareSpark();
    }

    /// <summary>Shows one of the two sparks, here and on the other clients.</summary>
    public void ShareSpark()
    {
        float number = Dice.Range(1, 3);
        // A monster of the air layer takes its sparks higher up, from its first hit on.
        if (IsInAirLayer)
            sparkSpot.Y = BodyHeightOf(AirSparkPlace.Y);
        AwaitEnd(BattleScene.HeroRoot, SparkName(number), monster.hitEffect);
        Spark(number);
        monster.TellAndKeep(nameof(PhotonNetworkEnemyController.HitEffects1), number);
    }

    bool IsInAirLayer => monster.parentTransform.Name.StartsWith(AirLayer, StringComparison.Ordinal);

    /// <summary>A height in the root's units as one in the body's.</summary>
    float BodyHeightOf(float rootHeight) =>
        monster.Owner.PointToLocal(monster.parentTransform.PointToWorld(Vector3.UnitY * rootHeight)).Y;

    public void Spark(float number)
    {
        var spark = monster.hitEffect;
        spark.SetActive(true);
        spark.Position = SparkPosition;
        spark.Loop = false;
        Restart(spark, SparkName(number));
    }

    public void ShowSkillHit(string skill, bool flipX, SceneObject hitter)
    {
        if (!SkillHits.TryGetValue(skill, out var template) || BattleScene.Pools is not { } pools)
            return;
        var effect = pools.SkillEffectAnimPool.TakeOrMake(template);
        effect.SetParent(monster.Owner, keepWorldPlace: false);
        var spark = SparkPosition;
        effect.Position = new Vector3(monster.Position.X, spark.Y, spark.Z - SkillHitDepth);
        var rig = effect.Require<Rig>();
        Restart(rig, FirstSpark);
        var timer = effect.Require<HitEffectsTimer>();
        timer.HitEffect2Anim(FirstSpark);
        rig.FlipX = flipX;
        // Kept: it goes back to its pool once it has played. Nothing else ends it, so each skill's hit would leave one
        // more spent effect on its monster, and make a new one, for the rest of the stage (fault: a plainly wrong
        // result).
        timer.EndAfter(FirstSpark);
        if (!BattleScene.IsFollower)
            AwaitEnd(hitter, FirstSpark, rig);
    }

    public void ShowCompanionHit(string colName, float colPosition)
    {
        var template = CompanionHitName(colName);
        if (TemplateRegistry.Find(template) is null || !EnemySpawn.enemySpawn.Exists())
            return;
        var effect = EnemySpawn.enemySpawn.petHitEffectPool.TakeOrMake(template);
        effect.Require<Rig>().FlipX = colPosition > monster.parentTransform.Position.X;
        effect.Position = SparkPosition;
        // The warlock's curse stays on its victim.
        if (template == "WarlockHitEffect")
            effect.SetParent(monster.Owner);
        else
            effect.Require<Pet_HitEffects>().StartDestroy();
    }

    /// <summary>
    /// In each frame. One puff for each landing: a bigger one when it comes down near the ground while a throw still
    /// carries it, once a throw.
    /// </summary>
    public void PuffOnLanding()
    {
        if (monster.parentTransform.LocalPosition.Y > InAirAbove || monster.Owner.LocalPosition.Y > InAirAbove)
        {
            hasBounceSmoke = false;
            return;
        }
        if (hasBounceSmoke || BattleScene.Pools is not { } pools)
            return;
        hasBounceSmoke = true;
        var smoke = pools.BounceAnimPool.TakeOrMake(EffectTemplates.BounceSmoke);
        var at = monster.Position + new Vector3(monster.enemy.FlipX ? -SmokeOffset : SmokeOffset, 0, -0.1f);
        smoke.Position = at with { Y = BattleScene.GroundY };
        var knockBack = monster.KnockBack;
        var isBig = knockBack.smokeAnimCount == 0 && knockBack.isSkillBouncePlaying;
        if (isBig)
            knockBack.smokeAnimCount = 1;
        var size = isBig ? "Medium" : "Normal";
        Restart(smoke.Require<Rig>(), size);
        smoke.Require<HitEffectsTimer>().BounceSmokeAnim(size);
    }

    /// <summary>Plays an effect from its first frame, with nothing of the last one mixed in.</summary>
    public static void Restart(Rig effect, string animation)
    {
        effect.Clear();
        effect.AnimationName = animation;
    }

    // Offline the driver's task only takes its first step and waits, so that step is taken alone: a crowd's hits then
    // make no garbage.
    void AwaitEnd(SceneObject hitter, string animation, Rig effect)
    {
        if (Multiplayer.IsConnected)
            monster.Strategy.StartTask(
                BattleScene.Driver.CompleteHitAnimation(hitter, monster.Owner, animation, effect.Owner, false)
            );
        else
            BattleShows.MarkHitEffect(effect.Owner);
    }
}

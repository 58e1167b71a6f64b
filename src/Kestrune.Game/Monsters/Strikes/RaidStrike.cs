namespace Kestrune.Game.Monsters.Strikes;

/// <summary>A companion's blow or bullet meeting a raid monster. In a stage the monster takes these in by itself.</summary>
static class RaidStrike
{
    const float SparkOffset = 0.4f;

    public static bool IsMonster(Collider col) => col.Owner.Parent.IfExists()?.Tag == MonsterTemplates.RootTag;

    /// <summary>
    /// False if the monster cannot be hurt now, or if the companion is another client's: each client settles the blows
    /// of its own companions, as of its own hero, and counts them in its own player's share of the tally.
    /// </summary>
    // Kept: the companion's own client settles its blow, not the client that runs the monster. Settled there, every
    // member's companion blows would be counted in the master's share of the tally, and the clear screen would show
    // the master dealing what the others' companions dealt (fault: a plainly wrong result).
    public static bool CanHurt(Collider col, SceneObject companion) =>
        col.Get<IRaidMonster>() is { StartNoDamage: false }
        && !(Multiplayer.IsConnected && col.Get<IMonsterStats>() is { tempEnemyHp: <= 0 })
        && !BattleScene.IsRemote(companion);

    /// <param name="weapon">The component on the bullet or the melee collider.</param>
    public static void Hit(Component weapon, SceneObject companion, Collider col)
    {
        var (monster, target) = (col.Require<IRaidMonster>(), col.Require<IMonsterStats>());
        if (
            BattleScene.PartOf<Pet_Info>(companion) is not { } stats
            || BattleScene.PartOf<ICompanionControl>(companion) is not { } control
        )
            return;
        var isSkill = IsSkill(weapon, companion);
        // A normal attack may miss by the companion's accuracy: a 0 is shown, here and at the others.
        if (!isSkill && CompanionIntake.MissesBoss(target.EnemyLevel, stats.HitRate))
        {
            monster.MonsterTextDelay(0, skill: false);
            return;
        }
        // Every counted blow rolls its critical; only a bullet's reads it, and a skill bullet's is always one.
        var rolled = Dice.Range(0.01f, 1) <= stats.CriticalRate / 100;
        if (isSkill && (control.PetSubtractHpToEnemy == 0 || !BattleModes.Row.CompanionSkillShotsHurt))
            return;
        if (!isSkill && GameFormulas.Instance.MissChanceDamagePetToMonster(stats.petStar, target.EnemyLevel))
        {
            monster.EnemyDodgeDamage();
            return;
        }
        if (!isSkill)
            Spark(weapon, companion, col, monster);

        if (isSkill && BattleScene.PartOf<IRaidCompanion>(companion) is { skillDebuff: true } debuffer)
            debuffer.CheckDebuff(col.Owner);
        var attack = CompanionIntake.RollAttack(stats, isSkill ? control.PetSubtractHpToEnemy : 0);
        var critical = weapon is EnemyBulletDamage && (isSkill || rolled);
        var damage = CompanionIntake.Damage(stats, attack, target.tempEnemyDEF, isSkill, critical);
        monster.MonsterTextDelay(damage, skill: isSkill);
        if (isSkill)
            target.EnemyTakeDamage(damage, DamageKind.CompanionSkill, control.petEquippedIndex);
        else
            target.EnemyTakeDamage(damage, DamageKind.Companion);
    }

    /// <summary>A shot is a skill's by the move that fired it, a blow by the move that the companion plays as it lands.</summary>
    static bool IsSkill(Component weapon, SceneObject companion) =>
        (
            weapon is EnemyBulletDamage shot ? shot.bullet.attackName
            : BattleScene.PartOf<Rig>(companion) is { AnimationName: { } move } ? move
            : ""
        ).Contains(MonsterAnimations.Skill);

    static void Spark(Component weapon, SceneObject companion, Collider col, IRaidMonster monster)
    {
        float number = Dice.Range(1, 3);
        var spark = monster.HitEffect.Owner;
        if (BattleScene.Raid is { } raid && weapon.IsLive)
            weapon.StartTask(raid.CompleteHitAnimation(companion, col.Owner, MonsterEffects.SparkName(number), spark));
        spark.LocalPosition = spark.LocalPosition with
        {
            X = weapon.Position.X > col.Position.X ? -SparkOffset : SparkOffset,
        };
        monster.HitEffects1(number);
        if (weapon is EnemyBulletDamage && Multiplayer.IsConnected && col.Owner.GetInParents<NetworkView>() is { } view)
            view.Call(nameof(PhotonNetworkEnemyController.HitEffects1), To.OthersBuffered, number, view.Id);
    }
}

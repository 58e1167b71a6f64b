namespace Kestrune.Game.Companions.Battle;

/// <summary>What a companion's skill does to the player and to monsters. A repeat before it runs out only renews it.</summary>
public sealed class CompanionGifts(CompanionBehaviour companion)
{
    PetItem Record => companion.Record;
    int Slot => companion.petEquippedIndex;

    bool HealsHp => Record.PetAdditionalHpToPlayer > 0 && IsHpWithin(Record.PetHpRequiredToPlayer);
    bool HealsMp => Record.PetAdditionalMpToPlayer > 0 && IsMpWithin(Record.PetMpRequiredToPlayer);

    /// <summary>
    /// Whether its skill would do its fighter any good now, by that fighter's own figures: a heal or a regeneration
    /// while the HP or mana is at or below its share, any other gift of an amount but 0 at once.
    /// </summary>
    public bool WouldHelpPlayer
    {
        get
        {
            var (hp, maxHp, mp, maxMp) = companion.Mode.VitalsOfFighter;
            if (
                (Record.PetAdditionalHpToPlayer != 0 && hp <= Record.PetHpRequiredToPlayer * maxHp)
                || (Record.PetAdditionalMpToPlayer != 0 && mp <= Record.PetMpRequiredToPlayer * maxMp)
            )
                return true;
            foreach (var bonus in LentBonuses.Kinds)
                if (Offer(bonus).Amount != 0 && IsWanted(bonus, hp, maxHp, mp, maxMp))
                    return true;
            return Record.PetAdditionalAbsorbDamageToPlayer != 0;
        }
    }

    /// <summary>A regeneration is wanted at or below its share of the most; any other loan whatever the figures.</summary>
    bool IsWanted(LentBonus bonus, float hp, float maxHp, float mp, float maxMp) =>
        bonus switch
        {
            LentBonus.HpRegen => hp <= Record.PetHpRegenRequiredToPlayer * maxHp,
            LentBonus.MpRegen => mp <= Record.PetMpRegenRequiredToPlayer * maxMp,
            _ => true,
        };

    /// <summary>Up to 1 an amount is a share of the stat; above that it is flat.</summary>
    public static float Share(float amount, float stat) => amount <= 1 ? amount * stat : amount;

    /// <summary>Up to <paramref name="shareLimit"/> an amount is a share of the stat, rounded; above it, cut and flat.</summary>
    public static int WholeShare(float amount, int stat, float shareLimit = 1) =>
        amount <= shareLimit ? Maths.RoundToInt(amount * stat) : (int)amount;

    /// <summary>Marks those whom its coming skill is to act on when it touches them.</summary>
    public void FindAllAllies()
    {
        foreach (var member in companion.Mode.Allies)
            if (
                member.IfExists()?.Get<CompanionBehaviour>() is { } ally
                && companion.Mode.IsAlly(companion, member)
                && Includes(ally)
            )
                ally.Buffs.isPetWillBuffCompanion[Slot] = true;
        companion.isPetWillBuffPlayer |= Record.skillBuffIncludePlayer;
    }

    public bool Includes(CompanionBehaviour ally) =>
        ally == companion
            ? Record.skillBuffIncludeItself
            : Record.skillBuffIncludeCompanion && ally.petEquippedIndex != Slot;

    public void CheckBuff()
    {
        if (companion.Mode.LendsElsewhere(companion) || companion.Mode.Master.IfExists() is not { } hero)
            return;
        // A heal comes before its regeneration, which it may lift the player past the share for; so does the mana's.
        foreach (var bonus in LentBonuses.Kinds)
        {
            if (bonus == LentBonus.HpRegen && HealsHp)
                companion.Mode.Driver.Vitals.AddHp(Share(Record.PetAdditionalHpToPlayer, GameInformation.MaxHp));
            if (bonus == LentBonus.MpRegen && HealsMp)
                companion.Mode.Driver.Vitals.AddMp(Share(Record.PetAdditionalMpToPlayer, GameInformation.MaxMp));
            Lend(hero.lent, bonus);
        }
        if (Record.PetAdditionalAbsorbDamageToPlayer == 0)
            return;
        hero.absorbDamageCompanion = companion;
        hero.tempPetAdditionalAbsorbDamageToPlayer = Record.PetAdditionalAbsorbDamageToPlayer;
        hero.tempPetAdditionalAbsorbDamageToPlayerDuration = Record.PetAdditionalAbsorbDamageToPlayerDuration;
    }

    /// <param name="monsterDebuffed">A monster's body.</param>
    public void CheckDebuff(SceneObject monsterDebuffed) => Debuff(Record, Slot, monsterDebuffed);

    /// <summary>
    /// What the skill of the companion of this record, in this place of its team, takes off a monster: attack and
    /// defence by a share up to <paramref name="shareLimit"/>, a flat amount above.
    /// </summary>
    public static void Debuff(PetItem record, int slot, SceneObject monsterDebuffed, float shareLimit = 1)
    {
        var (monster, stats) = (monsterDebuffed.Require<IMonsterControl>(), monsterDebuffed.Require<IMonsterStats>());
        Lay(DebuffKind.Attack, record.PetSubtractAttackToEnemy, record.PetSubtractAttackToEnemyDuration);
        Lay(DebuffKind.Def, record.PetSubtractDefToEnemy, record.PetSubtractDefToEnemyDuration);
        Lay(
            DebuffKind.MovementSpeed,
            record.PetSubtractMovementSpeedToEnemy,
            record.PetSubtractMovementSpeedToEnemyDuration
        );
        Lay(DebuffKind.AttackSpeed, record.PetSubtractAttackSpeedToEnemy, record.PetSubtractAttackSpeedToEnemyDuration);

        // Kept: a debuff is recorded in its giver's place and renewed there, but lowers the stat only once; lowered at
        // each renewal and given back once, the monster would keep the difference for good (fault: corrupted data).
        // The copies are sent what it lowered, then its amounts and durations whole.
        void Lay(DebuffKind kind, float amount, float seconds)
        {
            if (amount == 0)
                return;
            var debuff = monster.Debuffs[kind];
            if (debuff.Amounts[slot] == 0)
            {
                debuff.Amounts[slot] = amount;
                debuff.Taken[slot] = Lower(kind, amount);
            }
            debuff.Durations[slot] = seconds;
            switch (kind)
            {
                case DebuffKind.Attack:
                    Tell(nameof(PhotonNetworkEnemyController.TempPetSubtractAttackToEnemy), debuff.Amounts);
                    Tell(nameof(PhotonNetworkEnemyController.TempPetSubtractAttackToEnemyDuration), debuff.Durations);
                    break;
                case DebuffKind.Def:
                    Tell(nameof(PhotonNetworkEnemyController.TempPetSubtractDefToEnemy), debuff.Amounts);
                    Tell(nameof(PhotonNetworkEnemyController.TempPetSubtractDefToEnemyDuration), debuff.Durations);
                    break;
                case DebuffKind.MovementSpeed:
                    Tell(nameof(PhotonNetworkEnemyController.TempPetSubtractMovementSpeedToEnemy), debuff.Amounts);
                    Tell(
                        nameof(PhotonNetworkEnemyController.TempPetSubtractMovementSpeedToEnemyDuration),
                        debuff.Durations
                    );
                    break;
                default:
                    Tell(nameof(PhotonNetworkEnemyController.TempPetSubtractAttackSpeedToEnemy), debuff.Amounts);
                    Tell(
                        nameof(PhotonNetworkEnemyController.TempPetSubtractAttackSpeedToEnemyDuration),
                        debuff.Durations
                    );
                    break;
            }
        }

        // What it takes off: the stat, and the second one that it lowers with it.
        (float, float) Lower(DebuffKind kind, float amount)
        {
            switch (kind)
            {
                case DebuffKind.Attack:
                    var (least, most) = (
                        WholeShare(amount, stats.tempBaseEnemyAttack, shareLimit),
                        WholeShare(amount, stats.tempMaxEnemyAttack, shareLimit)
                    );
                    Tell(nameof(PhotonNetworkEnemyController.TempBaseEnemyAttack), stats.tempBaseEnemyAttack -= least);
                    Tell(nameof(PhotonNetworkEnemyController.TempMaxEnemyAttack), stats.tempMaxEnemyAttack -= most);
                    return (least, most);
                case DebuffKind.Def:
                    var guard = WholeShare(amount, stats.tempEnemyDEF, shareLimit);
                    Tell(nameof(PhotonNetworkEnemyController.TempEnemyDEF), stats.tempEnemyDEF -= guard);
                    return (guard, 0);
                case DebuffKind.MovementSpeed:
                    var (pace, step) = (amount * monster.enemyMoveSpeed, amount * monster.enemyMoveSpeedTimescale);
                    Tell(nameof(PhotonNetworkEnemyController.EnemyMoveSpeed), monster.enemyMoveSpeed -= pace);
                    Tell(
                        nameof(PhotonNetworkEnemyController.EnemyMoveSpeedTimescale),
                        monster.enemyMoveSpeedTimescale -= step
                    );
                    return (pace, step);
                default:
                    var swing = amount * monster.enemyAttackSpeedTimescale;
                    Tell(
                        nameof(PhotonNetworkEnemyController.EnemyAttackSpeedTimescale),
                        monster.enemyAttackSpeedTimescale -= swing
                    );
                    return (swing, 0);
            }
        }

        void Tell([CallName(typeof(PhotonNetworkEnemyController))] string call, object value)
        {
            if (Multiplayer.IsConnected)
                monsterDebuffed.GetInParents<NetworkView>()?.Call(call, To.OthersBuffered, value);
        }
    }

    static bool IsHpWithin(float share) => GameInformation.CurHp <= share * GameInformation.MaxHp;

    static bool IsMpWithin(float share) => GameInformation.CurMp <= share * GameInformation.MaxMp;

    // Kept: a loan still running is renewed, not added again; added at each renewal but taken back once at its end,
    // it would leave the player's figure raised for good (fault: corrupted data).
    void Lend(LentBonuses lent, LentBonus bonus)
    {
        var (amount, seconds) = Offer(bonus);
        var given = bonus switch
        {
            LentBonus.HpRegen => amount > 0 && IsHpWithin(Record.PetHpRegenRequiredToPlayer),
            LentBonus.MpRegen => amount > 0 && IsMpWithin(Record.PetMpRegenRequiredToPlayer),
            _ => amount != 0,
        };
        if (!given)
            return;
        if (lent.Durations(bonus)[Slot] <= 0)
            LentBonusUpkeep.TotalOf(bonus) += lent.Amounts(bonus)[Slot] = amount;
        lent.Durations(bonus)[Slot] = seconds;
    }

    /// <summary>What its record lends of a kind, and for how long.</summary>
    (float Amount, float Seconds) Offer(LentBonus bonus) =>
        bonus switch
        {
            LentBonus.HpRegen => (Record.PetAdditionalHpRegenToPlayer, Record.PetAdditionalHpRegenToPlayerDuration),
            LentBonus.MpRegen => (Record.PetAdditionalMpRegenToPlayer, Record.PetAdditionalMpRegenToPlayerDuration),
            LentBonus.AttackDamage => (
                Record.PetAdditionalAttackDamageToPlayer,
                Record.PetAdditionalAttackDamageToPlayerDuration
            ),
            LentBonus.AttackSpeed => (
                Record.PetAdditionalAttackSpeedToPlayer,
                Record.PetAdditionalAttackSpeedToPlayerDuration
            ),
            LentBonus.CritDamage => (
                Record.PetAdditionalCritDamageToPlayer,
                Record.PetAdditionalCritDamageToPlayerDuration
            ),
            LentBonus.CritRate => (Record.PetAdditionalCritRateToPlayer, Record.PetAdditionalCritRateToPlayerDuration),
            LentBonus.SkillBonusDamage => (
                Record.PetAdditionalSkillBonusDamageToPlayer,
                Record.PetAdditionalSkillBonusDamageToPlayerDuration
            ),
            LentBonus.HitRate => (Record.PetAdditionalHitRateToPlayer, Record.PetAdditionalHitRateToPlayerDuration),
            LentBonus.Def => (Record.PetAdditionalDefToPlayer, Record.PetAdditionalDefToPlayerDuration),
            LentBonus.DodgeRate => (
                Record.PetAdditionalDodgeRateToPlayer,
                Record.PetAdditionalDodgeRateToPlayerDuration
            ),
            LentBonus.ArmorPoints => (
                Record.PetAdditionalArmorPointsToPlayer,
                Record.PetAdditionalArmorPointsToPlayerDuration
            ),
            LentBonus.ReturnDamage => (
                Record.PetAdditionalReturnDamageToPlayer,
                Record.PetAdditionalReturnDamageToPlayerDuration
            ),
            LentBonus.Poison => (Record.PetAdditionalPoisonToPlayer, Record.PetAdditionalPoisonToPlayerDuration),
            LentBonus.Stun => (Record.PetAdditionalStunToPlayer, Record.PetAdditionalStunToPlayerDuration),
            LentBonus.Freeze => (Record.PetAdditionalFreezeToPlayer, Record.PetAdditionalFreezeToPlayerDuration),
            _ => default,
        };
}

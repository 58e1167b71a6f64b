namespace Kestrune.Game.Monsters.Strikes;

/// <summary>
/// A monster's blow or bullet meeting the hero or a companion: dodge, defence, reflection and absorption. Only the
/// victim's own client resolves it.
/// </summary>
/// <param name="Attacker">The monster's body.</param>
public readonly record struct MonsterStrike(SceneObject Attacker, IMonsterStats Stats)
{
    const int PenaltyPercentPerLevel = 5;
    const float MostPenalty = 0.75f;
    const float Percent = 0.01f;

    /// <summary>What the victim is told of the attacker, for the moves that freeze it. Bullets tell nothing.</summary>
    public string Name { get; init; } = "";
    public string Animation { get; init; } = "";

    /// <summary>The least that reflection sends back from the hero.</summary>
    public int LeastReturned { get; init; }

    public bool KnocksDown { get; init; }

    /// <summary>It takes a hundredth of the victim's hit points in place of its damage.</summary>
    public bool Drains { get; init; }

    /// <summary>In the raid: the boss's attack number, and whether the hero is told which way it is pushed.</summary>
    public int AttackNumber { get; init; }
    public bool Pushes { get; init; }

    /// <summary>None if the attacker is gone, or is no monster.</summary>
    public static MonsterStrike? By(SceneObject? attacker) =>
        attacker.Exists() && attacker.Get<IMonsterStats>() is { } stats ? new MonsterStrike(attacker, stats) : null;

    public static bool IsHero(Collider col) => col.Tag == TagNames.PLAYER_STRING;

    public static bool IsCompanion(Collider col) =>
        BattleModes.Row.CompanionTag is { Length: > 0 } tag
            ? col.Tag == tag
            : col.Tag.StartsWith("Pet", StringComparison.Ordinal) && col.Tag != "PetDamage";

    /// <summary>Agility counts for less against a monster above the level of the hero's armour.</summary>
    public static float HeroDodgeChance(int monsterLevel)
    {
        var worn = EquipmentDataHandlerVer2.Instance.Worn;
        var levels =
            worn.Shoes.Armor.itemLevel
            + worn.Gauntlet.Armor.itemLevel
            + worn.Shirt.Armor.itemLevel
            + worn.Pants.Armor.itemLevel;
        var gap = monsterLevel - Maths.RoundToInt(levels * 0.25f);
        var penalty = Math.Clamp(gap * PenaltyPercentPerLevel / 100f, 0, MostPenalty);
        var agility = GameFormulas.Instance.PlayerDodgeDamage(GameInformation.Agility);
        return (penalty > agility ? -1 : agility - penalty)
            + GameInformation.Dodge
            + GameInformation.PetAdditionalDodgeRateToPlayer;
    }

    public void Hit(Collider victim)
    {
        // Kept: a companion's wound, like the hero's, is worked out on its owner's client alone. Worked out on every
        // client that shows it, each member's copy would take the blow and roll its dodge by itself, so one companion
        // would read different hit points, and could fall, on each screen (fault: a plainly wrong result).
        if (BattleScene.IsRemote(victim.Owner))
            return;
        if (IsHero(victim))
            HitHero(victim.Owner);
        else if (
            IsCompanion(victim)
            && BattleScene.PartOf<Pet_Info>(victim.Owner) is { } stats
            && BattleScene.PartOf<ICompanionControl>(victim.Owner) is { } companion
        )
            HitCompanion(stats, companion);
    }

    static void Announce(SceneObject hero, string kind)
    {
        if (Multiplayer.IsConnected && hero.GetInParents<NetworkView>() is { } view)
            view.Call(nameof(AvatarCalls.PlayerInstantiateDamageText), To.Others, view.Id, kind, 0);
    }

    int RollAttack() => Dice.Range(Stats.tempBaseEnemyAttack, Stats.tempMaxEnemyAttack);

    void HitHero(SceneObject hero)
    {
        var raider = BattleScene.IsRaid ? hero.Get<IRaidHero>() : null;
        var intake = PlayerControlEvent.playerControlEvent;
        if (Dice.Value <= HeroDodgeChance(Stats.EnemyLevel))
        {
            if (raider is not null)
                raider.PlayerDodgeDamage();
            else
                intake.IfExists()?.PlayerDodgeDamage();
            if (BattleScene.HasDriver)
                BattleScene.Driver.CountDodge();
            Announce(hero, AvatarCalls.DodgeDamage);
            return;
        }

        var defense =
            GameInformation.Defense + (int)(GameInformation.PetAdditionalDefToPlayer * GameInformation.Defense);
        var damage = GameFormulas.Instance.TotalMonsterDamage(RollAttack(), defense);
        var reflected = GameInformation.ReturnDamage + GameInformation.PetAdditionalReturnDamageToPlayer;
        if (reflected > 0)
            Stats.ReturnDamage(Math.Max(LeastReturned, (int)(reflected * damage)));

        var fromRight = BattleScene.RootOf(Attacker).Position.X >= BattleScene.RootOf(hero).Position.X;
        var fromFront = fromRight == hero.Require<Rig>().FlipX;
        if (raider is not null)
            raider.PlayerTakeDamage(
                damage,
                fromFront,
                AttackNumber,
                !Pushes ? 0
                    : fromRight ? -1
                    : 1
            );
        else if (intake.Exists())
            Wound(intake, damage - Absorb(intake, hero, damage), fromFront);
    }

    void Wound(PlayerControlEvent intake, int damage, bool fromFront)
    {
        if (Drains)
            damage = Maths.FloorToInt(GameInformation.CurHp * Percent);
        if (damage < 1)
            return;
        if (KnocksDown)
            intake.FallDownCount = true;
        intake.PlayerTakeDamage(damage, fromFront, Name, Animation);
    }

    /// <summary>Gives the part of the damage that a guarding companion has taken upon itself.</summary>
    int Absorb(PlayerControlEvent intake, SceneObject hero, int damage)
    {
        var guard = BattleScene.Hero.absorbDamageCompanion;
        if (!guard.Exists())
            return 0;
        intake.PlayerAbsorbDamage();
        Announce(hero, AvatarCalls.AbsorbDamage);
        var part = (int)(BattleScene.Hero.tempPetAdditionalAbsorbDamageToPlayer * damage);
        BattleScene.PartOf<ICompanionControl>(guard)?.PetTakeDamage(Attacker, part);
        return part;
    }

    /// <summary>In some modes a companion has neither its dodge, its bonus defence nor its own reflection.</summary>
    void HitCompanion(Pet_Info stats, ICompanionControl companion)
    {
        var guards = BattleModes.Row.CompanionGuards;
        // The blow is rolled before the dodge, and both before a drain, which takes neither.
        var attack = RollAttack();
        var dodgeRoll = guards ? Dice.Range(Percent, 1) : 1;
        if (Drains)
        {
            companion.PetTakeDamage(Attacker, Maths.FloorToInt(stats.origPetHp * Percent));
            return;
        }
        if (guards && dodgeRoll < stats.Dodge * Percent)
        {
            companion.InstantiateDamageText(0);
            return;
        }

        var defense = stats.petDef + (guards ? Maths.RoundToInt(stats.Defence) : 0);
        var reflected =
            companion.tempPetAdditionalReturnDamageToCompanion[companion.petEquippedIndex]
            + (guards ? stats.DamageReflection * Percent : 0);
        if (reflected > 0)
            Stats.ReturnDamage(Math.Max(1, (int)(reflected * (guards ? attack - defense : attack))));
        companion.PetTakeDamage(Attacker, GameFormulas.Instance.TotalMonsterDamage(attack, defense), Name, Animation);
    }
}

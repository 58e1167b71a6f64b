namespace Kestrune.Game.Companions.Battle;

/// <summary>Puts companions into a battle: the player's team at its start, and the summons that skills call.</summary>
public static class CompanionMuster
{
    /// <summary>The kind that a summoning skill calls.</summary>
    public const string Summoned = "Huay Chivo";

    /// <summary>Where a companion of the team stands when it joins a stage or the guild war.</summary>
    public const float SummonHeight = -2.3f;

    public const float BehindHero = 0.005f;
    const float TiredShooter = 0.8f;
    const float SummonLead = 3;

    public static IEnumerator InitPetSkillSlot(ForestGenerator driver)
    {
        while (!PlayerControllerParent.GetController().Exists())
            yield return null;
        foreach (var (index, slot) in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.Index())
            if (
                slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED
                && PetSummon(driver, slot.PetItemData, index) is { } companion
            )
            {
                driver.ForestPetList.Add(companion);
                driver.isPetNoTakenDamage = 1;
            }
    }

    /// <summary>A stage's companion is made where the hero is, and goes beside the hero's root.</summary>
    /// <returns>None for a kind that this client does not know.</returns>
    public static CompanionBehaviour? PetSummon(GeneratorParent driver, PetItem petItem, int index)
    {
        var hero = PlayerControllerParent.GetController().IfExists();
        var root = hero.IfExists()?.Owner.Parent.IfExists()?.Position ?? default;
        return PetSummon(driver, petItem, index, hero.IfExists()?.Position ?? default, root);
    }

    /// <param name="at">Where it is made.</param>
    /// <param name="post">Whose x and depth it then takes, at its height and just behind.</param>
    /// <returns>None for a kind that this client does not know.</returns>
    public static CompanionBehaviour? PetSummon(
        GeneratorParent driver,
        PetItem petItem,
        int index,
        Vector3 at,
        Vector3 post
    )
    {
        if (TemplateRegistry.Find(petItem.petName + CompanionTemplates.Suffix) is not { } template)
        {
            Log.Warn($"There is no companion \"{petItem.petName}\".");
            return null;
        }
        var body = Multiplayer.IsConnected ? Multiplayer.Spawn(template.Name, at) : template.Instantiate(at);
        var companion = body.Require<CompanionBehaviour>();
        Brief(companion, petItem, index, driver.SpacesCompanions);
        driver.ShowType(petItem.petType, body);
        companion.Send(nameof(PhotonNetworkPetController.ShowType), To.OthersBuffered, petItem.petType);
        driver.petForestEquipped.Add(body);
        body.Position = new Vector3(post.X, SummonHeight, post.Z + BehindHero);
        return companion;
    }

    /// <summary>Calls a summon to where a skill's bullet has landed. Outside the arena it exists on its caller's client alone.</summary>
    public static void Summon(string petSummonName, EnemyBullet bullet)
    {
        if (bullet.enemy.IfExists()?.Get<CompanionBehaviour>() is not { isMyCompanion: true } caller)
            return;
        var name = Pet_Info.FieldName(petSummonName);
        var body = caller.Mode.IdleSummons?.Find(idle => idle.Exists() && idle.Name == name);
        var isNew = !body.Exists();
        body = body.IfExists() ?? caller.Mode.MakeSummon(petSummonName, caller);
        if (!body.Exists())
            return;
        caller.Mode.IdleSummons?.Remove(body);
        body.Name = name;
        body.Position = bullet.Position with
        {
            X = bullet.baseOnDistanceValue + (bullet.distance > 0 ? SummonLead : -SummonLead),
        };
        body.SetActive(true);

        var summon = body.Require<CompanionBehaviour>();
        Inherit(summon, caller);
        if (isNew)
            caller.Mode.Driver.ShowType(caller.petTypeName, body);
        caller.Mode.Enrol(summon, caller);
        summon.Wounds.ChangeForegroundHp(1, active: false);
        summon.Motion.Begin();
        summon.petBehaviourEvent = CompanionBehaviour.PetBehaviourEvent.Hit;
        summon.Moves.PlayThrough("Entrance");
    }

    /// <summary>Gives a companion of the team its record's numbers, and, when <paramref name="spaced"/>, its post by
    /// its place in the team, a front shooter's slower pace among them.</summary>
    public static void Brief(CompanionBehaviour companion, PetItem record, int index, bool spaced = true)
    {
        (companion.Record, companion.petEquippedIndex) = (record, index);
        (companion.petTypeName, companion.petPositionIndex) = (record.petType, record.petPositionIndex);
        companion.PetSubtractHpToEnemy = record.petSkillDamageMultiplier;
        companion.petAttack1Distance = record.petAttack1Distance;
        companion.petAttack2Distance = record.petAttack2Distance;
        companion.petSkillDistance = record.petSkillDistance;
        companion.petMovementSpeed = record.petMovementSpeed;
        companion.petMovementSpeedTimeScale = record.petMovementSpeedTimeScale;
        companion.petAttackSpeedTimeScale =
            record.petAttackSpeedTimeScale * (spaced && companion.IsShooter && companion.IsInFront ? TiredShooter : 1);
        (companion.petMovementDistance, companion.petDistanceToPlayer) = record.petPositionIndex switch
        {
            1 or 2 when spaced => (13, 12),
            3 or 4 when spaced => (10, -8),
            _ => (record.petMovementDistance, record.petDistanceToPlayer),
        };
    }

    static void Inherit(CompanionBehaviour summon, CompanionBehaviour caller)
    {
        var (gift, own, theirs) = (caller.Record, summon.thisPetInfo, caller.thisPetInfo);
        summon.Buffs.TakeBackAll();
        (summon.isSummon, own.isSummon, summon.summonTime) = (true, true, gift.PetAdditionalDefToCompanionDuration);
        (summon.petEquippedIndex, summon.petPositionIndex) = (caller.petEquippedIndex, caller.petPositionIndex);
        (summon.petTypeName, summon.petAttackSpeedTimeScale) = (caller.petTypeName, 1);
        (summon.petMovementDistance, summon.petDistanceToPlayer) = (
            caller.petMovementDistance,
            caller.petDistanceToPlayer
        );
        (summon.petAttack1Distance, summon.petAttack2Distance) = (caller.petAttack1Distance, caller.petAttack2Distance);
        (summon.petSkillDistance, summon.petMovementSpeed) = (caller.petSkillDistance, caller.Motion.OwnSpeed);
        summon.petMinusMovementDistance = caller.petMinusMovementDistance;
        summon.petMovementSpeedTimeScale = caller.petMovementSpeedTimeScale;

        own.tempPetHp = own.origPetHp = gift.PetAdditionalHpToCompanion * (int)theirs.origPetHp;
        own.petDef = (int)(gift.PetAdditionalDefToCompanion * theirs.petDef);
        own.petAtkMin = (int)(gift.PetAdditionalAttackToCompanion * theirs.petAtkMin);
        own.petAtkMax = (int)(gift.PetAdditionalAttackToCompanion * theirs.petAtkMax);
        (own.petLevel, own.petStar) = (theirs.petLevel, theirs.petStar);
    }
}

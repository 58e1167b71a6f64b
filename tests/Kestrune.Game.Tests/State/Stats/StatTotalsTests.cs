/*
 * Checks how the player's own figures are put together from base values, worn pieces, gems,
 * skills, guild, tier options and buffs. The constructor sets the base values and puts on a
 * weapon, a shirt and pants, whose ids the tier options refer to. Tests add further sources
 * through GiveTierOptions and Hold, then read the static results in GameInformation. The order of
 * the steps matters to the numbers, since rates are summed, multiplied and rounded in turn.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.State.Stats;

public class StatTotalsTests : GameTest
{
    readonly GameStatsInfo stats = new();

    static Outfit Worn => EquipmentDataHandlerVer2.Instance.Worn;

    /// <summary>
    /// Ids 7, 1 and 2 tie these pieces to the tier options given later; an option whose type and id
    /// match no worn piece does not count.
    /// </summary>
    public StatTotalsTests()
    {
        (PlayerLevel, BaseVitality, BaseIntelligence, BaseStrength) = (10, 20, 27, 8);
        Worn.Weapon.WeaponItemData = new()
        {
            itemID = 7,
            attackMinValue = 40,
            attackMaxValue = 90,
        };
        Worn.Shirt.Armor = Armor(1, 100);
        Worn.Pants.Armor = Armor(2, 50);
    }

    [Fact]
    public void Attack_rates_are_taken_of_the_maximum_and_then_multiplied()
    {
        var training = SkillsDataHandler.Instance.AllSkillsSlotList[5].SkillItemData;
        (training.skillName, training.passiveEffectRate) = ("Physical Training", 2.5f);
        // The rates are summed before use: 10 percent here, 5 from the guild, 15 from the tier
        // option and 20 from the buff make the half that is added. Only ATTACK_MULTI multiplies
        // afterwards.
        stats.AccessoryBonuses(AccessoryItem.ItemOptions.ATK, 10, plus: true);
        GuildATK = 0.05f;
        GiveTierOptions((TierOption.Weapon, 7, TierStat.Attack, 0.15f));
        Hold((BuffType.ATTACK_MUL, 20), (BuffType.ATTACK_MULTI, 50));

        // Strength 10 makes 50-100; half of 100 is added to both; then times 1.5.
        Assert.Equal((10, 150, 225), (Strength, AttackMin, AttackMax));
    }

    /// <summary>
    /// The first count sees only the rate meant for show and leaves strength at 8; the second has
    /// the learned rate of 2.5 and adds two whole points.
    /// </summary>
    [Fact]
    public void Physical_training_adds_strength_only_for_the_rate_learned()
    {
        var training = SkillsDataHandler.Instance.AllSkillsSlotList[5].SkillItemData;
        // The skill list gives a skill not learned yet its first level's rate to show.
        (training.skillName, training.firstSkillEffectRate) = ("Physical Training", 2.5f);
        stats.UpdateStatsInfo(false);
        var unlearned = Strength;

        training.passiveEffectRate = 2.5f;
        stats.UpdateStatsInfo(false);

        Assert.Equal((8, 10), (unlearned, Strength));
    }

    [Fact]
    public void Defence_counts_gems_except_in_shoes_and_rounds_at_every_step()
    {
        Worn.Shoes.Armor = Armor(3, 39);
        foreach (var slot in new[] { Worn.Shirt, Worn.Shoes })
        {
            // 100 times 0.101 is 10.1, which goes up to 11 points.
            slot.Armor.gems[2] = new() { gemstoneAttrbID = 9, gemstoneAttrbStat = 0.101f };
            // Only the first defence gem of a piece counts. This second one would add 500 points
            // to the shirt.
            slot.Armor.gems[3] = new() { gemstoneAttrbID = 9, gemstoneAttrbStat = 5 };
        }
        (GuildDefenseBonus, SkillAdditionalDefense) = (0.25f, 3.9f);
        GiveTierOptions((TierOption.Armor, 1, TierStat.Defense, 0.1f));
        // 250 points give 250 / 5 + 1 = 51. This buff's 10 percent joins the tier option's 10, so
        // 51 grows by a fifth to 61; the two multipliers then apply one after the other, and the
        // skill adds its whole 3 last.
        Hold((BuffType.DEFENSE_MUL, 10), (BuffType.DEFENSE_MULTI, 50), (BuffType.DEFENSE_MULTI2, 10));

        // 111 + 50 + 39 points and a quarter more give 51, then 61, 92 (91.5), 101 and 104.
        Assert.Equal((250, 104), (ArmorPoints, Defense));
    }

    /// <summary>
    /// Vitality 20 at level 10 gives 295 HP, and the bonus of 0.2 makes that 354.
    /// </summary>
    [Theory]
    [InlineData(false, 354)]
    [InlineData(true, 1)]
    public void A_level_up_refills_only_mp(bool isLevelUp, float hp)
    {
        CurHp = CurMp = 1;
        stats.AdditionalBonuses("HP", 0.2f);
        stats.UpdateStatsInfo(isLevelUp);
        Assert.Equal((354, hp, 307, 307), (MaxHp, CurHp, MaxMp, CurMp));
    }

    [Fact]
    public void Putting_on_and_taking_off_never_stores_a_tier_option()
    {
        // The weapon these options belong to is already worn, so they count from here on, beside
        // the bonuses stored by PutOn.
        GiveTierOptions(
            (TierOption.Weapon, 7, TierStat.CriticalRate, 0.5f),
            (TierOption.Weapon, 7, TierStat.Stun, 0.5f)
        );
        var ring = new AccessoryItem { SubOptions = [new(option_id: 2, 25, type: 1, MainOption: false)] };
        var piece = Armor(4, 0);
        piece.bonuses =
        [
            new() { name = "AGI", stat = 2.9f },
            new() { name = "STR", stat = -3 },
            new() { name = "LUCK", stat = 1 },
        ];
        // The fractions are sums of powers of two, so the totals can be compared exactly.
        piece.gems[5] = new() { gemstoneAttrbID = 6, gemstoneAttrbStat = 0.125f };

        stats.PutOn(ring);
        stats.PutOn(piece);
        // The totals hold both shares: 0.5 from the tier option plus the ring's 0.25, and 0.5 plus
        // the gem's 0.125. The negative STR and the unknown LUCK add nothing.
        Assert.Equal((0.75f, 0.625f, 2, 0), (CriticalRateBonus, StunBonus, AgilityBonus, StrengthBonus));

        stats.TakeOff(piece);
        stats.TakeOff(ring);
        // Taking the ring off twice must not push the stored rate below zero. Had the tier share
        // been stored too, clearing the options would not bring the totals to 0.
        stats.TakeOff(ring);
        TierOptionDataHandler.Instance.ClearActiveOption();
        Assert.Equal((0, 0, 0, 0), (CriticalRateBonus, StunBonus, AgilityBonus, StrengthBonus));
    }

    /// <summary>
    /// A refill, which an option work's reply makes as the load does, makes the worn pieces' options active at once,
    /// so that the next count of the player's figures keeps them; the helm's never count.
    /// </summary>
    [Fact]
    public void A_refill_activates_the_last_worn_piece_but_never_the_helm()
    {
        Worn.Helm.Armor = Armor(5, 0);
        GiveTierOptions(
            (TierOption.Armor, 2, TierStat.Dodge, 0.2f),
            (TierOption.Armor, 1, TierStat.Dodge, 0.1f),
            (TierOption.Armor, 5, TierStat.Reflection, 1),
            (TierOption.Armor, 7, TierStat.HitRate, 1)
        );
        // Dodge is 0.2 and not 0.3: the pants' value stands alone, although the shirt comes later
        // in the reply. Armor 7 is not worn, and the weapon with that id is of another type.
        Assert.Equal((0.2f, 0, 0), (DodgeBonus, ReturnDamage, HitRate));
        new GameStatsInfo().UpdateStatsInfo(false);
        Assert.Equal(0.2f, DodgeBonus);

        // Taking a piece off leaves its value taken away, which the next rebuild clears.
        TierOptionDataHandler.Instance.UnEquipItem(TierOption.Armor, 2);
        Assert.Equal(-0.2f, DodgeBonus);
        TierOptionDataHandler.Instance.LoadActiveOption();
        Assert.Equal(0.2f, DodgeBonus);
    }

    [Fact]
    public void The_options_text_lists_pieces_by_their_kind_and_values_by_their_option_kind()
    {
        var options = TierOptionDataHandler.Instance;
        options.AddOption(TierOption.Armor, 4, optionType: 2, "Dodge", 0.1f, level: 1, index: 7, kind: 2);
        // The 2 is the AddOptionCount shown in the text. It is not counted from the options held,
        // which is why armor 4 shows 0 although it has one.
        options.AddItem(TierOption.Weapon, 3, 2);
        options.AddActiveOption(1, 1, 0.5f);
        // Added between the two values of kind 1, this one still prints after both.
        options.AddActiveOption(2, 1, 0.25f);
        options.AddActiveOption(1, 2, 0.75f);

        Assert.Equal(
            "All Option\n\nInventoryType : 2, InventoryId : 4, AddOptionCount : 0"
                + "\nindex : 7, kind : 2, type : 2, name : Dodge, level : 1, value : 0.1"
                + "\n\nInventoryType : 1, InventoryId : 3, AddOptionCount : 2"
                + "\n\nactive Option\n\nKind : 1, Type : 1, Value : 0.5\n\nKind : 1, Type : 2, Value : 0.75"
                + "\n\nKind : 2, Type : 1, Value : 0.25",
            options.ToString()
        );
        options.Clear();
        Assert.Equal("", options.ToString());
    }

    static ArmorItem Armor(int id, int defense) => new() { itemID = id, defValue = defense };

    /// <summary>
    /// Puts all effects into a single buff, so they take hold together in one grant.
    /// </summary>
    static void Hold(params (BuffType Type, float Value)[] effects) =>
        BuffManager.Instance.AddBuff(
            new Buff { BuffData = [.. effects.Select(effect => new BuffData(effect.Type, effect.Value))] }
        );

    /// <summary>
    /// Builds one reply entry for each tuple, so a piece named twice appears twice and both its
    /// options count. Refill makes the options of worn pieces active at once, so the pieces must be
    /// worn before this call.
    /// </summary>
    static void GiveTierOptions(params (int ItemType, int Id, TierStat Stat, float Value)[] options)
    {
        var pieces = options.Select(option =>
            $$"""
                {"ItemType":{{option.ItemType}},"InventoryID":{{option.Id}},
                 "Options":[{"Option_Kind":{{option.Stat.Kind}},"Option_Type":{{option.Stat.Type}},"Option_Amount":{{option.Value}}}]}
                """
        );
        TierOptionDataHandler.Instance.Refill(JsonView.Parse($"[{string.Join(',', pieces)}]"));
    }
}

/*
 * Tests how a hero in battle regains health and mana: by regeneration, by a companion's healing
 * and by potions from the first slot. The constructor gives a full hero of 1000 health with
 * automatic drinking on, and the tests lower CurHp to set things off. They then either call the
 * vitals directly or let frames and seconds pass, and compare the health, the potion count, the
 * button and the calls that reached the canned server.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

/// <summary>Regeneration and potions.</summary>
public sealed class BattleSupplyTests : HeroTest
{
    readonly CannedServer server;

    public BattleSupplyTests()
    {
        server = new();
        (MaxHp, CurHp, AutoHPPotionIsOn, AutoHPPotionValue) = (1000, 1000, true, 0.5f);
    }

    static PotionSlot Slot => EquipmentDataHandlerVer2.Instance.PotionSlotOne;

    /// <summary>
    /// Only the first case regains mana. The others fail one condition each: full health, a dead
    /// hero, no monsters left.
    /// </summary>
    [Theory]
    [InlineData(500, 1, true)]
    [InlineData(1000, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(500, 0, false)]
    public void Mana_returns_only_to_a_wounded_hero_with_monsters_left(int hp, int monstersLeft, bool returns)
    {
        (CurHp, CurMp, MpRegenBonus, MonsterNeedToKill) = (hp, 0, 0.1f, monstersLeft);
        // Four seconds' worth of updates are called directly, without running the frames
        // themselves.
        for (var frame = 0; frame < 4 * Clock.FrameRate; frame++)
            Driver.Vitals.UpdateHPMP();
        Assert.Equal(returns, CurMp >= 100);
    }

    /// <summary>
    /// With 1000 health at most, 0.05 is a share worth 50 a second, so 100 in two; 30 is taken as
    /// points, so 60 in two.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 100)]
    [InlineData(30, 60)]
    public void A_companions_healing_is_a_share_up_to_one_and_points_above(float lent, int gainInTwoSeconds)
    {
        (CurHp, PetAdditionalHpRegenToPlayer) = (500, lent);
        // The extra 0.3 seconds carry the run past the second gain without reaching a third. The
        // hero's own regeneration falls due once in that time.
        Seconds(2.3f);
        Assert.Equal(500 + gainInTwoSeconds + GameFormulas.Instance.PlayerHpRegen(Vitality), CurHp, 0.01f);
        Assert.Equal(CurHp / MaxHp, ForestHUDScreen.Current!.hpSlider.Fill);
    }

    /// <summary>
    /// Drinking by itself sets in between 440 and 460 although the setting is 0.5, so it is not a
    /// plain half of 1000. A press works at any health but none and full, and the gain stops at the
    /// maximum: 900 and 250 give 1000. The Artisans potion waits for a press even at 100.
    /// </summary>
    [Theory]
    [InlineData(ItemNames.LARGE_HP_POTION, 440, false, 690)]
    [InlineData(ItemNames.LARGE_HP_POTION, 460, false, 460)]
    [InlineData(ItemNames.LARGE_HP_POTION, 900, true, 1000)]
    [InlineData(ItemNames.LARGE_HP_POTION, 1000, true, 1000)]
    [InlineData(ItemNames.LARGE_HP_POTION, 0, true, 0)]
    [InlineData(ItemNames.SMALL_HP_POTION, 100, true, 150)]
    [InlineData(ItemNames.Artisans_HP_Potion, 100, false, 100)]
    [InlineData(ItemNames.Artisans_HP_Potion, 100, true, 300)]
    public void A_potion_is_drunk_once_by_a_press_or_below_the_threshold(string name, int hp, bool pressed, int after)
    {
        (Slot.ItemData, CurHp) = (Potion(name, count: 5), hp);
        Press(pressed ? [Key.Q] : []);
        // Unchanged health stands for a potion not drunk, so the count must still be 5.
        Assert.Equal((after, after == hp ? 5 : 4), (CurHp, Slot.ItemData.itemCount));
    }

    [Fact]
    public void An_empty_button_takes_a_potion_from_the_bag_and_empties_with_the_last()
    {
        var bag = InventoryDataHandler.Instance;
        Consumables_UnlockInventory_Count = 1;
        bag.InitializeItemsTab();
        bag.ItemInventorySlot[0].ItemData = Potion(ItemNames.SMALL_HP_POTION, count: 2);
        // The hero is at full health, so this press only fills the slot and both potions remain.
        Press(Key.Q);
        Assert.Equal("2", Controls.Potion1Value.Text);
        // The server is told how many are left of the potion that now fills the slot, and nothing more.
        Assert.Equal([Script.Saving.SavePotions.Path], server.Calls.Select(CannedServer.ScriptOf));
        Assert.Equal($"{Slot.ItemData.itemID}", $"{server.Calls[0].Form!["pot1ID"]}");

        // At 100 health, and at about 150 after the first small potion, the hero stays under the
        // threshold, so both are drunk with no key pressed. The second goes within 2.2 seconds,
        // well before an itemMaxCooldown of 6 would have run out.
        CurHp = 100;
        Seconds(1.8f);
        Assert.Equal(("1", true), (Controls.Potion1Value.Text, Controls.PotionCooldown1.Owner.Active));
        Seconds(0.4f);
        Assert.Equal((2, PotionSlot.SlotStatus.EMPTY), (Driver.Hp_UsedCount, Slot.PotionSlotStatus));
        Assert.Equal(("", false), (Controls.Potion1Value.Text, Controls.PotionImage1.Owner.Active));

        // The bag held only those two, so the press finds nothing to refill the slot with.
        Press(Key.Q);
        Assert.Equal("", Slot.ItemData.itemName);
    }

    /// <summary>The town's button leaves the slot naming its last potion once drunk, at 0.</summary>
    [Fact]
    public void A_slot_with_none_left_is_not_drunk()
    {
        (Slot.ItemData, Slot.PotionSlotStatus, CurHp) = (
            Potion(ItemNames.LARGE_HP_POTION, count: 0),
            PotionSlot.SlotStatus.EQUIPPED,
            100
        );
        // Both the key and the low health call for a drink here, and the count of 0 alone must
        // prevent it.
        Press(Key.Q);
        Assert.Equal((100, 0, 0), (CurHp, Slot.ItemData.itemCount, server.Calls.Count));
    }

    internal static Item Potion(string name, int count) =>
        new()
        {
            itemName = name,
            itemID = GameTables.Item(name).Id,
            itemCount = count,
            itemMaxCooldown = 6,
            effectType = Item.EffectType.HPREGEN,
        };
}

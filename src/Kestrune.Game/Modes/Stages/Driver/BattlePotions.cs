using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>The two potions carried into battle: button 1 restores HP, button 2 MP.</summary>
public sealed class BattlePotions(GeneratorParent driver)
{
    const int HpButton = 1,
        MpButton = 2;
    const float CooldownPerSecond = 3;
    const float FinestShare = 0.2f;

    /// <summary>The settings' full slider stands for this share of the maximum.</summary>
    const float HighestThreshold = 0.9f;

    /// <summary>Whether the superlative potions are drunk unasked as well; the raid drinks only the plain three so.</summary>
    public bool DrinksSuperlativeUnasked { get; set; } = true;

    /// <summary>Whether a press drinks the superlative potions; the guild war's buttons know only the artisans' as finest.</summary>
    public bool DrinksSuperlativeAtPress { get; set; } = true;

    /// <summary>What the count of a button whose last potion has gone reads.</summary>
    public string EmptyCount { get; set; } = "";

    /// <summary>The MP that a small MP potion gives at a press; the guild war's button gives a medium one's.</summary>
    public float SmallMpOnPress { get; set; } = SmallMp;

    const float SmallMp = 25;

    /// <summary>A press of a potion button.</summary>
    public void Drink(int button) => Drink(button, isOnClick: true);

    public void UpdatePotionSlot()
    {
        Cool(HpButton);
        Cool(MpButton);
    }

    public void UpdateAutoPotion()
    {
        if (AutoHPPotionIsOn && AutoHPPotionValue * HighestThreshold >= CurHp / MaxHp)
            Drink(HpButton, isOnClick: false);
        if (AutoMPPotionIsOn && AutoMPPotionValue * HighestThreshold >= CurMp / MaxMp)
            Drink(MpButton, isOnClick: false);
    }

    public void HpPotionChecker(int PotEquipSlot, PotionSlot potSlot, float points)
    {
        if (CurHp == MaxHp || !CanDrink(potSlot))
            return;
        SoundManager.Instance.PlaySFX(AudioNames.USE_POTION_SFX);
        driver.Hp_UsedCount++;
        driver.Vitals.AddHp(points);
        TakeOne(PotEquipSlot, potSlot);
    }

    public void MpPotionChecker(int PotEquipSlot, PotionSlot potSlot, float points)
    {
        if (CurMp == MaxMp || !CanDrink(potSlot))
            return;
        SoundManager.Instance.PlaySFX(AudioNames.USE_POTION_SFX);
        driver.Mp_UsedCount++;
        driver.Vitals.AddMp(points);
        TakeOne(PotEquipSlot, potSlot);
    }

    static PotionSlot SlotOf(int button) =>
        button == HpButton
            ? EquipmentDataHandlerVer2.Instance.PotionSlotOne
            : EquipmentDataHandlerVer2.Instance.PotionSlotTwo;

    // The artisans' potions are too dear to be drunk unasked.
    void Drink(int button, bool isOnClick)
    {
        var slot = SlotOf(button);
        float points = (button, slot.ItemData.itemName) switch
        {
            (HpButton, ItemNames.SMALL_HP_POTION) => 50,
            (HpButton, ItemNames.MEDIUM_HP_POTION) => 100,
            (HpButton, ItemNames.LARGE_HP_POTION) => 250,
            (HpButton, ItemNames.SUPER_HP_POTION) when Superlative(isOnClick) => MaxHp * FinestShare,
            (HpButton, ItemNames.Artisans_HP_Potion) when isOnClick => MaxHp * FinestShare,
            (MpButton, ItemNames.SMALL_MP_POTION) => isOnClick ? SmallMpOnPress : SmallMp,
            (MpButton, ItemNames.MEDIUM_MP_POTION) => 55,
            (MpButton, ItemNames.LARGE_MP_POTION) => 120,
            (MpButton, ItemNames.SUPER_MP_POTION) when Superlative(isOnClick) => MaxMp * FinestShare,
            (MpButton, ItemNames.Artisans_MP_Potion) when isOnClick => MaxMp * FinestShare,
            _ => 0,
        };
        if (points == 0)
            return;
        if (button == HpButton)
            HpPotionChecker(button, slot, points);
        else
            MpPotionChecker(button, slot, points);
    }

    bool Superlative(bool isOnClick) => isOnClick ? DrinksSuperlativeAtPress : DrinksSuperlativeUnasked;

    (Image Icon, Image Cooldown, Label Count) Widgets(int button)
    {
        var controls = driver.Controls;
        return button == HpButton
            ? (controls.PotionImage1, controls.PotionCooldown1, controls.Potion1Value)
            : (controls.PotionImage2, controls.PotionCooldown2, controls.Potion2Value);
    }

    void Cool(int button)
    {
        var potion = SlotOf(button).ItemData;
        var (icon, cooldown, _) = Widgets(button);
        potion.itemCooldown = Math.Max(potion.itemCooldown - CooldownPerSecond * Clock.Delta, 0);
        cooldown.Fill = potion.itemCooldown / potion.itemMaxCooldown;
        cooldown.SetActive(potion.itemCooldown > 0);
        if (potion.itemName != "")
            icon.Sprite ??= ItemArt.Picture(potion);
    }

    /// <summary>
    /// Kept: a slot with none left is not drunk. The town's potion button drinks the last one and leaves the slot
    /// naming it at 0; drunk, it would heal for nothing and tell the server that -1 are left (fault: corrupted data).
    /// </summary>
    bool CanDrink(PotionSlot slot) =>
        CurHp > 0 && driver.HasFoes && slot.ItemData.itemCooldown == 0 && slot.ItemData.itemCount > 0;

    /// <summary>Once the points are in and the bar redrawn: the slot cools, counts one less and tells the server.</summary>
    void TakeOne(int button, PotionSlot slot)
    {
        var potion = slot.ItemData;
        potion.itemCooldown = potion.itemMaxCooldown;
        potion.itemCount--;
        foreach (var cell in InventoryDataHandler.Instance.ItemInventorySlot)
            if (cell.ItemData is { } stack && stack.itemID == potion.itemID)
                stack.itemCount = potion.itemCount;
        // Kept in the raid and the guild war too, which by themselves tell no count: the raid's end reports none and the
        // war has no end to report, so a potion drunk there would be back in the bag at the next load (fault: lost data).
        CoroutineHandler.RunCoroutine(ServerFunction.Save.SavePotion());

        var (icon, _, count) = Widgets(button);
        count.Text = potion.itemCount > 0 ? potion.itemCount.ToString() : EmptyCount;
        if (potion.itemCount > 0)
            return;
        icon.Sprite = null;
        icon.SetActive(false);
        (slot.ItemData, slot.PotionSlotStatus) = (new Item(), PotionSlot.SlotStatus.EMPTY);
        InventoryDataHandler.Instance.FirstLoadItem = false;
    }
}

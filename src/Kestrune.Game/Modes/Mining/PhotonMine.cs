/*
 * Turns a tap on a potion button into one of two actions: an empty quick slot is filled from the
 * bag through Equip, and a filled one is used through ProductionManager if HP or MP is low enough.
 * It also holds the gauges and player names that other code registers, and passes the gather
 * button's tap to the local player's gauge. One instance serves the scene, reached through
 * Instance when it may be absent and through Get when it must exist.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Mining;

/// <summary>The mine's hub: the player's own gauge, the others' gauges, and the taps on the two potion buttons.</summary>
public sealed class PhotonMine : SingletonParent
{
    const float HighestThreshold = ProductionManager.HighestThreshold;

    public static PhotonMine? Instance
    {
        // A destroyed component reads as null here, so callers need only a null check.
        get => field.IfExists();
        private set;
    }

    /// <summary>
    /// Finds or adds the component if there is none, so a mere check for the mine should use
    /// Instance, which creates nothing.
    /// </summary>
    public static PhotonMine Get => Instance.IfExists() ?? FindOrAddByClassName<PhotonMine>();

    /// <summary>The gauge of the local player's avatar.</summary>
    public ProductionBase? MyProducion;

    public readonly List<ProductionBase> MineProduction = [];
    public readonly List<string> OtherPlayerName = [];

    /// <summary>Gauge records, which nothing fills or reads.</summary>
    public MinePacket sendPacket;
    public readonly List<MinePacket> recvPacket = [];

    /// <summary>
    /// The component created last takes the place of an earlier one.
    /// </summary>
    protected override void OnCreated() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the reference only if it is still this one; otherwise an old hub destroyed late
        // would wipe out its successor.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Registering the same name twice keeps one entry, so callers may repeat the call.
    /// </summary>
    public void Add(string name)
    {
        if (!OtherPlayerName.Contains(name))
            OtherPlayerName.Add(name);
    }

    /// <summary>
    /// Keeps each gauge once, in the order of arrival. Nothing in this class takes a gauge out
    /// again, so a reader of the list may meet one whose avatar has gone.
    /// </summary>
    public void PlayerProduction(ProductionBase value)
    {
        if (!MineProduction.Contains(value))
            MineProduction.Add(value);
    }

    /// <summary>Starts the player's gathering, or stops it.</summary>
    public void Mining() => MyProducion.IfExists()?.OnNoButtonClick();

    /// <param name="islotnumber">0 for the HP button, 1 for the MP button.</param>
    public void OnPotionClick(int islotnumber)
    {
        var driver = ProductionManager.Get;
        var slots = EquipmentDataHandlerVer2.Instance;
        switch (islotnumber)
        {
            // The empty case must stand before the plain one, which reads the slot's ItemData.
            // This tap only equips; using the potion takes another tap.
            case 0 when slots.PotionSlotOne.PotionSlotStatus == PotionSlot.SlotStatus.EMPTY:
                SetHPPotion();
                break;
            case 0:
                var isDue = AutoHPPotionIsOn
                    ? AutoHPPotionValue * HighestThreshold >= CurHp / MaxHp
                    : HighestThreshold * MaxHp >= CurHp / MaxHp;
                // A potion that is not yet due ends the tap silently, without the sound for a
                // missing potion.
                if (!isDue)
                    return;
                // The driver numbers the slots from 1, the buttons from 0. A name that HpOf does
                // not know gives null, and so the no-potion sound.
                if (HpOf(slots.PotionSlotOne.ItemData.itemName) is { } hp)
                    driver.HpPotionChecker(1, hp, isOnClick: true);
                else
                    SoundManager.Instance.PlaySFX(AudioNames.NO_POTION_SFX);
                break;
            case 1 when slots.PotionSlotTwo.PotionSlotStatus == PotionSlot.SlotStatus.EMPTY:
                SetMPPotion();
                break;
            case 1:
                if (HighestThreshold * MaxMp < CurMp / MaxMp)
                    return;
                // The amount comes from the potion's name and MaxMp; null again means the sound
                // and no use.
                if (ProductionBase.AutoPotionAmount(slots.PotionSlotTwo.ItemData.itemName, MaxMp) is { } mp)
                    driver.MpPotionChecker(2, mp, isOnClick: true);
                else
                    SoundManager.Instance.PlaySFX(AudioNames.NO_POTION_SFX);
                break;
        }
    }

    /// <summary>Reports one potion's use. No flow of the mine runs it: the mine saves its quick slots instead.</summary>
    public IEnumerator Use_Player_Potions(int inventSlot, int potcount, int potionID)
    {
        yield return ServerFunction.Kind.Either(
            renew_Use_Player_Potions,
            () => OLD_Use_Player_Potions(inventSlot, potcount, potionID)
        );
    }

    /// <summary>The form holds only the login id; the server knows the slots.</summary>
    public static Request renew_Use_Player_Potions() => Request.To(Script.Mining.UsePotions);

    /// <summary>
    /// The bag index counts from 0 here but is sent counting from 1, so index 0 goes out as 1. Only
    /// the reply "0" takes the busy panel away.
    /// </summary>
    public static LegacyRequest OLD_Use_Player_Potions(int inventSlot, int potcount, int potionID) =>
        LegacyRequest
            .To(Script.Mining.LegacyUsePotions)
            .With(Script.Mining.Field.InventorySlot, inventSlot + 1)
            .With(Script.Mining.Field.Id, potionID)
            .OnReply(text =>
            {
                if (text == "0")
                    Screens.Back(LoadingWindowScreen.Panel2);
            });

    public void SetHPPotion() => Equip(EquipmentDataHandlerVer2.Instance.PotionSlotOne, Item.EffectType.HPREGEN);

    public void SetMPPotion() => Equip(EquipmentDataHandlerVer2.Instance.PotionSlotTwo, Item.EffectType.MPREGEN);

    /// <summary>
    /// HP restored by a potion, matched on its exact item name. Three sizes give fixed amounts,
    /// while the artisan's potion gives a share of MaxHp and so grows with the hero. Renaming an
    /// item without changing this table makes its taps end in the no-potion sound.
    /// </summary>
    static float? HpOf(string potion) =>
        potion switch
        {
            "Large HP Potion" => 250,
            "Medium HP Potion" => 100,
            "Small HP Potion" => 50,
            "Artisans Potion(HP)" => ProductionManager.FinestShare * MaxHp,
            _ => null,
        };

    /// <summary>
    /// Puts the first fitting potion of the bag into a quick slot and tells the driver.
    /// </summary>
    void Equip(PotionSlot slot, Item.EffectType effect)
    {
        var cells = InventoryDataHandler.Instance.ItemInventorySlot;
        var index = -1;
        // The search stops at the first cell with a count above 0 and the wanted effect. With an
        // empty cell, a used-up HP potion and then a stack of 3, the HP slot gets index 2.
        for (var i = 0; i < cells.Count && index < 0; i++)
            if (cells[i].ItemData is { itemCount: > 0 } item && item.effectType == effect)
                index = i;
        // With no such potion the slot stays as it was, and neither sound nor save follows.
        if (index < 0)
            return;
        // The search matched a non-null item at this index, so the null-forgiving mark holds. Slot
        // and item are both marked equipped, and SlotIndex keeps the potion's place in the bag.
        var potion = cells[index].ItemData!;
        (slot.SlotIndex, slot.PotionSlotStatus, potion.itemStatus, slot.ItemData) = (
            index,
            PotionSlot.SlotStatus.EQUIPPED,
            Item.ItemStatus.EQUIPPED,
            potion
        );
        SoundManager.Instance.PlaySFX(AudioNames.EQUIP_POTION_SFX);
        var driver = ProductionManager.Get;
        if (effect == Item.EffectType.HPREGEN)
        {
            // The HP slot reaches the server with the next save of the quick slots: the gather button's, the
            // potion's own, the way out's.
            driver.SetHPPotionSlot();
            return;
        }
        // Unlike the HP slot, the MP slot starts its own update to the server at once, after the
        // driver has been told.
        driver.SetMPPotionSlot();
        StartTask(ServerFunction.Inventory.UpdatePotionStatus());
    }
}

using static Kestrune.Game.State.Equipment.EquipmentSlot;
using static Kestrune.Game.State.Stats.OtherPlayerGameStatsInfo;

namespace Kestrune.Game.Social.Profiles;

/// <summary>
/// The six pieces that a player picked in town wears, on a model dressed in them, with a small window of his
/// totals. It loads what he wears, his placed skills and his bases, one after the other, into the inspected
/// player's stores.
/// </summary>
public sealed partial class OtherPlayerEquipmentScreen : ActiveScreen
{
    public const string Panel = ScreenNames.OTHER_EQUIPMENT_SCREEN_STRING;

    public int selectedPlayerID;
    public int selectedPlayerGender;
    public string selectedPlayerName = "";

    /// <summary>The pass code of the older requests, and the check value over the player's id and gender.</summary>
    public string passcode = "";
    public string code = "";

    public int initShirtID,
        initGlovesID,
        initPantsID,
        initShoesID,
        initWeaponID,
        initPotionOneID,
        initPotionTwoID;

    /// <summary>Dressed as well when set; nothing sets it but <see cref="GetLobbySkeletonAnimation"/>.</summary>
    public Rig? player;

    public static OtherPlayerEquipmentScreen? Current => Screens.Find<OtherPlayerEquipmentScreen>(Panel);

    public IReadOnlyList<EquipmentSlot> EquipmentSlotList => equipmentSlotList;
    public Label PlayerNameLevelLabel => playerNameLevelLabel;
    public EquipmentSlot WeaponSlot => weaponSlot;
    public EquipmentSlot ShirtSlot => shirtSlot;
    public EquipmentSlot PantsSlot => pantsSlot;
    public EquipmentSlot GauntletSlot => gauntletSlot;
    public EquipmentSlot HelmSlot => helmSlot;
    public EquipmentSlot ShoesSlot => shoesSlot;
    public EquipmentSlot? CurrentSlot { get; set; }

    static Outfit Other => EquipmentDataHandlerVer2.Instance.Other;

    public override void Show()
    {
        base.Show();
        SetDefault();
        EquipmentDataHandlerVer2.Instance.ResetOtherPlayerEquipmentHandlers();
        ClearBonuses();
        StartTask(ShowPlayerDelay());
    }

    public void SetDefault()
    {
        CurrentSlot = null;
        (initShirtID, initGlovesID, initPantsID, initShoesID) = (0, 0, 0, 0);
        (initWeaponID, initPotionOneID, initPotionTwoID) = (0, 0, 0);
    }

    /// <summary>The player's own stat sheet, once the bag's lesson is done.</summary>
    public void OnDetailsButtonClick()
    {
        if (!GameInformation.IsInventoryTutorialDone)
            return;
        PlayButtonSFX();
        Screens.Show(PlayerDetailsScreen.Panel);
    }

    public void OnEquipButtonClick() => PlayButtonSFX();

    public void OnCostumeButtonClick() => PlayButtonSFX();

    public void ShowPlayer()
    {
        spawn.SetActive(true);
        (selectedPlayerGender == 0 ? swordsmanMale : swordsmanFemale).SetActive(true);
    }

    public void HidePlayer()
    {
        spawn.SetActive(false);
        foreach (var model in spawn.Children)
            model.SetActive(false);
    }

    /// <summary>Keeps the rig of the player's own avatar in town, to dress it the same way.</summary>
    public void GetLobbySkeletonAnimation()
    {
        foreach (var avatar in World.FindAllTagged("Player"))
            if (avatar.Get<NetworkView>() is { IsMine: true } && avatar.GetInChildren<Rig>() is { } rig)
                player = rig;
    }

    /// <summary>Waits a frame for the town's popup, then loads from it who is meant.</summary>
    public IEnumerator ShowPlayerDelay()
    {
        yield return null;
        if (LobbyPlayerScreen.Current is not { } popup)
            yield break;
        (selectedPlayerGender, selectedPlayerID, selectedPlayerName) = (
            popup.PlayerGender,
            popup.PlayerID,
            popup.PlayerName
        );
        passcode = WireSettings.LoadingPassCode;
        code = CheckValues.Codec(passcode, selectedPlayerID, selectedPlayerGender);
        yield return this.SelectedPlayerEquipped_Items();
        yield return this.Character_SkillsEquipped();
        yield return this.Load_Info_and_Stats();
    }

    /// <summary>Draws the inspected player's pieces; the helm is never shown.</summary>
    public void InitializeEquipmentSlots()
    {
        foreach (var slot in equipmentSlotList)
            slot.Draw(new EquipmentSlot(slot.EquipTypeGetSet));
        foreach (var slot in equipmentSlotList.Where(slot => slot.EquipTypeGetSet != EquipType.HELM))
        {
            slot.Draw(Other[slot.EquipTypeGetSet]);
            // Armour is pictured as his gender wears it.
            if (slot.IsEquipped && slot.EquipTypeGetSet != EquipType.WEAPON)
                slot.ItemSprite.Sprite = Art.Sprite(
                    selectedPlayerGender != 0 ? Bundle.FemaleArmor : Bundle.MaleArmor,
                    slot.Piece.itemName
                );
        }
    }

    /// <summary>Shows the model of his gender in what he wears, and the player's own avatar too when it is kept.</summary>
    public void SetEquipmentScreen()
    {
        ShowPlayer();
        InitializeEquipmentSlots();
        var look = HeroLook.Inspected;
        look.Dress(selectedPlayerGender != 0 ? swordsmanFemale : swordsmanMale);
        if (player.Exists())
            look.Dress(player);
    }

    public void InitializeDetailsWindow()
    {
        playerNameLevelLabel.Text = $"{selectedPlayerName}\t{Localization.Get("Lvl.")} {otherPlayerLevel}";
        hpValueLabel.Text = $"{StatFormulas.Round(otherPlayerMaxHp)}";
        mpValueLabel.Text = $"{StatFormulas.Round(otherPlayerMaxMp)}";
        attackValueLabel.Text = $"{otherPlayerAttackMin} ~ {otherPlayerAttackMax}";
        defValueLabel.Text = $"{otherPlayerDefense}";
    }
}

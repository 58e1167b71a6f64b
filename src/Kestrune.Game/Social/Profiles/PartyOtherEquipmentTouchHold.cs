using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Social.Profiles;

/// <summary>
/// Beside a worn slot of the equipment screen: while a finger holds another player's piece, a card shows its name,
/// its main figure and its gems, or an accessory's options. The card is shown or hidden once a press, in the next frame.
/// </summary>
public sealed class PartyOtherEquipmentTouchHold : Component, IPressHandler
{
    const int GemLines = 6;
    const int SubOptionLines = 3;

    [Bound]
    public SceneObject equipmentDetailHold;

    [Bound]
    public Label otherEquipmentNameValueLabel,
        otherEquipmentAtkLabel,
        otherEquipmentAtkValueLabel,
        otherEquipmentArmorLabel,
        otherEquipmentArmorValueLabel;

    [Bound]
    public Label otherEquipmentGemFragOneValueLabel,
        otherEquipmentGemFragTwoValueLabel,
        otherEquipmentGemFragThreeValueLabel,
        otherEquipmentGemFragFourValueLabel,
        otherEquipmentGemFragFiveValueLabel,
        otherEquipmentGemFragSixValueLabel;

    [Bound]
    public Label otherEquipmentMainOptionLabel,
        otherEquipmentSubOptionLabel_1,
        otherEquipmentSubOptionLabel_2,
        otherEquipmentSubOptionLabel_3;

    /// <summary>Pressed.</summary>
    public bool isHold;

    /// <summary>The card has been shown or hidden for the present press or release.</summary>
    public bool isPassed;

    EquipmentSlot Slot => Require<EquipmentSlot>();

    Label[] GemLabels =>
        [
            otherEquipmentGemFragOneValueLabel,
            otherEquipmentGemFragTwoValueLabel,
            otherEquipmentGemFragThreeValueLabel,
            otherEquipmentGemFragFourValueLabel,
            otherEquipmentGemFragFiveValueLabel,
            otherEquipmentGemFragSixValueLabel,
        ];

    Label[] SubOptionLabels =>
        [otherEquipmentSubOptionLabel_1, otherEquipmentSubOptionLabel_2, otherEquipmentSubOptionLabel_3];

    /// <summary>The card that every slot's hold shares, laid over the model; it takes no taps.</summary>
    public static SceneObject BuildCard(IReadOnlyList<PartyOtherEquipmentTouchHold> holds)
    {
        Label Line(string name, Style style) => Kit.Label(style).Named(name);
        var (name, atk, atkValue) = (
            Line("Name", Style.Strong),
            Line("AtkTitle", Style.Small),
            Line("Atk", Style.Body)
        );
        var (armor, armorValue) = (Line("ArmorTitle", Style.Small), Line("Armor", Style.Body));
        var gems = Kit.Many(GemLines, k => Kit.Label(Style.Good).Named($"Gem{k + 1}"));
        var main = Line("MainOption", Style.Body);
        var subs = Kit.Many(SubOptionLines, k => Kit.Label(Style.Small).Named($"SubOption{k + 1}"));
        var card = Kit.Panel(
                Kit.Column([name, atk.Hidden(), atkValue, armor.Hidden(), armorValue, .. gems, main, .. subs]).Spaced(2)
            )
            .Named("OtherEquipmentDetail")
            .Untouchable()
            .Hidden();
        foreach (var hold in holds)
        {
            (hold.equipmentDetailHold, hold.otherEquipmentNameValueLabel) = (card.Owner, name);
            (hold.otherEquipmentAtkLabel, hold.otherEquipmentAtkValueLabel) = (atk, atkValue);
            (hold.otherEquipmentArmorLabel, hold.otherEquipmentArmorValueLabel) = (armor, armorValue);
            (hold.otherEquipmentGemFragOneValueLabel, hold.otherEquipmentGemFragTwoValueLabel) = (gems[0], gems[1]);
            (hold.otherEquipmentGemFragThreeValueLabel, hold.otherEquipmentGemFragFourValueLabel) = (gems[2], gems[3]);
            (hold.otherEquipmentGemFragFiveValueLabel, hold.otherEquipmentGemFragSixValueLabel) = (gems[4], gems[5]);
            (hold.otherEquipmentMainOptionLabel, hold.otherEquipmentSubOptionLabel_1) = (main, subs[0]);
            (hold.otherEquipmentSubOptionLabel_2, hold.otherEquipmentSubOptionLabel_3) = (subs[1], subs[2]);
        }
        return card.Owner;
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (!IsLookingAtOther())
            return;
        (isHold, isPassed) = (true, false);
        if (!Screens.IsOpen(EquipmentScreen.Panel))
            return;
        var slot = Slot;
        if (!slot.IsForAccessory)
            SetEquipmentText(slot);
        else if (slot.Accessory is { ItemName.Length: > 0 } accessory)
            SetAccessoryText(accessory);
    }

    public void OnPointerUp(Pointer pointer) => (isHold, isPassed) = (false, false);

    public void ResetOtherEquipmentInfo()
    {
        foreach (var label in (Label[])[otherEquipmentAtkLabel, otherEquipmentAtkValueLabel])
            label.SetActive(false);
        foreach (var label in (Label[])[otherEquipmentArmorLabel, otherEquipmentArmorValueLabel, .. GemLabels])
            label.SetActive(false);
    }

    /// <summary>The stat name of a gem's attribute by its number written out; empty for an unknown one.</summary>
    public static string GetStatAttribute(string id) => UpgradeSlot.GetStatAttribute(id);

    /// <summary>Shows the card at once, with the accessory's name, its main option and those sub-options it has.</summary>
    /// <remarks>
    /// Kept: the card's piece lines go first. Every slot shares the one card, so after a weapon was held an accessory's
    /// card would still show the weapon's attack and its gems under the accessory's options (fault: a plainly wrong
    /// result: another piece's figures on the accessory's card).
    /// </remarks>
    public void SetAccessoryText(AccessoryItem accessory)
    {
        equipmentDetailHold.SetActive(true);
        ResetOtherEquipmentInfo();
        var isGraded =
            accessory.Grade is >= AccessoryItem.AccessoryGrade.Normal and <= AccessoryItem.AccessoryGrade.Legendary;
        otherEquipmentNameValueLabel.Text = NameLine(accessory.ItemName, accessory.ItemUpgradeLevel, isMax: !isGraded);
        otherEquipmentMainOptionLabel.SetActive(true);
        otherEquipmentMainOptionLabel.Text = accessory.MainOptionContents(
            accessory.MainOption.OptionKinds,
            accessory.MainOption.Value
        );
        foreach (var (k, label) in SubOptionLabels.Index())
        {
            var isPresent = k < accessory.SubOptions.Length;
            label.Text = isPresent
                ? accessory.SubOptionContents(accessory.SubOptions[k].OptionKinds, accessory.SubOptions[k].Value, false)
                : "";
            label.SetActive(isPresent);
        }
    }

    protected override void OnUpdate()
    {
        if (isPassed)
            return;
        isPassed = true;
        equipmentDetailHold.SetActive(isHold && HoldsItem(Slot));
    }

    void SetEquipmentText(EquipmentSlot slot)
    {
        ResetOtherEquipmentInfo();
        otherEquipmentMainOptionLabel.SetActive(false);
        foreach (var label in SubOptionLabels)
            label.SetActive(false);
        var piece = slot.Piece;
        otherEquipmentNameValueLabel.Text = NameLine(
            piece.itemName,
            piece.itemUpgradeLevel,
            isMax: piece.itemMaxUpgradeLevel == 0
        );
        if (piece is WeaponItem weapon)
            Show(
                otherEquipmentAtkValueLabel,
                $"{Localization.Get("ATK")} {weapon.attackMinValue}-{weapon.attackMaxValue}"
            );
        else if (piece is ArmorItem armor)
            Show(otherEquipmentArmorValueLabel, $"{Localization.Get("ARMOR POINTS")} {armor.defValue}");

        // The gems are read from the inspected player's own slot of that kind.
        var gems = EquipmentDataHandlerVer2.Instance.Other[slot.EquipTypeGetSet].Piece.gems;
        foreach (var (k, label) in GemLabels.Index())
            if (k < gems.Length && gems[k].gemstoneAttrbID != 0)
                Show(
                    label,
                    $"{Localization.Get(GetStatAttribute($"{gems[k].gemstoneAttrbID}"))}+{gems[k].gemstoneAttrbStat * 100:0.00}%"
                );
    }

    /// <summary>The name, then its upgrade, or "MAX" for what cannot be upgraded at all.</summary>
    static string NameLine(string name, int upgradeLevel, bool isMax)
    {
        var translated = InventoryDataHandler.Instance.TranslateItemName(name, false);
        return upgradeLevel != 0 ? $"{translated} +{upgradeLevel}"
            : isMax ? $"{translated} {Localization.Get("MAX")}"
            : translated;
    }

    static void Show(Label label, string text)
    {
        label.Text = text;
        label.SetActive(true);
    }

    static bool HoldsItem(EquipmentSlot slot) => slot.RecordId != 0;

    // The mine's view looks at its own HUD's flag.
    static bool IsLookingAtOther() =>
        GameInformation.SceneName is Scenes.Lobby or Scenes.Mine && EquipmentScreen.IsInspecting;
}

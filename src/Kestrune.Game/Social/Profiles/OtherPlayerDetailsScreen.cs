using static Kestrune.Game.Social.Profiles.StatSheet;
using static Kestrune.Game.State.Stats.OtherPlayerGameStatsInfo;

namespace Kestrune.Game.Social.Profiles;

/// <summary>
/// The stats of the player being inspected, over the right half of the page beside his equipment. While it is open the
/// equipment's details button closes it; so does its own close button.
/// </summary>
public sealed class OtherPlayerDetailsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.OTHER_PLAYER_DETAILS_SCREEN_STRING;

    [Bound]
    internal StatSheet sheet;

    [Bound]
    internal Label armorPtsValue,
        atkSpdValue;

    public static OtherPlayerDetailsScreen? Current => Screens.Find<OtherPlayerDetailsScreen>(Panel);

    /// <summary>The sheet's own canvas, over the equipment's model and the bag beneath it.</summary>
    public const int SheetOrder = 2;

    static GameFormulas Formulas => GameFormulas.Instance;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<OtherPlayerDetailsScreen>(s =>
            [
                Kit.Half(
                        Anchor.Right,
                        s.sheet = StatSheet.Build(
                            [StatSheet.Line("Armor Points", out s.armorPtsValue)],
                            [StatSheet.Line("Attack Speed", out s.atkSpdValue)]
                        )
                    )
                    .Closable(s.OnCloseButtonClick),
            ]
        );

    public override void Show()
    {
        base.Show();
        if (EquipmentScreen.Current is { } equipment)
        {
            if (equipment.Get<CanvasGroup>() is { } group)
                group.Interactable = true;
            equipment.SetDetailsAction(OnBackButton);
        }
        Owner.Children[0].GetOrAdd<Canvas>().SortingOrder = SheetOrder;
        InitializeValues();
    }

    /// <summary>What the equipment's details button does while the sheet is open, without a sound of its own.</summary>
    public void OnBackButton()
    {
        Screens.Close(Panel);
        GiveBackTheDetailsButton();
    }

    public void OnCloseButtonClick()
    {
        OnBack();
        // Kept: the details button is given back its opening here too, since otherwise it would go on closing a sheet
        // that is gone, and the first press after this close would open nothing (fault: a plainly wrong result).
        GiveBackTheDetailsButton();
    }

    static void GiveBackTheDetailsButton()
    {
        if (EquipmentScreen.Current is { } equipment)
            equipment.SetDetailsAction(equipment.OnDetailsButtonClick);
    }

    public void InitializeValues()
    {
        var weapon = EquipmentDataHandlerVer2.Instance.OtherWeaponSlot.WeaponItemData;
        var hpAdded =
            otherPlayerSkillAdditionalHP
            + otherPlayerHpBonus * Formulas.PlayerHP(otherPlayerLevel, otherPlayerVitality, 0);
        sheet.hpValue.Text = FloatText.General(otherPlayerMaxHp);
        sheet.hpAddedValue.Text = Added(hpAdded);
        sheet.hpRegenValue.Text = Regeneration(
            otherPlayerSkillAdditionalHPRegen + otherPlayerHpRegenBonus * otherPlayerMaxHp
        );
        sheet.mpValue.Text = FloatText.General(otherPlayerMaxMp);
        sheet.mpAddedValue.Text = Added(
            otherPlayerMpBonus * Formulas.PlayerMP(otherPlayerLevel, otherPlayerIntelligence, 0)
        );
        sheet.mpRegenValue.Text = Regeneration(otherPlayerMpRegenBonus * otherPlayerMaxMp);
        sheet.atkValue.Text = $"{otherPlayerAttackMin} - {otherPlayerAttackMax}";
        sheet.atkAddedValue.Text = $"({weapon.attackMinValue} - {weapon.attackMaxValue})";
        sheet.defValue.Text = $"{otherPlayerDefense}";
        armorPtsValue.Text = FloatText.General(otherPlayerArmorPoints);
        atkSpdValue.Text = FloatText.General(otherPlayerAttackSpeed);

        (sheet.strValue.Text, sheet.inValue.Text, sheet.vitValue.Text) = (
            $"{otherPlayerStrength}",
            $"{otherPlayerIntelligence}",
            $"{otherPlayerVitality}"
        );
        sheet.CritDmgValue.Text = $"{otherPlayerCriticalDamage:0.##}x";
        sheet.critRateValue.Text = Percent(Formulas.PlayerCritRate(otherPlayerDexterity, weapon.critRate));
        sheet.skillBonusDmgValue.Text = Percent(otherPlayerSkillDamageBonus);
        sheet.hitRateValue.Text = Percent(otherPlayerHitRate);
        sheet.dodgeRate.Text = Percent(otherPlayerDodge);
        (sheet.poisonValue.Text, sheet.freezeValue.Text, sheet.stunValue.Text) = (
            Percent(otherPlayerPoisonBonus),
            Percent(otherPlayerFreezeBonus),
            Percent(otherPlayerStunBonus)
        );
        // These two have no fixed decimals: a float's own general text.
        sheet.rturnDmgValue.Text = $"{FloatText.General(otherPlayerReturnDamage * 100)}%";
        sheet.bonusGoldDropValue.Text = $"+{FloatText.General(otherPlayerGoldDropBonus * 100)}%";
        sheet.bonusExpValue.Text = "+" + Percent(otherPlayerExpBonus);
    }
}

using static Kestrune.Game.Social.Profiles.StatSheet;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Profiles;

/// <summary>
/// The player's stats. It lies over the bag, beside the equipment, and has its own back button; while it is open the
/// equipment's details button closes it.
/// </summary>
public sealed class PlayerDetailsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.PLAYER_DETAILS_SCREEN_STRING;

    // The back button that the sheet adds to itself, measured from the foot of the screen.
    public const int BACKBUTTON_POSX = -567;
    public const int BACKBUTTON_POSY = 678;
    public const int BACKBUTTON_WIDTH = 100;
    public const int BACKBUTTON_HEIGHT = 66;

    [Bound]
    StatSheet sheet;

    /// <summary>The middle of the screen's lower edge, from which the back button is placed.</summary>
    [Bound]
    SceneObject foot;

    public SceneObject? m_pBackButton;

    public static PlayerDetailsScreen? Current => Screens.Find<PlayerDetailsScreen>(Panel);

    static GameFormulas Formulas => GameFormulas.Instance;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<PlayerDetailsScreen>(s =>
            [Kit.Half(Anchor.Right, s.sheet = StatSheet.Build()), s.foot = Ui.Box("Foot").Pinned(Anchor.Bottom)]
        );

    public override void Show()
    {
        base.Show();
        TakeTaps(EquipmentScreen.Current);
        TakeTaps(Screens.Find<BackScreen>(BackScreen.Panel));
        EquipmentScreen.Current.IfExists()?.SetDetailsAction(OnCloseButtonClick);
        new GameStatsInfo().UpdateStatsInfo();
        InitializeValues();
        m_pBackButton = Owner
            .GetOrAdd<BackButton>()
            .Create(BACKBUTTON_POSX, BACKBUTTON_POSY, BACKBUTTON_WIDTH, BACKBUTTON_HEIGHT, OnCloseButtonClick, foot);
    }

    static void TakeTaps(ActiveScreen? screen)
    {
        if (screen.IfExists()?.Get<CanvasGroup>() is { } group)
            group.Interactable = true;
    }

    public override void OnBack() => Screens.Close(Panel);

    public void OnCloseButtonClick()
    {
        OnBack();
        if (EquipmentScreen.Current is { } equipment)
            equipment.SetDetailsAction(equipment.OnDetailsButtonClick);
        foot.Find(BackButton.ObjectName).IfExists()?.SetActive(false);
        PlayButtonSFX();
        m_pBackButton.IfExists()?.SetActive(false);
    }

    public void InitializeValues()
    {
        WriteLife();
        WriteAttack();
        (sheet.strValue.Text, sheet.inValue.Text, sheet.vitValue.Text) = (
            $"{Strength}",
            $"{Intelligence}",
            $"{Vitality}"
        );
        sheet.defValue.Text = $"{StatFormulas.Round(ArmorPoints)}";
        sheet.dodgeRate.Text = Percent(Dodge);
        sheet.rturnDmgValue.Text = $"{FloatText.General(ReturnDamage * 100)}%";
        sheet.bonusGoldDropValue.Text =
            $"+{FloatText.General(Gain(GoldDropBonus, BuffType.GOLDUP, TierStat.GoldDrop))}%";
        sheet.bonusExpValue.Text = $"+{Gain(ExpBonus, BuffType.EXPUP, TierStat.Experience):0.##}%";
    }

    /// <summary>
    /// Kept: the bonus, its buff and the gear's option as one sum. Written one after the other, as two numbers with
    /// nothing between, a bonus of 5 % with no option would read "+50%" (fault: a plainly wrong result).
    /// </summary>
    static float Gain(float bonus, BuffType buff, TierStat option) =>
        bonus * 100
        + BuffManager.Instance.GetValueOfBuffType(buff)
        + TierOptionDataHandler.Instance.GetActiveOption(option) * 100;

    void WriteLife()
    {
        sheet.hpValue.Text = FloatText.General(MaxHp);
        sheet.hpAddedValue.Text = Added(SkillAdditionalHP + HpBonus * Formulas.PlayerHP(PlayerLevel, Vitality, 0));
        sheet.hpRegenValue.Text = Regeneration(SkillAdditionalHPRegen + HpRegenBonus * MaxHp);
        sheet.mpValue.Text = FloatText.General(MaxMp);
        sheet.mpAddedValue.Text = Added(MpBonus * Formulas.PlayerMP(PlayerLevel, Intelligence, 0));
        sheet.mpRegenValue.Text = Regeneration(MpRegenBonus * MaxMp);
    }

    void WriteAttack()
    {
        var store = EquipmentDataHandlerVer2.Instance;
        var weapon = store.WeaponSlot.WeaponItemData;
        var added = (int)SkillAdditionalAttack + Formulas.WeaponGemstoneBonusAttack(weapon);
        sheet.atkValue.Text = $"{AttackMin} - {AttackMax}";
        sheet.atkAddedValue.Text = $"({weapon.attackMinValue + added} - {weapon.attackMaxValue + added})";
        sheet.critRateValue.Text = Percent(Formulas.PlayerCritRate(Dexterity, weapon.critRate + CriticalRateBonus));
        sheet.CritDmgValue.Text = Percent(CriticalDamage);
        sheet.skillBonusDmgValue.Text = Percent(SkillDamageBonus);
        sheet.hitRateValue.Text = Percent(HitRate + store.GetItemHitRate());
        (sheet.poisonValue.Text, sheet.freezeValue.Text, sheet.stunValue.Text) = (
            Percent(PoisonBonus),
            Percent(FreezeBonus),
            Percent(StunBonus)
        );
    }
}

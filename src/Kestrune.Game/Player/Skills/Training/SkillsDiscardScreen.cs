/*
 * Puts a yes/no question over the skills window and runs one action on Yes. Opened directly, it
 * keeps the template's reset question and gem price, and Yes sends the reset to the server. Opened
 * through Ask, it takes the caller's text and callback and hides the price, and that callback runs
 * in place of the reset.
 */
namespace Kestrune.Game.Player.Skills.Training;

/// <summary>Asks before all skills are reset, or, through <see cref="Ask"/>, before something that is free.</summary>
public sealed class SkillsDiscardScreen : StaminaHidingScreen
{
    public const string Panel = ScreenNames.SKILLS_DISCARD_SCREEN_STRING;

    [Bound]
    Label message;

    [Bound]
    SceneObject price;

    Action? onYes;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<SkillsDiscardScreen>(
            "Notice",
            s =>
                [
                    s.message = Kit.Message("Reset all skills? Every skill point that you have spent is returned."),
                    s.price = Kit.Inset(Kit.Stat("Price", Kit.Price(Icons.Gem, Kit.Amount($"{SkillRow.ResetPrice}")))),
                    Kit.Row(
                        Kit.MainButton("Yes", s.OnYesButtonClick).Named("YesButton"),
                        Kit.Button("No", s.OnNoButtonClick).Named("NoButton").OnBackKey()
                    ),
                ]
        );

    public static void Ask(string question, Action onYes)
    {
        // If no popup opens, the question is dropped and the callback does not run.
        if (Screens.Open<SkillsDiscardScreen>(Panel) is not { } popup)
            return;
        (popup.message.Text, popup.onYes) = (Localization.Get(question), onYes);
        popup.price.SetActive(false);
    }

    const float DimAlpha = 0.49f;

    protected override string PanelName => Panel;

    public override void Show()
    {
        base.Show();
        // Only the alpha changes, so the image keeps its own colour.
        if (Owner.Get<Image>() is { } dim)
            dim.Color = dim.Color with { A = DimAlpha };
    }

    /// <summary>The reset runs on this popup, which stays open over it.</summary>
    void ResetSkills()
    {
        var (skills, weapon) = (
            SkillsDataHandler.Instance,
            EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData
        );
        // A rate of 0.05 is sent as 5, and a skill that is not found is sent as 0.
        var strengthPercent = (skills.Find(SkillIds.PhysicalTraining)?.passiveEffectRate ?? 0) * 100;
        StartTask(
            ServerFunction.Skill.ResetSkills(
                skills.PlayerAvailableSP,
                strengthPercent,
                weapon.attackMinValue,
                weapon.attackMaxValue
            )
        );
    }

    /// <summary>
    /// Nothing here closes the popup. For the equipped-skills question, the callback redraws the
    /// skills window, and InitializeSkillsScreen closes the popup at its end.
    /// </summary>
    void OnYesButtonClick()
    {
        PlayButtonSFX();
        (onYes ?? ResetSkills)();
    }

    void OnNoButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}

/*
 * Shows a dialog with two reward slots, each an icon above an amount, and an OK button that closes
 * it. A caller opens it, sets the kind, then calls InitializeIcon and InitializeMessage, as
 * MailScreen.OnClaimButtonClick does. Setting a kind only stores it, so the icon must be drawn
 * after that. The second slot has its own field and methods, and Show leaves it alone.
 */
namespace Kestrune.Game.Social.Mail;

/// <summary>A small notice of one obtained reward: its icon and how much.</summary>
public sealed class ObtainScreenMail : ActiveScreen
{
    public const string Panel = "ObtainMailPanel";

    /// <summary>
    /// MailScreen casts its own reward kind to this one by number, so GOLD, GEM and COMPANION must
    /// have the same values in both enums. Inserting a member before them would show the wrong
    /// icon.
    /// </summary>
    public enum RewardType
    {
        /// <summary>
        /// Zero, so a new notice starts with this kind, and drawing it changes no icon.
        /// </summary>
        EMPTY,
        GOLD,
        GEM,
        COMPANION,
        HP_POTION,
        MP_POTION,
        SIZE,
    }

    public const string GOLD_ICON_STRING = "GoldIcon";
    public const string GEM_ICON_STRING = "GemIcon";
    public const string COMPANION_ICON_STRING = "CompanionIcon";
    public const string BASIC_HP_POTION_ICON_STRING = "BasicHPPotion";
    public const string BASIC_MP_POTION_ICON_STRING = "BasicMPPotion";

    /// <summary>The first reward's kind and the second's, of the same list.</summary>
    public RewardType rewardTypeEnum,
        rewardTypeEnum2;

    [Bound]
    Image rewardIcon,
        rewardIcon2;

    [Bound]
    Label rewardAmtLabel,
        rewardAmtLabel2;

    public RewardType RewardTypeEnum
    {
        get => rewardTypeEnum;
        set => rewardTypeEnum = value;
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<ObtainScreenMail>(
            "Rewards",
            s =>
                [
                    Kit.Row(
                        Kit.Column(s.rewardIcon = Kit.Icon(null, 96), s.rewardAmtLabel = Kit.Label(Style.Heading)),
                        Kit.Column(s.rewardIcon2 = Kit.Icon(null, 96), s.rewardAmtLabel2 = Kit.Label(Style.Heading))
                    ),
                    Kit.MainButton("OK", s.OnConfirmButtonClick).OnBackKey(),
                ]
        );

    public override void Show()
    {
        base.Show();
        // Draws the kind held at the moment of opening; a caller that sets another afterwards has
        // to call InitializeIcon again.
        InitializeIcon();
    }

    public void InitializeIcon() => Draw(rewardIcon, rewardTypeEnum);

    public void InitializeIcon2() => Draw(rewardIcon2, rewardTypeEnum2);

    public void InitializeMessage(int amount) => rewardAmtLabel.Text = $"{amount}";

    public void InitializeMessage2(int amount) => rewardAmtLabel2.Text = $"{amount}";

    public void OnConfirmButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    /// <summary>Any other kind leaves the icon as it was.</summary>
    static void Draw(Image icon, RewardType kind)
    {
        if (Picture(kind) is { } picture)
            icon.Sprite = picture;
    }

    /// <summary>
    /// Potions come from the item bundle and the others from the icon bundle. A new kind needs a
    /// case here, or Draw skips it.
    /// </summary>
    static Sprite? Picture(RewardType kind) =>
        kind switch
        {
            RewardType.GOLD => Art.Sprite(Bundle.Icon, GOLD_ICON_STRING),
            RewardType.GEM => Art.Sprite(Bundle.Icon, GEM_ICON_STRING),
            RewardType.COMPANION => Art.Sprite(Bundle.Icon, COMPANION_ICON_STRING),
            RewardType.HP_POTION => Art.Sprite(Bundle.Item, BASIC_HP_POTION_ICON_STRING),
            RewardType.MP_POTION => Art.Sprite(Bundle.Item, BASIC_MP_POTION_ICON_STRING),
            _ => null,
        };
}

/*
 * Shows one attendance tier as a row and, on a tap, fills the guide's shared ExplanationView card
 * with that tier's rewards and turns it. The enum value is the index into both
 * GuildAttendanceTier.All and GuildGuide.rewardDatas, so all three must keep the same order.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>A tier of the attendance guide: a tap turns the card over with what the tier pays.</summary>
public sealed class AttendaceSlot : Component
{
    public enum AttendanceType
    {
        Lv1,
        Lv2,
        Lv3,
        Lv4,
        Lv5,
        Lv6,
        Lv7,
    }

    public AttendanceType attendanceType;

    public static SceneObject Build(AttendanceType type)
    {
        var tier = GuildAttendanceTier.All[(int)type];
        var slot = Kit.Part<AttendaceSlot>(s =>
            Kit.Card(
                    Kit.Icon(Icons.Calendar, 40),
                    Kit.Label(tier.Label, Style.Strong).Aligned(Anchor.Left).FillWidth(),
                    Kit.Label($"{GuildDataScreen.Gold(tier.Gold)}", Style.Number)
                )
                .OnTap(s.OnPointerClick)
        );
        // Setting the type after the build is early enough, as the tap handler reads it only when
        // pressed. Lv3 has index 2 and names its object "Tier3".
        slot.attendanceType = type;
        return slot.Owner.Named($"Tier{(int)type + 1}");
    }

    public void OnPointerClick()
    {
        if (Screens.Find<GuildGuide>(GuildGuide.AttendancePanel)?.ExplanationWindow is not { } card)
            return;
        card.Owner.SetActive(false);
        card.Owner.SetActive(true);
        var tier = GuildGuide.rewardDatas[(int)attendanceType];
        card.TitleText.Text = Localization.Get(tier.Label);
        card.ExpText.Text = $"x {tier.Score}";
        card.StaminaText.Text = $"x {tier.Stamina}";
        card.GoldText.Text = $"x {tier.Gold}";
        // When the sprite is not found, the card keeps the picture it has.
        card.GoldImage.Sprite = Art.Sprite(Bundle.Currency, "gold2") ?? card.GoldImage.Sprite;
        card.Show();
    }
}

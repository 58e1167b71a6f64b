namespace Kestrune.Game.Social.Mail;

/// <summary>One reward of a claimed mail: its picture in its grade's frame, its stars, amount, level and name.</summary>
public sealed class MailClaimSlot : Component
{
    public const float Width = 176;

    /// <summary>The room that the picture, its name, level and mail take.</summary>
    public const float Height = 256;
    static readonly string[] GradeNames = ["NORMAL", "ENHANCED", "MAGICAL", "RARE", "EPIC", "LEGENDARY"];

    [Bound]
    ItemCell cell;

    [Bound]
    public Label requiredLevelLabel,
        ItemNameLabel,
        MailExplainLabel;

    public Image itemCategorySprite => cell.frame;
    public Image itemSprite => cell.icon;
    public Label itemCountLabel => cell.count;

    public static MailClaimSlot Build() =>
        Kit.Part<MailClaimSlot>(s =>
            Kit.Column(
                    Kit.Area(Width, 144, Kit.Rays(184), s.cell = Kit.Cell(size: 112)),
                    s.ItemNameLabel = Kit.Paragraph("", Style.Strong).Aligned(Anchor.Center).Sized(Width, 56),
                    s.requiredLevelLabel = Kit.Label(Style.Muted),
                    s.MailExplainLabel = Kit.Label(Style.Small).Wide(Width)
                )
                .Spaced(0)
        );

    public static string? GetStarEquivalent(string star) =>
        int.TryParse(star, out var grade) && grade is >= 1 and <= 6 ? GradeNames[grade - 1] : null;

    public static string? GetAccessoryGradeEquivalent(int grade) =>
        grade switch
        {
            1 => "NORMAL",
            2 => "Rare",
            3 => "Unique",
            4 => "Legendary",
            _ => null,
        };

    public void InitializeDefaultSlot()
    {
        cell.Clear();
        requiredLevelLabel.Text = ItemNameLabel.Text = MailExplainLabel.Text = "";
    }

    /// <summary>
    /// A record of one kind, or an older one of several joined by "+", where each position writes what its kind
    /// shows and the last to write a part decides it.
    /// </summary>
    public void InitializeMailReward(Mail record)
    {
        InitializeDefaultSlot();
        var (types, names, values, stars) = (
            record.mailRewardType.Split('+'),
            record.mailRewardName.Split('+'),
            record.mailRewardValue.Split('+'),
            record.mailRewardStar.Split('+')
        );
        var (grade, shown, translates) = ("NORMAL", record.mailRewardName, false);
        var isJoined = types.Length > 1;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == "")
                continue;
            var kind = MailRewardRow.Find(types[i]);
            var (name, value, star) = (At(names, i), At(values, i), At(stars, i));
            cell.icon.Sprite = kind?.Picture(name);
            // In a joined record the stamina, the costume and the kinds past them count by their name.
            var counted = isJoined && kind?.Code is null or 10 or 11 or >= 12 ? name : value;
            if (kind?.SlotCount != MailSlotCount.None)
                cell.count.Text = kind?.SlotCount == MailSlotCount.Times ? $"X {counted}" : counted;
            if (kind?.Kind is MailRewardKind.Companion or MailRewardKind.Weapon or MailRewardKind.Armor)
            {
                cell.stars.Show(int.TryParse(star, out var count) ? count : 0);
                grade = GetStarEquivalent(star) ?? "";
                if (kind.Kind != MailRewardKind.Companion)
                    requiredLevelLabel.Text = Localization.Get("Lvl.") + record.mailRewardReqLevel;
            }
            // A joined record renames only its gold and gems.
            var isRenamed = kind is { SlotName: not "" } && (!isJoined || kind.Code is 1 or 2);
            // Only a record of a weapon or an armour piece alone is named word by word.
            (shown, translates) = (isRenamed ? kind!.SlotName : name, !isJoined && kind?.TranslatesName == true);
        }
        var frameBundle = MailRewardRow.Find(record.mailRewardType)?.SlotFrame ?? Bundle.InnerBackground;
        cell.frame.Sprite = AssetLibrary.Find(frameBundle)?.Load<Picture>(grade)?.Frames[0] ?? ItemCell.FrameOf(0);
        ItemNameLabel.Text = translates
            ? InventoryDataHandler.Instance.TranslateItemName(shown, false)
            : Localization.Get(shown);
        // Kept (fault: a plainly wrong result): the server writes a mail's title in the English game's words, and no
        // mail request tells it the player's language; shown as received, a Korean game's claim window would read an
        // English title beside Korean names, where the open mail reads the same title in Korean.
        MailExplainLabel.Text = Localization.Get(record.mailTitle);
        // Without a level, the mail's title keeps to the name it belongs to.
        requiredLevelLabel.SetActive(requiredLevelLabel.Text != "");
    }

    static string At(string[] parts, int index) => index < parts.Length ? parts[index] : "";
}

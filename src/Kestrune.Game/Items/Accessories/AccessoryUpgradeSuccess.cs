/*
 * Shows how an upgrade attempt on an accessory ended, success or failure, in a modal with a light,
 * a sound, the item's picture and a line of text. The caller fills the static properties before
 * the screen is shown; Show then reads them and paints the controls that Build, Piece and Effect
 * made. The values stay from one showing to the next until they are set again or Reset runs, so a
 * showing needs its own outcome set beforehand. A tap on the window or around it ends in OnTap,
 * which closes the screen.
 */
using AccessoryGrade = Kestrune.Game.Items.Records.AccessoryItem.AccessoryGrade;

namespace Kestrune.Game.Items.Accessories;

/// <summary>What an ultimate attempt that held made of the accessory: its picture, its new level and a word. A tap closes it.</summary>
public sealed class AccessoryUpgradeSuccess : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_UPGRADE_SUCCESS_SCREEN_STRING;
    /// <summary>
    /// Show looks for these Korean words in m_Contents to colour them; wording that holds neither
    /// is shown uncoloured.
    /// </summary>
    const string Success = "성공";
    const string Failure = "실패";
    const float Side = 144;
    const float EffectScale = 140;

    // Set by the caller before it shows the screen, and kept between showings.
    public static string ItemName { get; set; } = "";
    public static string UpgradeNumberText { get; set; } = "";
    public static string m_Contents { get; set; } = "";
    public static AccessoryGrade Rank { get; set; } = AccessoryGrade.Legendary;
    public static bool SUCCESS { get; set; }

    [Bound]
    public Image ItemImage,
        ItemBackgrounImage;

    [Bound]
    public Label ItemUpgradeNumberText,
        Contents;

    [Bound]
    public Rig SkeletonAnim;

    /// <summary>
    /// Puts the five static values back to their defaults at once; a static added to the screen
    /// needs a place here too, or it outlives the reset.
    /// </summary>
    [OnReset]
    static void Reset() =>
        (ItemName, UpgradeNumberText, m_Contents, Rank, SUCCESS) = ("", "", "", AccessoryGrade.Legendary, false);

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<AccessoryUpgradeSuccess>(s =>
            Kit.Layer(
                Ui.Fill("CloseArea", Color.Clear).Stretched().OnTap(s.OnTap).Owner,
                Kit.Window(
                        "Ultimate Upgrade",
                        Kit.Area(360, 200, Effect(s).Pinned(Anchor.Center), Piece(s).Pinned(Anchor.Center)),
                        s.Contents = Kit.Paragraph().Aligned(Anchor.Center),
                        Kit.Label("Touch to close", Style.Muted)
                    )
                    .Wide(480)
                    .Named("UpgradeSuccessWindow")
                    .OnTap(s.OnTap)
                    .OnBackKey()
                    .Pinned(Anchor.Center)
                    .Owner
            )
        );

    static SceneObject Piece(AccessoryUpgradeSuccess s)
    {
        s.ItemBackgrounImage = Kit.Picture(null).Stretched();
        s.ItemImage = Kit.Icon(null, Side - 32).Pinned(Anchor.Center);
        s.ItemUpgradeNumberText = Kit.Label(Style.Number).Pinned(Anchor.TopRight, -8, -6);
        return Ui.Image("ItemSlot", Frames.Slot)
            .Sized(Side, Side)
            .Holding(s.ItemBackgrounImage, s.ItemImage, s.ItemUpgradeNumberText)
            .Owner;
    }

    static SceneObject Effect(AccessoryUpgradeSuccess s)
    {
        s.SkeletonAnim = Ui.Box("UpgradeEffect")
            .Add(new Rig { Data = Art.Load<RigData>("AccessoryLight"), Loop = false });
        s.SkeletonAnim.Owner.LocalScale = new Vector3(EffectScale);
        return s.SkeletonAnim.Owner;
    }

    public override void Show()
    {
        base.Show();
        // Clearing the name first lets the light start from its beginning when two showings in a
        // row end alike.
        SkeletonAnim.AnimationName = "";
        SkeletonAnim.Play(SUCCESS ? "success" : "failed");
        SoundManager.Instance.PlaySFX(SUCCESS ? "SuccessTing" : "FailTing");
        // The colour follows the words, not SUCCESS, and success is looked for first: a text
        // holding both words gets only 성공 coloured, in green.
        if (m_Contents.Contains(Success))
            m_Contents = m_Contents.Replace(Success, $"<color=#00FF00FF> {Success} </color>");
        else if (m_Contents.Contains(Failure))
            m_Contents = m_Contents.Replace(Failure, $"<color=#FF0000FF> {Failure} </color>");
        Contents.RichText = true;
        Contents.Text = m_Contents;
        // Without an item name the slot's three parts turn transparent but keep their old sprites
        // and text; a later showing with a name makes them white again.
        if (ItemName.Length == 0)
        {
            (ItemImage.Color, ItemBackgrounImage.Color, ItemUpgradeNumberText.Color) = (
                Color.Clear,
                Color.Clear,
                Color.Clear
            );
            return;
        }
        (ItemImage.Sprite, ItemImage.Color) = (Art.Sprite(Bundle.Item, ItemName), Color.White);
        (ItemBackgrounImage.Color, ItemUpgradeNumberText.Color) = (Color.White, Color.White);
        // A level text of 3 reads "+ 3"; an empty one leaves the corner blank instead of a lone
        // plus.
        ItemUpgradeNumberText.Text = UpgradeNumberText.Length == 0 ? "" : $"+ {UpgradeNumberText}";
        // The enum member's name is the sprite's name, so renaming a grade changes which picture
        // is looked up.
        ItemBackgrounImage.Sprite = Rank is >= AccessoryGrade.Normal and <= AccessoryGrade.Legendary
            ? Art.Sprite(Bundle.Icon, Rank.ToString())
            : null;
    }

    public void OnTap()
    {
        OnBack();
        ItemImage.Color = Color.Clear;
    }
}

/*
 * Builds the evolution screen's object tree in code, storing the parts that change later in fields
 * as they are made. The chosen accessory stands before an arrow and its next grade follows, while
 * the light and the notice share the centre of the same area and start hidden. The screen's logic
 * then works on those fields: choosing an accessory sets pictures and captions, a granted
 * evolution plays the light, and the reply opens the notice.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>The accessory and the grade it rises to, the price and the rules, and the notice of what it became.</summary>
partial class AccessoryEvolution
{
    const float Side = 144;
    const float LightScale = 150;

    /// <summary>
    /// ClearView empties the slot with null sprites and a clear colour, so code that sets ItemImage
    /// or ItemBackrgoundImage must also set the colour back to white, as ItemSet does.
    /// </summary>
    [Bound]
    public Image ItemImage,
        ItemBackrgoundImage,
        NoticeItemImage,
        NoticeItemBackgroun,
        SuccessBackgroundImage;

    [Bound]
    public Label ItemUpgradeCountText,
        RankText,
        AccessoryTypeText,
        GoldText,
        NoticeContents,
        ExplanationText,
        ExplanationText_2;

    [Bound]
    public SceneObject NoticeScreen;

    /// <summary>
    /// Holds the gold icon together with GoldText, so that OnUpdate can hide both when there is no
    /// price; clearing the text alone would leave a bare icon.
    /// </summary>
    [Bound]
    SceneObject priceRow;

    [Bound]
    public Rig EvolutionAnim;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.MiddleWorkshop<AccessoryEvolution>(
            "Evolution",
            s => Kit.BackButton(s.OnBack),
            s =>
                [
                    Kit.Area(
                        560,
                        230,
                        Kit.Row(
                                Kit.Column(Piece(s), s.ItemUpgradeCountText = Kit.Label(Style.Number)).Spaced(8),
                                Kit.Icon(Icons.Next, 56),
                                Kit.Column(
                                        Kit.Label("Grade after evolution", Style.Muted),
                                        s.RankText = Kit.Label(Style.Title)
                                    )
                                    .Spaced(8)
                            )
                            .Spaced(32)
                            .Pinned(Anchor.Center),
                        Light(s).Pinned(Anchor.Center),
                        (s.NoticeScreen = Notice(s)).Pinned(Anchor.Center)
                    ),
                    s.priceRow = Kit.Price(Icons.Gold, s.GoldText = Kit.Amount("")).Owner,
                    Kit.Parchment(
                        s.ExplanationText = Kit.Paragraph().Aligned(Anchor.Center),
                        s.ExplanationText_2 = Kit.Paragraph().Aligned(Anchor.Center)
                    ),
                    Kit.MainButton("Evolution", s.OnEvolutionButtonClick, Icons.Rise).Named("EvolutionButton"),
                ]
        );

    /// <summary>
    /// The icon is 144 - 32 = 112 wide, which leaves 16 of the frame visible on each side. The
    /// "Companion" caption is shown by ItemSet for an AccessoryType above 2, and a tap takes the
    /// accessory out again unless an evolution is running.
    /// </summary>
    static Image Piece(AccessoryEvolution s)
    {
        s.ItemBackrgoundImage = Kit.Picture(null).Stretched();
        s.ItemImage = Kit.Icon(null, Side - 32).Pinned(Anchor.Center);
        s.AccessoryTypeText = Kit.Label("Companion", Style.HudSmall).Pinned(Anchor.Bottom, 0, 6);
        return Ui.Image("ItemSlot", Frames.Slot)
            .Sized(Side, Side)
            .Holding(s.ItemBackrgoundImage, s.ItemImage, s.AccessoryTypeText)
            .OnTap(s.OnItemSlotClick);
    }

    /// <summary>
    /// The box itself stays active while its two children start hidden; EvolutingAnmation switches
    /// both on, after giving the picture the old grade's frame, and off again after its timed waits
    /// of 0.5 and 1 second.
    /// </summary>
    static SceneObject Light(AccessoryEvolution s)
    {
        s.SuccessBackgroundImage = Kit.Picture(null).Sized(Side, Side);
        var box = Ui.Box("EvolutionLight").Sized(Side, Side).With(s.SuccessBackgroundImage.Owner);
        s.SuccessBackgroundImage.Owner.SetActive(false);
        s.EvolutionAnim = Ui.Box("AccessoryLight")
            .Pinned(Anchor.Center)
            .Add(new Rig { Data = Art.Load<RigData>("AccessoryLight"), Loop = false });
        // The scale goes on the rig's own object, not on the box, or the frame picture beside it
        // would grow 150 times too.
        s.EvolutionAnim.Owner.LocalScale = new Vector3(LightScale);
        box.With(s.EvolutionAnim.Owner);
        s.EvolutionAnim.Owner.SetActive(false);
        return box;
    }

    /// <summary>
    /// Apply fills the pictures and the text before it shows this window, and OnCloseNotice hides
    /// it.
    /// </summary>
    static SceneObject Notice(AccessoryEvolution s) =>
        Kit.Window(
                Ui.Image("NoticeSlot", Frames.Slot)
                    .Sized(112, 112)
                    .Holding(
                        s.NoticeItemBackgroun = Kit.Picture(null).Stretched(),
                        s.NoticeItemImage = Kit.Icon(null, 88).Pinned(Anchor.Center)
                    ),
                s.NoticeContents = Kit.Paragraph().Aligned(Anchor.Center),
                Kit.SmallButton("OK", s.OnCloseNotice).Named("NoticeOkButton").OnlyWayOut()
            )
            .Padded(24)
            .Wide(480)
            .Hidden()
            .Owner;
}

/*
 * Builds the screen's widget tree and, in the same pass, stores in fields the widgets that the
 * rest of the class writes to. Build lays out the page and calls Piece, Scroll and Light for its
 * centre area, wiring taps and buttons to the instance passed in as s. The fields must be filled
 * before OnFirstFrame runs, since it uses the labels, the help box and the light without null
 * checks.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>The accessory beside its scroll, its three options, the price and the button; the ranges on request.</summary>
partial class AccessoryGivingOptions
{
    /// <summary>
    /// Both slots share this side, and their pictures are 28 smaller: 128 - 28 = 100, which leaves
    /// the centred piece a margin of 14 all round.
    /// </summary>
    const float Side = 128;
    const float LightScale = 150;

    [Bound]
    public Image ItemImage,
        ItemBackgroundImage,
        ScrollImage;

    [Bound]
    public Label UpgradeText,
        AccssoryTypeText,
        ScrollText,
        GoldText;

    /// <summary>
    /// DrawOptions runs over this array's length and blanks the lines past the accessory's
    /// sub-options, so a piece with two leaves the third empty.
    /// </summary>
    [Bound]
    public Label[] OptionContents;

    [Bound]
    public SceneObject OptionHelpBox;

    [Bound]
    public Rig GivingOptionAnim;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.MiddleHalfPage<AccessoryGivingOptions>(
            s =>
                [
                    Kit.Row(
                            Kit.Heading("Add Options").FillWidth(),
                            Kit.IconButton(Icons.Help, s.OnHelpBoxClick, Tone.Blue, 48).Named("HelpButton")
                        )
                        .Spaced(8),
                    Kit.Area(
                        560,
                        190,
                        Kit.Row(Piece(s), Kit.Icon(Icons.Plus, 40), Scroll(s)).Spaced(40).Pinned(Anchor.Center),
                        Light(s).Pinned(Anchor.Center)
                    ),
                    Kit.Inset([.. s.OptionContents = Kit.Many(3, i => Kit.Label(Style.Body).Named($"Option{i + 1}"))]),
                    Kit.Price(Icons.Gold, s.GoldText = Kit.Amount("")),
                    Kit.MainButton("Add Options", s.OnReclamation, Icons.Scroll).Named("EnrollButton"),
                ],
            s => Kit.BackButton(s.OnBack),
            s => [s.OptionHelpBox = AccessoryDataView.Build(s.OnHelpBoxClose).Owner.Pinned(Anchor.Center)]
        );

    static SceneObject Piece(AccessoryGivingOptions s)
    {
        s.ItemBackgroundImage = Kit.Picture(null).Stretched();
        s.ItemImage = Kit.Icon(null, Side - 28).Pinned(Anchor.Center);
        // ItemDataSetting shows this fixed caption only for an AccessoryType of 3 or more.
        s.AccssoryTypeText = Kit.Label("Companion", Style.HudSmall).Pinned(Anchor.Bottom, 0, 6);
        var cell = Ui.Image("ItemSlot", Frames.Slot)
            .Sized(Side, Side)
            .Holding(s.ItemBackgroundImage, s.ItemImage, s.AccssoryTypeText)
            .OnTap(s.OnItemClick);
        return Kit.Column(cell, s.UpgradeText = Kit.Label(Style.Number)).Spaced(6);
    }

    static SceneObject Scroll(AccessoryGivingOptions s)
    {
        s.ScrollImage = Kit.Icon(null, Side - 28);
        var cell = Kit.Slot(s.ScrollImage, Side).Named("ScrollSlot").OnTap(s.OnScrollClick);
        return Kit.Column(cell, s.ScrollText = Kit.Label(Style.Strong)).Spaced(6);
    }

    /// <summary>
    /// The rig does not loop: OptionLoading starts it for each giving, then hides its owner and
    /// clears the animation name.
    /// </summary>
    static SceneObject Light(AccessoryGivingOptions s)
    {
        s.GivingOptionAnim = Ui.Box("AccessoryLight")
            .Add(new Rig { Data = Art.Load<RigData>("AccessoryLight"), Loop = false });
        s.GivingOptionAnim.Owner.LocalScale = new Vector3(LightScale);
        s.GivingOptionAnim.Owner.SetActive(false);
        return s.GivingOptionAnim.Owner;
    }

    /// <summary>
    /// Only hides the box, so OnHelpBoxClick can show the same one again.
    /// </summary>
    void OnHelpBoxClose()
    {
        PlayButtonSFX();
        OptionHelpBox.SetActive(false);
    }
}

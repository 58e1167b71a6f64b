namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The piece at the top, its five materials with their chances below, the price and the start at the foot.</summary>
partial class BlacksmithUpgradeEquipmentScreen
{
    const float MainSide = 132;
    const float MaterialSide = 92;
    const float LightScale = 120;

    /// <summary>
    /// The hints' band under the materials, and where a hint stands: reaching below the band towards the chance, and
    /// a little right of the middle, so that the guide's box, which opens over the foot of the screen at the end of
    /// the smith's lesson as a hint shows, covers the hint whole rather than leaving its top edge and corner showing
    /// above the box. The band itself keeps its height: the half has no room below the start to spare.
    /// </summary>
    const float HintBandWidth = 560,
        HintBandHeight = 64,
        HintRight = 16,
        HintDrop = 8;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Workshop<BlacksmithUpgradeEquipmentScreen>(
            "Upgrade",
            s =>
            {
                var back = Kit.BackButton(s.OnBackButtonClick);
                s.backButton = back.Owner;
                return back;
            },
            s =>
                [
                    Main(s),
                    Kit.Row([.. Materials(s)]).Spaced(12),
                    Kit.Area(HintBandWidth, HintBandHeight, s.hintContainer2 = Hint(s), Holder(s), SmithChat(s)),
                    Kit.Row(
                            Kit.Label("Chance", Style.Muted),
                            s.upgradeSlider = Kit.Bar(Palette.Good).FillWidth(),
                            s.upgradeSliderPercentage = Kit.Amount("0%")
                        )
                        .Spaced(12),
                    Kit.Spacer(),
                    Kit.Row(
                            Kit.Price(Icons.Gold, s.GoldValue = Kit.Amount("")),
                            Kit.Spacer(),
                            (
                                s.startUpgradeButton = Kit.MainButton("Start", s.OnStartButtonClick, Icons.Hammer)
                                    .Named("StartButton")
                                    .Owner
                            )
                        )
                        .Spaced(12),
                ]
        );
        screen.overlay2 = Ui.Fill("Overlay2", Color.Clear).Stretched().Owner;
        screen.overlay2.SetActive(false);
        screen.Owner.With(screen.overlay2);
        // A tap anywhere else on the workshop's half hides the hint. What takes it lies under the rest of the half,
        // not around it, so that the controls that the smith's lesson lifts out of the shade lift nothing more.
        var catcher = Ui.Fill("TapCatcher", Color.Clear).Stretched().OnTap(screen.OnPointerClick);
        catcher.Box.IgnoresLayout = true;
        screen.Owner[0].With(catcher.Owner);
        catcher.Owner.SiblingIndex = 0;
        return screen.Owner;
    }

    static SceneObject Main(BlacksmithUpgradeEquipmentScreen s)
    {
        s.UpgradeSlotItem = Kit.Part<UpgradeSlot>(slot =>
            InventorySystemScreen.Face(slot, MainSide).OnTap(slot.OnTapped)
        );
        s.finishUpgradeAnim = Ui.Box("Light").Add(new Rig { Data = Art.Load<RigData>("SmithLight") });
        s.finishUpgradeAnim.Owner.LocalScale = new Vector3(LightScale);
        s.finishUpgradeAnim.Owner.SetActive(false);
        return Kit.Row(
                s.UpgradeSlotItem.Owner.Holding(s.finishUpgradeAnim.Owner.Pinned(Anchor.Center)),
                Kit.Column(
                        s.itemInfoContainer = Kit.Column(
                                s.itemNameLabel = Kit.Label(Style.Heading).Aligned(Anchor.Left),
                                Kit.Row(
                                        s.statsValueLabel = Kit.Label(Style.Muted),
                                        s.beforeValueLabel = Kit.Amount(""),
                                        Kit.Icon(Icons.Next, 28),
                                        s.afterValueLabel = Kit.Amount("")
                                    )
                                    .Spaced(8),
                                s.upgradeLevelLabel = Kit.Label(Style.Good).Aligned(Anchor.Left),
                                SmithStatBox.Build(s.UpgradeSlotItem, lines: 6, withValue: false)
                            )
                            .Spaced(6)
                            .Aligned(Anchor.Left)
                            .Owner,
                        s.hintContainer = Kit.Paragraph(
                            "Choose a weapon or a piece of armour in your bag to upgrade."
                        ).Owner
                    )
                    .FillWidth()
            )
            .Spaced(16);
    }

    static SceneObject Hint(BlacksmithUpgradeEquipmentScreen s) =>
        Kit.Bubble(s.messageLabel2 = Kit.Label(Style.Strong))
            .Named("HintBubble")
            .Pinned(Anchor.Bottom, HintRight, -HintDrop)
            .Untouchable()
            .Hidden()
            .Owner;

    // What a material hint would hold beside the hints' own bubble; it is only ever hidden, and hiding it leaves a
    // hint that is up standing until its time is over.
    static SceneObject Holder(BlacksmithUpgradeEquipmentScreen s) =>
        s.messageContainer = Ui.Box("MessageContainer").Untouchable().Hidden();

    // The smith's own words over the work, quiet until something gives him a line.
    static SceneObject SmithChat(BlacksmithUpgradeEquipmentScreen s) =>
        s.blacksmithChatBubble = Kit.Bubble(s.blacksmithChatLabel = Kit.Label(Style.Ink))
            .Named("BlacksmithChat")
            .Pinned(Anchor.Center)
            .Untouchable()
            .Hidden()
            .Owner;

    static IEnumerable<SceneObject> Materials(BlacksmithUpgradeEquipmentScreen s)
    {
        s.MaterialSlotList = Kit.Many(
            BlackSmithMaterials,
            i =>
                Kit.Part<MaterialSlot>(slot =>
                        InventorySystemScreen.Face(slot, MaterialSide).OnTap(slot.OnRemoveAsMaterial)
                    )
                    .Named($"Material{i + 1}")
        );
        s.UpgradePercentTextList = Kit.Many(BlackSmithMaterials, _ => Kit.Label(Style.Good));
        for (var i = 0; i < BlackSmithMaterials; i++)
            yield return Kit.Column(s.MaterialSlotList[i].Owner, s.UpgradePercentTextList[i]).Spaced(4);
    }

    const int BlackSmithMaterials = Script.Blacksmith.Field.Materials;
}

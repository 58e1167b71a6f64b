/*
 * Builds the advance workshop's scene tree in code and fills the fields that the rest of the class
 * and its start and result extensions work with. Build assembles the screen from the row of
 * pieces, the requirements, the hint and the start button, each made by a helper that stores its
 * parts on the screen it is given. Whatever depends on a chosen piece starts hidden:
 * InitializeBlacksmithProcess reveals the price, the start and, for a limit break, the
 * requirements, and ResetBlacksmithProcess hides them again. The effects wait for the result to be
 * played.
 */
namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// The piece, its twin and the piece to come in a row; under them what a limit break takes besides, then the hint,
/// and the price and the start at the foot.
/// </summary>
partial class BlacksmithAdvanceScreen
{
    /// <summary>
    /// Shared by the main place, its animated copy and the result, so the copy covers the main
    /// place exactly.
    /// </summary>
    const float MainSide = 128;

    // Room for the twin's own level, written longer than a cell's, beside the mark of a full upgrade.
    const float TwinSide = 120;
    const float LightScale = 120;

    /// <summary>
    /// The price label starts empty, and its text is read back by PriceShown: "12,500" parses to
    /// 12500, while empty text counts as int.MaxValue and so fails the gold check for any smaller
    /// purse.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Workshop<BlacksmithAdvanceScreen>(
            s => s.BlacksmithHeader = Kit.Label("Limit Break", Style.Heading),
            s => Kit.BackButton(s.OnBackButtonClick),
            s =>
                [
                    Pieces(s),
                    s.advanceStatInfo = Kit.Row(
                            s.previewStatCaption = Kit.Label(Style.Muted),
                            s.previewStatLabel = Kit.Label(Style.Good)
                        )
                        .Spaced(8)
                        .Hidden()
                        .Owner,
                    Requirements(s),
                    Kit.Area(560, 56, s.HintContainer = Hint(s)),
                    Kit.Spacer(),
                    Kit.Row(
                            s.goldTextObject = Kit.Price(Icons.Gold, s.GoldValue = Kit.Amount("")).Hidden().Owner,
                            Kit.Spacer(),
                            Start(s)
                        )
                        .Spaced(12),
                ]
        );
        screen.dimObject = Ui.Fill("Dim", Palette.Scrim with { A = 0.3f }).Stretched().Untouchable().Hidden().Owner;
        // The tap handler below finds its target by position, so a child put ahead of the workshop
        // would take the tap in its place.
        screen.Owner.With(screen.dimObject);
        // A tap anywhere on the workshop's half hides the hint.
        screen.Owner[0].OnTap(screen.OnPointerClick);
        return screen.Owner;
    }

    static SceneObject Pieces(BlacksmithAdvanceScreen s)
    {
        s.UpgradeSlotItem = Kit.Part<UpgradeSlot>(slot =>
            InventorySystemScreen.Face(slot, MainSide).OnTap(slot.OnTapped)
        );
        // This copy lies over the main place and gets no tap handler. PlayResult gives it the
        // piece to come after a success, or the unchanged piece after a failure.
        s.slotAnimation = Kit.Part<UpgradeSlot>(slot => InventorySystemScreen.Face(slot, MainSide));
        s.slotAnimation.Owner.SetActive(false);
        s.advancingAnimation = Effect("Advancing", "SmithLight");
        s.advancingAnimationLightEffects = Effect("Light", "SmithLight");
        s.MaterialSlotItem = Kit.Part<MaterialSlot>(slot =>
                InventorySystemScreen.Face(slot, TwinSide).OnTap(slot.OnAdvancingRemoveAsMaterial)
            )
            .Named("Twin");
        s.InventorySlotItem = Kit.Part<InventorySlot>(slot =>
            {
                // Hidden until SetPreviewItem has a piece to draw; it reaches the arrow as the
                // first entry of AdvanceArrowSprites.
                var arrow = Kit.Icon(Icons.Rise, 32).Pinned(Anchor.TopRight, 6, 6).Hidden();
                slot.AdvanceArrowSprites = [arrow];
                return InventorySystemScreen.Face(slot, MainSide).Holding(arrow);
            })
            .Named("Result");
        // Reads "Result" only while no piece is previewed; SetPreviewItem puts the coming piece's
        // translated name here.
        s.InventorySlotItem.itemNameLabel = Kit.Label("Result", Style.Small);
        return Kit.Row(
                Kit.Column(
                        s.UpgradeSlotItem.Owner.Holding(
                            s.slotAnimation.Owner.Pinned(Anchor.Center),
                            s.advancingAnimation.Owner.Pinned(Anchor.Center),
                            s.advancingAnimationLightEffects.Owner.Pinned(Anchor.Center)
                        ),
                        s.mainStatLabel = Kit.Label(Style.Strong),
                        SmithStatBox.Build(s.UpgradeSlotItem, lines: 6, withValue: false, cellWidth: NarrowCell)
                    )
                    .Spaced(4),
                Kit.Icon(Icons.Plus, 32),
                Kit.Column(
                        s.MaterialSlotItem.Owner,
                        SmithStatBox.Build(s.MaterialSlotItem, lines: 5, withValue: true, cellWidth: NarrowCell)
                    )
                    .Spaced(4),
                Kit.Icon(Icons.Next, 36),
                Kit.Column(s.InventorySlotItem.Owner, s.InventorySlotItem.itemNameLabel).Spaced(4)
            )
            .Spaced(12);
    }

    /// <summary>
    /// One width for both stat boxes, so the main piece's and the twin's cells match.
    /// </summary>
    const float NarrowCell = 88;

    static SceneObject Requirements(BlacksmithAdvanceScreen s)
    {
        s.equipmentFragmentRequirement = RequirementItemLoader.Build("FragmentRequirement");
        s.armorFragmentRequirement = RequirementItemLoader.Build("ArmorFragmentRequirement");
        s.crystalFragmentRequirement = RequirementItemLoader.Build("CrystalFragmentRequirement");
        // The shield's view puts on a held shield, whatever the grade; the bag offers one only from four stars.
        var shield = RequirementItemLoader.Build("ShieldSlot", view => view.SetOnShield);
        // The slot sits on the same object as its loader, because ShieldView looks the loader up
        // through the slot's owner. On separate objects that lookup would miss it.
        s.ShieldRequirement = shield.Owner.Add(new ShieldSlot());
        s.PlusImage1 = Kit.Icon(Icons.Plus, 28);
        s.PlusImage2 = Kit.Icon(Icons.Plus, 28);
        // An advance needs none of these, so a two-star piece leaves the row empty, while a
        // three-star piece brings out both pluses, the equipment fragments and the shield.
        foreach (
            var hidden in (SceneObject[])
                [
                    s.PlusImage1.Owner,
                    s.PlusImage2.Owner,
                    s.equipmentFragmentRequirement.Owner,
                    s.armorFragmentRequirement.Owner,
                    s.crystalFragmentRequirement.Owner,
                    shield.Owner,
                ]
        )
            hidden.SetActive(false);
        return Kit.Row(
                s.PlusImage1.Owner,
                s.equipmentFragmentRequirement.Owner,
                s.armorFragmentRequirement.Owner,
                s.crystalFragmentRequirement.Owner,
                s.PlusImage2.Owner,
                shield.Owner
            )
            .Spaced(12);
    }

    /// <summary>
    /// ExecuteMessage writes only the first label, shows the bubble for HintSeconds, and hides it
    /// at once when both places are filled.
    /// </summary>
    static SceneObject Hint(BlacksmithAdvanceScreen s)
    {
        s.MessageTwoLabel = Kit.Label(Style.Muted).Hidden();
        s.MessageThreeLabel = Kit.Label(Style.Muted).Hidden();
        return Kit.Bubble(s.MessageOneLabel = Kit.Label(Style.Strong), s.MessageTwoLabel, s.MessageThreeLabel)
            .Pinned(Anchor.Center)
            .Untouchable()
            .Hidden()
            .Owner;
    }

    static SceneObject Start(BlacksmithAdvanceScreen s)
    {
        var button = Kit.MainButton("Start", s.OnStartButtonClick, Icons.Rise).Named("StartButton");
        // Kept apart from the button because the caption is rewritten as work is set up and
        // cleared.
        s.StartButtonText = button.Caption;
        s.startButton = button.Owner;
        s.startButton.SetActive(false);
        return s.startButton;
    }

    /// <summary>
    /// Makes an inactive rig with its data loaded but no animation chosen. PlayLight activates the
    /// light, names the animation, waits out its duration and deactivates it again.
    /// </summary>
    static Rig Effect(string name, string rig)
    {
        var effect = Ui.Box(name).Add(new Rig { Data = Art.Load<RigData>(rig) });
        effect.Owner.LocalScale = new Vector3(LightScale);
        effect.Owner.SetActive(false);
        return effect;
    }
}

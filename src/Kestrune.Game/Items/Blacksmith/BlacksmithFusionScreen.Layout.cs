/*
 * Builds the scene tree for both panels of the screen and fills the fields its other half works
 * with. Each template method calls Build, which hands Kit.Workshop the heading, the back button
 * and the body. The body is put together by Pieces, Help, Materials and StartButton, and each
 * stores the widgets it makes on the screen passed in as it returns their objects. Those
 * assignments sit inside the layout expressions, so moving or dropping a widget also decides
 * whether its field is set.
 */
namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The piece and what it will become at the top, the three helps and the smelting materials below, the
/// chance, the price and the start at the foot.</summary>
partial class BlacksmithFusionScreen
{
    const float PieceSide = 120;
    const float MaterialSide = 48;
    /// <summary>
    /// Sets the length of both material arrays. SetMaterial walks those arrays and asks the
    /// dictionary for material a + 1, so this number also decides which smelting materials are
    /// looked up: 1 and 2.
    /// </summary>
    const int SmeltingMaterials = 2;
    const float LightScale = 120;
    const float GlowScale = 110;

    // Each help's name keeps to its own column, shrinking no smaller than the game's least lettering, so that the
    // longest stone's name and a rank-up token's stand apart.
    const float HelpWidth = 180;
    const float HelpGap = 8;
    const float HelpNameLeastSize = 16;

    // The hint's own strip above the pieces, so that it never covers the main piece's level; the bubble rises into
    // the gap under the heading.
    const float HintHeight = 18;
    const float HintRise = 18;

    [Template(FusionPanel, Bundle.Ui)]
    static SceneObject BuildFusion() => Build(isFusion: true);

    [Template(AscensionPanel, Bundle.Ui)]
    static SceneObject BuildAscension() => Build(isFusion: false);

    static SceneObject Build(bool isFusion)
    {
        var screen = Kit.Workshop<BlacksmithFusionScreen>(
            s => s.BlacksmithHeader = Kit.Label(isFusion ? "Fusion" : "Ascension", Style.Heading),
            s => Kit.BackButton(s.OnBackButtonClick).Named("BackButton"),
            s =>
                [
                    Pieces(s),
                    Kit.Row(
                            Help(out s.LevelUpTokenRequirement, "LevelUpTokenRequirement"),
                            Help(out s.RankUpTokenRequirement, "RankUpTokenRequirement"),
                            Help(out s.ShieldRequirement, "ShieldRequirement")
                        )
                        .Spaced(HelpGap),
                    Kit.Row([
                            .. Materials(s),
                            Kit.Spacer(),
                            s.ProbabilityOfSuccess = Kit.Label(Style.Good).Named("Chance"),
                        ])
                        .Spaced(12)
                        .FillWidth(),
                    Kit.Spacer(),
                    Kit.Row(Kit.Price(Icons.Gold, s.GoldValue = Kit.Amount("")), Kit.Spacer(), StartButton(s))
                        .Spaced(12),
                ]
        );
        // Set only once the tree stands, so the builders above must go by the parameter;
        // s.isFusion would still be false while they run.
        screen.isFusion = isFusion;
        // Hidden until SetProbabilityOfSuccess is given a kind from 1 to 5.
        screen.ProbabilityOfSuccess.SetActive(false);
        return screen.Owner;
    }

    /// <summary>
    /// Keeps the caption, which ResetUpgradeSlots rewrites, and the owner, on which StartControl
    /// looks up the Button. That button's Interactable also tells the back button whether a run is
    /// in progress.
    /// </summary>
    static SceneObject StartButton(BlacksmithFusionScreen s)
    {
        var button = Kit.MainButton("Start Fusion", s.OnStartButtonClick, Icons.Hammer).Named("StartButton");
        s.StartButtonText = button.Caption;
        return s.startButton = button.Owner;
    }

    // The main piece, an arrow, and the product with its glow, under the hint's strip.
    static SceneObject Pieces(BlacksmithFusionScreen s)
    {
        s.UpgradeSlotItem = Kit.Part<UpgradeSlot>(slot =>
            InventorySystemScreen.Face(slot, PieceSide).OnTap(s.UpgradeSlotClick)
        );
        s.UpgradeSlotItem.Owner.Named("MainPiece");
        s.InventorySlotItem = Kit.Part<InventorySlot>(cell => InventorySystemScreen.Face(cell, PieceSide));
        s.InventorySlotItem.Owner.Named("Product");
        // The level and name labels are handed to the cell but laid out below it in Pieces'
        // column, so the product must exist before these two lines.
        s.InventorySlotItem.EquipmentLevelLabel = Kit.Label(Style.Muted);
        s.InventorySlotItem.itemNameLabel = Kit.Label(Style.Strong);
        s.advancingAnimationLightEffects = Effect("Light", "SmithLight", LightScale);
        var glow = Effect("FusionGlow", "SmithLight", GlowScale);
        // Kept as an object rather than a rig: ShowGlow switches it on first, then fetches the rig
        // from it to set the loop and the animation.
        s.fusionGlowingEffect = glow.Owner;
        s.HintContainer = Kit.Bubble(s.MessageOneLabel = Kit.Label(Style.Strong))
            .Pinned(Anchor.Top, 0, HintRise)
            .Untouchable()
            .Hidden()
            .Owner;
        // The height comes to 18 + 120 + 64 = 202: the hint's strip, the piece and the lines under
        // it. The row is pinned to the bottom, which leaves the strip free at the top.
        return Kit.Area(
            560,
            HintHeight + PieceSide + 64,
            Kit.Row(
                    Kit.Column(
                            s.UpgradeSlotItem.Owner.Holding(
                                s.advancingAnimationLightEffects.Owner.Pinned(Anchor.Center)
                            ),
                            s.mainStatLabel = Kit.Amount("")
                        )
                        .Spaced(6),
                    Kit.Icon(Icons.Next, 48),
                    Kit.Column(
                            s.InventorySlotItem.Owner.Holding(glow.Owner.Pinned(Anchor.Center)),
                            s.InventorySlotItem.itemNameLabel,
                            Kit.Row(s.InventorySlotItem.EquipmentLevelLabel, s.previewStatLabel = Kit.Amount(""))
                                .Spaced(8)
                        )
                        .Spaced(4)
                )
                .Spaced(24)
                .Pinned(Anchor.Bottom),
            s.HintContainer
        );
    }

    /// <summary>
    /// Puts the slot component on the same object as its requirement view. LevelUpView, RankUpView
    /// and ShieldView depend on that, as they find the view through the slot's owner.
    /// </summary>
    static SceneObject Help<T>(out T slot, string name)
        where T : Component, new()
    {
        var view = RequirementItemLoader.Build(name, width: HelpWidth);
        view.requirementLabel.Wide(HelpWidth).Fitted(width: false).MinFontSize = HelpNameLeastSize;
        slot = view.Owner.Add(new T());
        return view.Owner;
    }

    /// <summary>
    /// An iterator, so the two arrays are filled only when the result is enumerated, as the spread
    /// in Build does. Called without that, it would leave materialImages and materialTexts unset.
    /// </summary>
    static IEnumerable<SceneObject> Materials(BlacksmithFusionScreen s)
    {
        s.materialImages = Kit.Many(SmeltingMaterials, i => Kit.Icon(size: MaterialSide).Named($"Material{i + 1}"));
        s.materialTexts = Kit.Many(SmeltingMaterials, _ => Kit.Label(Style.Strong));
        for (var i = 0; i < SmeltingMaterials; i++)
            yield return Kit.Row(s.materialImages[i], s.materialTexts[i]).Spaced(4);
    }

    /// <summary>
    /// Scales the rig evenly on its three axes and leaves it inactive, so nothing shows until other
    /// code switches it on.
    /// </summary>
    static Rig Effect(string name, string rig, float scale)
    {
        var effect = Ui.Box(name).Add(new Rig { Data = Art.Load<RigData>(rig) });
        effect.Owner.LocalScale = new Vector3(scale);
        effect.Owner.SetActive(false);
        return effect;
    }
}

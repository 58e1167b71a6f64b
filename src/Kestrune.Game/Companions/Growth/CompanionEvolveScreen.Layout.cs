/*
 * Builds the evolve page as a template and leaves its controls in fields, through which the rest
 * of the class writes pictures, texts and colours. Build makes the controls inside the callback
 * given to HalfPage, where one assignment both fills a field and places the control. Both cards
 * come from Card, so their children stand in the same order, and the code that fills or empties
 * the material's card relies on the first of them. Taps lead to OnStoneClick, OnShieldClick,
 * OnEvolveButtonClick and OnBackButtonClick.
 */
namespace Kestrune.Game.Companions.Growth;

/// <summary>The companion's card and its twin's side by side, the stones and shield under them, the price and the
/// evolve button at the foot. It covers the detail screen, beside the grid that picks the twin.</summary>
partial class CompanionEvolveScreen
{
    const float FigureScale = 44;
    /// <summary>
    /// Also sets the width of the material card's hint: 200 - 32 = 168, which leaves 16 free on
    /// each side.
    /// </summary>
    const float CardWidth = 200;
    const float CardHeight = 236;

    /// <summary>
    /// Stays hidden and serves as the record of the picked twin: MaterialCompanion and CaptionOf
    /// read its state, data and bag index, while the visible figure stands in MaterialSpawner.
    /// </summary>
    [Bound]
    PetMaterialSlot petMatSlot;

    [Bound]
    GrowthWayBack wayBack;

    /// <summary>
    /// Spawn empties a spawner before it adds a figure, so each holds one at most. ShowFigures
    /// switches a spawner's parent, which is the whole card, so the nesting made in Card matters.
    /// The stone row shows from StarRequiredEvolSton on.
    /// </summary>
    [Bound]
    SceneObject evolveSpawner,
        evolveCircle,
        MaterialSpawner,
        materialCircle,
        stoneRow;

    [Bound]
    StarRow evolvePetGrade,
        materialPetGrade;

    [Bound]
    Image evolveBackground,
        materialBackground;

    [Bound]
    RequirementItemLoader evolutionStoneRequirement,
        shieldRequirement;

    [Bound]
    Label evolvePriceText;

    [Bound]
    public Button EvolveButton;

    public RequirementItemLoader EvolutionStoneRequirement => evolutionStoneRequirement;
    public RequirementItemLoader ShieldRequirement => shieldRequirement;
    Image evolutionStoneItem => evolutionStoneRequirement.requirementSprite;
    Label evolutionStoneText => evolutionStoneRequirement.requirementCapLabel;
    public Image ShieldItem => shieldRequirement.requirementSprite;
    public Label ShieldText => shieldRequirement.requirementCapLabel;
    /// <summary>
    /// The same objects as the public pair above, so a write through either name changes the one
    /// view.
    /// </summary>
    Image shieldItem => ShieldItem;
    Label shieldText => ShieldText;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.HalfPage<CompanionEvolveScreen>(
            Anchor.Left,
            null,
            s =>
                [
                    Kit.Heading("Evolve"),
                    Kit.Row(MainCard(s), Kit.Icon(Icons.Plus, 48), MaterialCard(s)).Spaced(20),
                    s.stoneRow = Kit.Row(
                            s.evolutionStoneRequirement = RequirementItemLoader.Build(
                                "EvolutionStone",
                                _ => s.OnStoneClick
                            ),
                            s.shieldRequirement = RequirementItemLoader.Build("ShieldRequirement", _ => s.OnShieldClick)
                        )
                        .Spaced(32)
                        .Named("Stones")
                        .Owner,
                    Kit.Row(
                            Kit.Price(Icons.Gold, s.evolvePriceText = Kit.Amount("").Named("EvolvePrice")),
                            s.EvolveButton = Kit.MainButton("Evolve", s.OnEvolveButtonClick, Icons.Rise)
                                .Named("StartEvolve")
                        )
                        .Spaced(32),
                    Kit.CloseButton(s.OnBackButtonClick).Floating(Anchor.TopRight, -12, -12),
                ]
        );
        // Show calls wayBack.Place(), so this field must be filled before the screen is first
        // shown.
        screen.wayBack = GrowthWayBack.Build(screen.OnBackButtonClick);
        return screen.Owner.With(screen.wayBack.Owner);
    }

    /// <summary>
    /// The blank hint keeps the first child's place, so both cards have the same child order.
    /// </summary>
    static SceneObject MainCard(CompanionEvolveScreen s) =>
        Card(
            s.evolveBackground = Ui.Image("MainCard", Frames.Slot),
            s.evolveSpawner = Ui.Box("EvolveSpawner"),
            s.evolveCircle = Glow("EvolveCircle"),
            s.evolvePetGrade = Kit.Stars(most: 6, size: 24),
            hint: Kit.Label("", Style.Muted)
        );

    static SceneObject MaterialCard(CompanionEvolveScreen s)
    {
        s.petMatSlot = PetMaterialSlot.Build(1).Hidden();
        var card = Card(
            s.materialBackground = Ui.Image("MaterialCard", Frames.Slot),
            s.MaterialSpawner = Ui.Box("MaterialSpawner"),
            s.materialCircle = Glow("MaterialCircle"),
            s.materialPetGrade = Kit.Stars(most: 6, size: 24),
            hint: Kit.Paragraph("Pick the same companion, fully strengthened.", Style.Muted)
                .Aligned(Anchor.Center)
                .Wide(CardWidth - 32)
        );
        // The slot is added after Card has placed the hint, which therefore stays at Owner[0], the
        // child that InitializePetMaterialSlotData hides and ResetMaterialPetObject shows again.
        return card.Holding(s.petMatSlot.Owner);
    }

    // The card's first child is the hint that shows while it is empty.
    static SceneObject Card(Image frame, SceneObject spawner, SceneObject glow, StarRow stars, Label hint) =>
        frame
            .Sized(CardWidth, CardHeight)
            .Holding(
                hint.Pinned(Anchor.Center),
                glow.Pinned(Anchor.Center, 0, 10),
                spawner.Pinned(Anchor.Bottom, 0, 50),
                stars.Pinned(Anchor.Bottom, 0, 12)
            )
            .Owner;

    /// <summary>
    /// Starts hidden until a companion is placed; the with expression tints a copy and leaves
    /// Palette.Mana as it is.
    /// </summary>
    static SceneObject Glow(string name) =>
        Kit.Picture(Frames.Glow).Tinted(Palette.Mana with { A = 0.45f }).Sized(170, 170).Named(name).Hidden().Owner;
}

/*
 * Builds the strengthen page as a template: the companion with its figures, the row of materials,
 * the price and start button, and the pieces that a run animates. Build assigns each control to
 * its field while placing it, and the rest of the class fills them in Show,
 * InitializePetStrengthSlotData and ShowPrice. FigurePlace and MaterialRow tie the parts together,
 * since the flying copy must leave from the first material and end at the companion, where the
 * effects also stand. The flying copy, effects, overlays and failure message start hidden.
 */
namespace Kestrune.Game.Companions.Growth;

/// <summary>The companion and its figures on top, the five materials with their chances under it, the price and the
/// start button at the foot. It covers the detail screen, beside the grid that picks the materials.</summary>
partial class CompanionStrengthenScreen
{
    public const string FlyClip = "CompanionStrengthen";
    const float FigureScale = 50;
    const float EffectScale = 80;
    const float Width = 560;
    const float Height = 556;
    const float MaterialRow = -96;
    /// <summary>
    /// Shared by the figure, both effects and the end of the flight, so moving it moves them
    /// together. It must stay declared above Fly: static fields are initialised in the order they
    /// are written, and Fly would otherwise read (0, 0).
    /// </summary>
    static readonly Vector2 FigurePlace = new(-150, 118);

    /// <summary>
    /// Runs 0.7 from first to last key. The copy rises from -96 to -36 by 0.25 and reaches 118 at
    /// 0.7, while x goes from the first material's place to -150. It swells to 1.15 by 0.2, then
    /// shrinks to 0.3 as it arrives.
    /// </summary>
    static readonly Clip Fly = new Clip(FlyClip)
        .X([(0, -2 * StrengthenMaterials.Step), (0.7f, FigurePlace.X)])
        .Y([(0, MaterialRow), (0.25f, MaterialRow + 60), (0.7f, FigurePlace.Y)])
        .Scale([(0, 1), (0.2f, 1.15f), (0.7f, 0.3f)]);

    /// <summary>
    /// Holds one figure at most: UpdateStrengthenSlot destroys the first child before it adds the
    /// next, and leaves the box empty if the companion has no template.
    /// </summary>
    [Bound]
    SceneObject petSpawner;

    [Bound]
    StrengthenMaterials materials;

    [Bound]
    StarRow petGradeList;

    /// <summary>
    /// The value labels read as "value + gain", such as "500 + 25" for 500 HP and a gain of 25. The
    /// level label reads "+3" at level 3 and the translated "Max" at the top level; at level 0 it
    /// keeps the blank that InitializeDefaultWindow wrote. That method leaves goldLabel alone, so
    /// the price changes through ShowPrice.
    /// </summary>
    [Bound]
    Label petNameLabel,
        currentHPValueLabel,
        currentDefValueLabel,
        currentDamageValueLabel,
        currentCritRateValueLabel,
        currentCritDamageMultiplierLabel,
        strengthenLevelValueLabel,
        goldLabel,
        strengthenFailRewardLabel;

    /// <summary>
    /// Taps during a run are dropped by the IsRunning check in OnStrengthenButtonClick, not by the
    /// button itself.
    /// </summary>
    [Bound]
    public Button StrengthenButton;

    /// <summary>The copy of the first material that flies into the companion.</summary>
    [Bound]
    public ClipPlayer materialAnimation;

    [Bound]
    public PetMaterialSlot flyingMaterial;

    /// <summary>
    /// Show hides both again, so an effect left on does not greet the next opening.
    /// </summary>
    [Bound]
    public Rig upgradeParentAnim,
        successglow;

    [Bound]
    GrowthWayBack wayBack;

    [Bound]
    public SceneObject overlay1,
        overlay2,
        strengthenFailRewardScreen;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.HalfPage<CompanionStrengthenScreen>(
            Anchor.Left,
            null,
            s =>
                [
                    Kit.Area(
                        Width,
                        Height,
                        Figure(s).At(FigurePlace.X, FigurePlace.Y - 8),
                        Stats(s).Pinned(Anchor.TopRight, 0, 0),
                        (s.materials = StrengthenMaterials.Build()).At(0, MaterialRow - 18),
                        Start(s).Pinned(Anchor.Bottom, 0, 0),
                        s.overlay1 = Ui.Fill("Overlay1", Color.Clear).Stretched().Owner.Hidden(),
                        Flying(s),
                        s.upgradeParentAnim = Effect("Light", "CompanionGrowth"),
                        s.successglow = Effect("Glow", "CompanionGrowthGlow"),
                        s.strengthenFailRewardScreen = FailReward(s),
                        Kit.CloseButton(s.OnBackButtonClick).Pinned(Anchor.TopRight, 30, 34)
                    ),
                ]
        );
        // Over the grid and the back bar too, while a run plays.
        screen.overlay2 = Ui.Fill("Overlay2", Color.Clear).Stretched().Owner.Hidden();
        // Shares the close button's handler, which ignores taps while IsRunning is set. Show
        // places this bar, so it must exist by then.
        screen.wayBack = GrowthWayBack.Build(screen.OnBackButtonClick);
        screen.Owner.With(screen.wayBack.Owner, screen.overlay2);
        return screen.Owner;
    }

    static SceneObject Figure(CompanionStrengthenScreen s) =>
        CompanionDetailScreen.Stand(
            s.petSpawner = Ui.Box("PetSpawner"),
            s.petGradeList = Kit.Stars(most: 6, size: 24),
            s.strengthenLevelValueLabel = Kit.Label(Style.Number).Named("StrengthenLevel"),
            new Vector2(210, 220)
        );

    static SceneObject Stats(CompanionStrengthenScreen s)
    {
        var stats = Kit.Column(
                Kit.Stat("HP", s.currentHPValueLabel = Gain("HpValue")),
                Kit.Stat("Defense", s.currentDefValueLabel = Gain("DefenseValue")),
                Kit.Stat("Damage", s.currentDamageValueLabel = Gain("DamageValue")),
                Kit.Stat("Critical Rate", s.currentCritRateValueLabel = Gain("CritRateValue", Style.Good)),
                Kit.Stat("Critical Damage", s.currentCritDamageMultiplierLabel = Gain("CritDamageValue", Style.Good))
            )
            .Spaced(0)
            .Named("Stats");
        return Kit.Column(Kit.Heading(s.petNameLabel = Kit.Label(Style.Heading).Named("PetName")), Kit.Inset(stats))
            .Spaced(6)
            .Wide(322);
    }

    /// <summary>
    /// Starts blank and falls back to the strong style when none is given, as for HP, defense and
    /// damage.
    /// </summary>
    static Label Gain(string name, Style? style = null) => Kit.Label("", style ?? Style.Strong).Named(name);

    static SceneObject Start(CompanionStrengthenScreen s) =>
        Kit.Row(
                Kit.Price(Icons.Gold, s.goldLabel = Kit.Amount("0").Named("Price")),
                s.StrengthenButton = Kit.MainButton("Strengthen", s.OnStrengthenButtonClick, Icons.Rise)
                    .Named("StartStrengthen")
            )
            .Spaced(32);

    static SceneObject Flying(CompanionStrengthenScreen s)
    {
        s.flyingMaterial = PetMaterialSlot.Build(StrengthenMaterials.Side);
        // The player sits on the slot's own object, so the clip moves and scales the whole copy.
        // Untouchable keeps the copy from taking taps meant for what lies under it.
        s.materialAnimation = s.flyingMaterial.Owner.Untouchable().Add<ClipPlayer>().Add(Fly);
        // Matches the first keys of Fly; if one changes without the other, the copy jumps as the
        // clip starts.
        s.flyingMaterial.Owner.At(-2 * StrengthenMaterials.Step, MaterialRow).SetActive(false);
        return s.flyingMaterial.Owner;
    }

    static Rig Effect(string name, string rig)
    {
        var effect = Ui.Box(name).At(FigurePlace.X, FigurePlace.Y).Add(new Rig { Data = Art.Load<RigData>(rig) });
        // The scale goes on the owner, so it enlarges the whole rig evenly.
        effect.Owner.LocalScale = new Vector3(EffectScale);
        effect.Owner.SetActive(false);
        return effect;
    }

    static SceneObject FailReward(CompanionStrengthenScreen s)
    {
        // Blank here because InitializeDefaultWindow writes the translated text each time the
        // screen is shown.
        s.strengthenFailRewardLabel = Kit.Paragraph("", Style.Hud).Named("FailReward").Wide(420);
        return Kit.Toast(s.strengthenFailRewardLabel).Named("FailRewardScreen").At(0, 40).Hidden().Owner;
    }
}

/*
 * Builds the refining page and fills the bound fields that the logic of MaterialProcessing paints.
 * A press on a kind goes through OnKindClick to OnProductiondifficulty, which paints the two ores
 * and their counts; the make button goes to OnMakingButtonClick, which checks the materials and
 * asks. The effect and the notice lie over the ores and start hidden: ShowEffect raises the first
 * when the server has agreed, and Result raises the second, then takes the effect away once the
 * materials are reloaded.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>Three ores as tabs; the ore and what it refines into side by side; the count and the make button below.</summary>
partial class MaterialProcessing
{
    const float OreSide = 128;
    const float EffectScale = 150;

    /// <summary>
    /// Kept in the order of AccessoryRules.Refining, so that kind 1 is at index 0;
    /// OnProductiondifficulty tints the buttons by that offset.
    /// </summary>
    [Bound]
    public Image[] ButtonImage;

    [Bound]
    public Image ItemImage,
        NextItemImage,
        newItemSprite;

    [Bound]
    public Label ItemCountText,
        NewItemCountText,
        ProcessingText,
        ExplanationText,
        NoticeText,
        newItemCount;

    [Bound]
    public SceneObject NoticeScreen,
        effect;

    /// <summary>The light of the refining, and the glow of its success.</summary>
    [Bound]
    public Rig successFailed,
        skeletonAnimation;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.MiddleWorkshop<MaterialProcessing>(
            "Material Processing",
            s => Kit.BackButton(s.OnBack),
            s =>
                [
                    Kit.Row([.. Kinds(s)]).Spaced(12),
                    Kit.Area(
                        560,
                        236,
                        Kit.Row(
                                Ore(
                                    s.ItemImage = Kit.Icon(null, OreSide - 24),
                                    s.ItemCountText = Kit.Label(Style.Strong)
                                ),
                                Kit.Icon(Icons.Next, 56),
                                Ore(
                                    s.NextItemImage = Kit.Icon(null, OreSide - 24),
                                    s.NewItemCountText = Kit.Label(Style.Number)
                                )
                            )
                            .Spaced(40)
                            .Pinned(Anchor.Center),
                        (s.effect = Effect(s)).Pinned(Anchor.Center),
                        (s.NoticeScreen = Notice(s)).Pinned(Anchor.Center)
                    ),
                    Kit.Parchment(s.ExplanationText = Kit.Paragraph().Aligned(Anchor.Center)),
                    Kit.Row(
                            Kit.Button(
                                    Tone.Blue,
                                    s.OnMultyCountButtonClick,
                                    s.ProcessingText = Kit.Label("1 Count", Tone.Blue.Lettering)
                                )
                                .Named("CountButton"),
                            Kit.MainButton("Make", s.OnMakingButtonClick, Icons.Hammer).Named("MakeButton")
                        )
                        .Spaced(24),
                ]
        );

    /// <summary>
    /// Runs lazily, one button at a time, so ButtonImage is complete only when the whole sequence
    /// has been read; the spread in Build does that at once.
    /// </summary>
    static IEnumerable<SceneObject> Kinds(MaterialProcessing s)
    {
        s.ButtonImage = new Image[AccessoryRules.Refining.Length];
        foreach (var (index, (ore, _)) in AccessoryRules.Refining.Index())
        {
            var button = Kit.Button(ore, null, Tone.Blue, Art.Sprite(Bundle.Material, ore)).Named($"Kind{index + 1}");
            // Kinds count from 1 while the table counts from 0: the first ore, at index 0, is
            // named Kind1 and sends 1.
            button.Clicked.Bind(s.OnKindClick, index + 1);
            s.ButtonImage[index] = button.Image;
            yield return button;
        }
    }

    /// <summary>
    /// The pictures passed in are 104 wide for a slot of 128, which leaves 12 on each side when
    /// centred.
    /// </summary>
    static SceneObject Ore(Image picture, Label count) => Kit.Column(Kit.Slot(picture, OreSide), count).Spaced(8);

    // The light plays over the two ores, and a tap on its veil skips to the result.
    static SceneObject Effect(MaterialProcessing s)
    {
        // The same 560 by 236 as the area around the ores in Build, so the veil covers them and
        // takes the taps there; change both sizes together.
        var veil = Ui.Fill("EffectBackground", Palette.Scrim with { A = 0.5f }).Sized(560, 236);
        veil.OnTap(s.OnAnimationBackgroundButtonClick);
        // This rig plays the refining light and then "success" at four times the speed; the one
        // below plays only the success glow.
        s.successFailed = Glow(veil.Owner, "SmithLight");
        s.skeletonAnimation = Glow(veil.Owner, "AccessoryGlow");
        veil.Holding(
            Kit.Column(s.newItemSprite = Kit.Icon(null, OreSide - 24), s.newItemCount = Kit.Label(Style.Number))
                .Spaced(6)
                .Pinned(Anchor.Center)
        );
        // Starts switched off; ShowEffect switches it on, and the end of Result switches it off
        // again.
        veil.Owner.SetActive(false);
        return veil.Owner;
    }

    /// <summary>
    /// Hangs a light that plays once under the given object and returns its rig, which the caller
    /// must keep to play it. The data name also names the box.
    /// </summary>
    static Rig Glow(SceneObject under, string data)
    {
        var light = Ui.Box(data).Pinned(Anchor.Center).Add(new Rig { Data = Art.Load<RigData>(data), Loop = false });
        light.Owner.LocalScale = new Vector3(EffectScale);
        under.With(light.Owner);
        return light;
    }

    /// <summary>
    /// Hidden until Result has set its text and shows it; the button only hides it again and does
    /// not end the run.
    /// </summary>
    static SceneObject Notice(MaterialProcessing s) =>
        Kit.Panel(
                s.NoticeText = Kit.Label(Style.Strong),
                Kit.SmallButton("OK", s.OnCloseNoice).Named("NoticeOkButton").OnlyWayOut()
            )
            .Padded(24)
            .Hidden()
            .Owner;

    /// <summary>
    /// A press during a run changes nothing, since OnProductiondifficulty returns while making_ing
    /// is set.
    /// </summary>
    void OnKindClick(int kind) => OnProductiondifficulty(kind);
}

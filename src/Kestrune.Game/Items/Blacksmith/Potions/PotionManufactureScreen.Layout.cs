/*
 * Builds the potion workshop's panel and fills the screen's fields with the parts that change
 * later. Build lays out the herbs, the odds, the area for the result and the brew button, taking
 * the first two from Herbs and Odds and the smith's light from Light. The success box, the failure
 * box and the light share one area and all start hidden. PotionBrewing then shows the light, and
 * after it one of the boxes, through the fields set here.
 */
namespace Kestrune.Game.Items.Blacksmith.Potions;

/// <summary>The herbs with their counts, the odds on parchment, the result or the smith's light where the brew plays, and
/// the brew button.</summary>
partial class PotionManufactureScreen
{
    const float HerbSide = 112;
    const float LightScale = 140;
    /// <summary>
    /// Of the 104 in height the gold's strip takes 40, which leaves 64 for the odds while the strip
    /// is in use.
    /// </summary>
    const float OddsHeight = 104;
    const float GoldHeight = 40;

    /// <summary>
    /// The fields are assigned inside the layout expression, so each holds the very object placed
    /// in the tree. For the two result boxes that is the Owner at the end of the chain, which is
    /// what PotionBrewing switches on.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Workshop<PotionManufactureScreen>(
            "Potion Manufacture",
            s => Kit.BackButton(s.OnBack),
            s =>
                [
                    Kit.Row([.. Herbs(s)]).Spaced(48),
                    Kit.Parchment(Odds(s)).FillWidth(),
                    Kit.Area(
                        560,
                        112,
                        s.Result_success = Kit.Glass(
                                Kit.Row(
                                        s.Result_success_mat_image = Kit.Icon(null, 72),
                                        s.Result_success_text = Kit.Label(Style.Strong)
                                    )
                                    .Spaced(12),
                                Kit.SmallButton("OK", s.CloseResult).OnlyWayOut()
                            )
                            .Pinned(Anchor.Center)
                            .Hidden()
                            .Owner,
                        s.Result_fail = Kit.Glass(
                                Kit.Label("The brew has failed.", Style.Bad),
                                Kit.SmallButton("OK", s.CloseResult).OnlyWayOut()
                            )
                            .Pinned(Anchor.Center)
                            .Hidden()
                            .Owner,
                        (s.Play_anim = Light()).Owner
                    ),
                    Kit.MainButton("Brew", s.OnClickManufacture, Icons.PotionHealth).Named("BrewButton"),
                ]
        );

    /// <summary>
    /// The odds over the strip of the gold that a smith's work costs. Brewing costs none: the screen hides the gold and
    /// lets the odds down over its strip, in larger letters.
    /// </summary>
    static SceneObject Odds(PotionManufactureScreen s)
    {
        s.probabilitiesInfoText = Kit.Paragraph()
            .Aligned(Anchor.Center)
            .Fitted(width: false, height: false)
            .Stretched(new Insets(0, 0, 0, GoldHeight));
        s.required_gold_Text = Kit.Label(Style.Number)
            .Aligned(Anchor.Center)
            .Fitted(width: false, height: false)
            .Docked(Anchor.Bottom, GoldHeight);
        // The width is given as 0 because FillWidth takes it from the parent; only the height is
        // fixed here.
        return Kit.Area(0, OddsHeight, s.probabilitiesInfoText, s.required_gold_Text).FillWidth();
    }

    /// <summary>
    /// An iterator: nothing in it runs, and the three arrays stay unset, until the result is
    /// enumerated. Build spreads it into the row at once, which fills them.
    /// </summary>
    static IEnumerable<SceneObject> Herbs(PotionManufactureScreen s)
    {
        s.Manufacturing_mat_backgorund_images = Kit.Many(
            Shown,
            _ => Ui.Image("Herb", Frames.Slot).Sized(HerbSide, HerbSide)
        );
        // The icon measures 112 - 24 = 88 and is centred in its slot, so 12 of the slot shows on
        // each side.
        s.Manufacturing_mat_images = Kit.Many(Shown, _ => Kit.Icon(null, HerbSide - 24));
        s.Manufacturing_matNum_texts = Kit.Many(Shown, _ => Kit.Label(Style.Strong));
        // One index ties a herb's slot, icon, name and count together, so material_sprite_name
        // needs at least Shown entries. The name is read here once, while the icon and the count
        // start empty.
        for (var i = 0; i < Shown; i++)
            yield return Kit.Column(
                    s.Manufacturing_mat_backgorund_images[i]
                        .Holding(s.Manufacturing_mat_images[i].Pinned(Anchor.Center)),
                    Kit.Label(s.material_sprite_name[i], Style.Muted),
                    s.Manufacturing_matNum_texts[i]
                )
                .Spaced(6);
    }

    static Rig Light()
    {
        var light = Ui.Box("Light").Pinned(Anchor.Center).Add(new Rig { Data = Art.Load<RigData>("SmithLight") });
        (light.Owner.LocalScale, light.Loop) = (new Vector3(LightScale), false);
        // Hidden and without an animation until a brew is played: PotionBrewing switches the owner
        // on, clears the animation's name and sets it again, then hides the owner once the
        // animation's duration has passed.
        light.Owner.SetActive(false);
        return light;
    }
}

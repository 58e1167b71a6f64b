/*
 * Builds one fighter's panel and keeps its widgets in fields for PVPHUDScreen, which makes two of
 * them and writes names, figures and bar values straight into those fields. The panel holds no
 * fight state and computes nothing from the numbers it shows.
 */
namespace Kestrune.Game.Modes.Arena.Duels.Hud;

/// <summary>One side of the duel's HUD: portrait, name and level, and HP and MP each as a bar with its figures.</summary>
public sealed class FighterPanel : Component
{
    const float Width = 430;

    [Bound]
    public Image icon;

    [Bound]
    public Label playerName,
        playerLevel,
        hpNumerator,
        hpDenominator,
        mpNumerator,
        mpDenominator;

    [Bound]
    public Slider hpSlider,
        mpSlider;

    /// <param name="mirrored">The right-hand side shows its portrait on the right.</param>
    public static FighterPanel Build(int side, bool mirrored) =>
        Kit.Part<FighterPanel>(s =>
        {
            var prefix = $"player{side}";
            // Built without a picture; PVPHUDScreen sets the sprite whenever it is shown.
            s.icon = Kit.Portrait(null, 84).Named($"{prefix}Icon");
            var figures = Kit.Column(
                    Kit.Row(
                            s.playerName = Kit.Label(Style.Hud).Named($"{prefix}playerName"),
                            Kit.Spacer(),
                            Kit.Label("LV", Style.HudSmall with { Color = Palette.Gold }),
                            s.playerLevel = Kit.Label(Style.Hud).Named($"{prefix}playerLevel")
                        )
                        .Spaced(6)
                        .FillWidth(),
                    s.hpSlider = Kit.Bar(Palette.Health, Figures(s, prefix, "Hp"), 26).Named($"{prefix}HpSlider"),
                    s.mpSlider = Kit.Bar(Palette.Mana, Figures(s, prefix, "Mp"), 18).Named($"{prefix}MpSlider")
                )
                .Spaced(4)
                .FillWidth();
            // Mirroring swaps the portrait and the column of figures and leaves the order inside
            // the column alone, so name and level read the same way on both sides.
            var row = mirrored ? Kit.Row(figures, s.icon) : Kit.Row(s.icon, figures);
            return Kit.Glass(row.Spaced(10).FillWidth()).Wide(Width).Named($"Player{side}Panel").Owner;
        });

    /// <summary>"current / maximum", the two figures apart so that each can be written alone.</summary>
    static Label Figures(FighterPanel s, string prefix, string kind)
    {
        var current = Kit.Label("0", Style.HudSmall).Named($"{prefix}{kind}Numerator");
        var whole = Kit.Label("0", Style.HudSmall).Named($"{prefix}{kind}Denominator");
        // Stores the pair in the fields that match the bar; a kind other than "Hp" lands in the MP
        // fields.
        if (kind == "Hp")
            (s.hpNumerator, s.hpDenominator) = (current, whole);
        else
            (s.mpNumerator, s.mpDenominator) = (current, whole);
        // Kit.Bar is given a single label, so an empty one serves as carrier for the row of
        // current figure, stroke and maximum, pinned to its centre.
        var holder = Kit.Label("", Style.HudSmall);
        holder.Owner.With(
            Kit.Row(current, Kit.Label("/", Style.HudSmall), whole).Spaced(4).Pinned(Anchor.Center, 0, 0).Owner
        );
        return holder;
    }
}

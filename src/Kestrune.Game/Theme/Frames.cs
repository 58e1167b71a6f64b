/*
 * Gives screens a typed name for each built-in sprite, so that callers such as ItemCell need not
 * spell out the file names. Every property asks Kit for its sprite each time it is read and keeps
 * nothing here. The string alone picks the picture: renaming a property changes nothing on screen,
 * while a mistyped string still compiles.
 */
namespace Kestrune.Game.Theme;

/// <summary>The built-in frames and decorations, from content/ui/frames.</summary>
public static class Frames
{
    /// <summary>A round dot in greys, drawn in whatever colour it is given.</summary>
    public static Sprite AlarmDot => Kit.Sprite("alarm-dot");
    public static Sprite Backdrop => Kit.Sprite("backdrop");
    public static Sprite Badge => Kit.Sprite("badge");
    public static Sprite BarFill => Kit.Sprite("bar-fill");
    public static Sprite BarTrack => Kit.Sprite("bar-track");
    public static Sprite Bubble => Kit.Sprite("bubble");
    /// <summary>
    /// Each button colour is a sprite of its own, not one grey sprite tinted as AlarmDot is, so a
    /// new colour needs a new picture.
    /// </summary>
    public static Sprite ButtonBlue => Kit.Sprite("button-blue");
    public static Sprite ButtonGold => Kit.Sprite("button-gold");
    public static Sprite ButtonGreen => Kit.Sprite("button-green");
    public static Sprite ButtonGrey => Kit.Sprite("button-grey");
    public static Sprite ButtonRed => Kit.Sprite("button-red");
    public static Sprite ButtonSlate => Kit.Sprite("button-slate");
    public static Sprite Card => Kit.Sprite("card");
    public static Sprite CardSelected => Kit.Sprite("card-selected");
    public static Sprite Checkbox => Kit.Sprite("checkbox");
    public static Sprite Chip => Kit.Sprite("chip");
    public static Sprite Combo => Kit.Sprite("combo");
    public static Sprite Disc => Kit.Sprite("disc");
    public static Sprite Divider => Kit.Sprite("divider");
    public static Sprite Field => Kit.Sprite("field");
    public static Sprite Glass => Kit.Sprite("glass");
    public static Sprite Glow => Kit.Sprite("glow");
    public static Sprite Heading => Kit.Sprite("heading");
    public static Sprite Inset => Kit.Sprite("inset");
    public static Sprite Joystick => Kit.Sprite("joystick");
    public static Sprite Knob => Kit.Sprite("knob");
    public static Sprite Medallion => Kit.Sprite("medallion");
    public static Sprite Panel => Kit.Sprite("panel");
    public static Sprite Parchment => Kit.Sprite("parchment");
    public static Sprite Pedestal => Kit.Sprite("pedestal");
    public static Sprite Pill => Kit.Sprite("pill");
    public static Sprite Rays => Kit.Sprite("rays");
    public static Sprite Ribbon => Kit.Sprite("ribbon");
    /// <summary>
    /// The round set comes in blue, gold, green and red only; ButtonGrey and ButtonSlate have no
    /// round partner.
    /// </summary>
    public static Sprite RoundBlue => Kit.Sprite("round-blue");
    public static Sprite RoundGold => Kit.Sprite("round-gold");
    public static Sprite RoundGreen => Kit.Sprite("round-green");
    public static Sprite RoundRed => Kit.Sprite("round-red");
    /// <summary>
    /// ItemCell lays this over its frame, reaching slightly past the edges, and shows or hides it
    /// to mark the selected cell.
    /// </summary>
    public static Sprite Selection => Kit.Sprite("selection");
    /// <summary>
    /// The frame of an empty ItemCell, put back by Clear in place of a grade's frame.
    /// </summary>
    public static Sprite Slot => Kit.Sprite("slot");
    public static Sprite Solid => Kit.Sprite("solid");
    public static Sprite Spinner => Kit.Sprite("spinner");
    /// <summary>
    /// Off and on are separate sprites, as with the tabs below, so a change of state means
    /// assigning the other one.
    /// </summary>
    public static Sprite SwitchOff => Kit.Sprite("switch-off");
    public static Sprite SwitchOn => Kit.Sprite("switch-on");
    public static Sprite TabOff => Kit.Sprite("tab-off");
    public static Sprite TabOn => Kit.Sprite("tab-on");
    public static Sprite TopBar => Kit.Sprite("top-bar");
    public static Sprite Window => Kit.Sprite("window");
    public static Sprite WindowTitled => Kit.Sprite("window-titled");
}

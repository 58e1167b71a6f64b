/*
 * Builds the controls a player sets: checks, switches, sliders, text fields and drop-downs. Each
 * builder first assembles the look from `Kit` and `Ui` parts, then adds the component that holds
 * the value to the outermost object and returns that component, so callers read and lay out the
 * control through it. The component is handed the parts it drives, such as a mark, knob or label.
 * Where a builder takes a handler, it binds it last, after the starting value or options are set.
 */
namespace Kestrune.Game.Theme;

/// <summary>Controls that hold a value.</summary>
public static class KitInputs
{
    const float FieldHeight = 48;

    extension(Kit)
    {
        // The toggle sits on the whole row, so the caption belongs to it as much as the box does.
        // An empty caption leaves out the label and names the row "Check".
        public static Toggle Check(string caption, Action<bool>? onChanged = null, bool isOn = false)
        {
            var mark = Kit.Icon(Icons.Check, 40).At(3, 3);
            var box = Ui.Image("Box", Frames.Checkbox).Holding(mark);
            var row =
                caption.Length > 0
                    ? Kit.Row(box, Kit.Label(caption).Named("Text")).Named(caption)
                    : Kit.Row(box).Named("Check");
            return Wire(row.Spaced(8), mark, onChanged, isOn);
        }

        public static Toggle Switch(Action<bool>? onChanged = null, bool isOn = false)
        {
            var mark = Ui.Image("On", Frames.SwitchOn);
            return Wire(Ui.Image("Switch", Frames.SwitchOff).Holding(mark), mark, onChanged, isOn);
        }

        /// <summary>A row of checks of which one is on.</summary>
        public static ListLayout OneOf(params Toggle[] choices)
        {
            var row = Kit.Row([.. choices]);
            // The row itself serves as the group: sharing that one object is what ties the choices
            // together.
            foreach (var choice in choices)
                choice.Group = row;
            return row;
        }

        /// <summary>From 0 to 1 until its bounds are set. It takes the width left.</summary>
        public static Slider Slider(Action<float>? onChanged = null, float value = 0)
        {
            var knob = Ui.Image("Knob", Frames.Knob);
            // Replaces the gauge's own 200 by 24 with insets from the slider's box: at 240 by 40
            // the track is 208 by 20, leaving 16 at each end.
            var track = Kit.Gauge(Palette.Experience).Sized(0, 0).Stretched(new Insets(16, 10)).Holding(knob);
            // The initializer runs in order, so the bar and knob are in place before the value is
            // set.
            var slider = Ui.Box("Slider", track)
                .Sized(240, 40)
                .FillWidth()
                .Add(
                    new Slider
                    {
                        Bar = track,
                        Knob = knob.Box,
                        Value = value,
                    }
                );
            if (onChanged is not null)
                slider.Changed.Bind(onChanged);
            return slider;
        }

        /// <summary>A line of typed text. It takes the width left.</summary>
        public static TextField Input(string placeholder = "", int maxLength = 0, TextFilter filter = TextFilter.Any)
        {
            // Both labels get the same insets, so typed text starts where the placeholder stood.
            var (text, hint) = (
                FieldText(Kit.Label()),
                FieldText(Kit.Label(placeholder, Style.Muted)).Named("Placeholder")
            );
            (text.MinFontSize, hint.Opacity) = (0, 0.7f);
            var field = Ui.Image("Input", Frames.Field).Sized(280, FieldHeight).FillWidth().Holding(hint, text);
            return field.Owner.Add(
                new TextField
                {
                    Label = text,
                    Placeholder = hint,
                    MaxLength = maxLength,
                    Filter = filter,
                }
            );
        }

        public static DropDown DropDown(Action<int>? onChanged, params string[] options)
        {
            // The arrow takes 28 and stands 10 from the edge, 38 in all, so 44 keeps a long
            // caption 6 clear of it.
            var caption = FieldText(Kit.Label(), right: 44);
            caption.Translated = true;
            var face = Ui.Image("DropDown", Frames.Field)
                .Sized(224, FieldHeight)
                .Holding(caption, Kit.Icon(Icons.Down, 28).Pinned(Anchor.Right, -10));
            var dropDown = face.Owner.Add(new DropDown { Caption = caption, ListSprite = Frames.Panel });
            dropDown.SetOptions(options);
            // Bound after the options are filled in, so a change raised by that call does not
            // reach the handler.
            if (onChanged is not null)
                dropDown.Changed.Bind(onChanged);
            return dropDown;
        }
    }

    /// <summary>
    /// Insets the label within its field: a 280 by 48 input leaves 252 by 44 for text.
    /// </summary>
    static Label FieldText(Label label, float right = 14) =>
        label.Aligned(Anchor.Left).Sized(0, 0).Stretched(new Insets(14, 2, right, 2));

    static Toggle Wire(SceneObject face, Graphic mark, Action<bool>? onChanged, bool isOn)
    {
        var toggle = face.Add(new Toggle { Mark = mark, IsOn = isOn });
        if (onChanged is not null)
            toggle.Changed.Bind(onChanged);
        return toggle;
    }
}

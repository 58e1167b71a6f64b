/*
 * Builds the widgets of the channel chooser and wires them to their components. Chooser makes one
 * ChannelContainer that holds the current channel's button and the hidden list panel, and the
 * button opens the list through OpenChannel. Slot is the template row that ChannelParent
 * instantiates under the list's content, which is why Chooser hands that content over as
 * ParentTransform.
 */
namespace Kestrune.Game.Realtime.Channels;

partial class CharSelChannelSelectScreen
{
    const float ChooserWidth = 280;

    /// <summary>
    /// The member's name is the sprite's name, so renaming a ChannelState member changes the icon
    /// that is looked up.
    /// </summary>
    public static Sprite? IconOf(ChannelState state) => Art.Sprite(Bundle.Button, $"{state}");

    /// <summary>The current channel and its sliding list, at the lower left. The character selection's canvas lists it among its children.</summary>
    [Template(nameof(CharSelChannelSelectScreen))]
    public static CharSelChannelSelectScreen Chooser() =>
        Kit.Overlay<CharSelChannelSelectScreen>(s =>
            [
                Kit.Part<ChannelContainer>(container =>
                {
                    var list = Kit.List();
                    container.ParentTransform = list.Content;
                    s.currentChannelSlot = CurrentChannel(container.OpenChannel);
                    container.CurrentChannelView = Standing(s.currentChannelSlot.Owner.Named("CurrentChannel"));
                    container.ChannelContainerObject = Standing(
                        Kit.Panel(list).Padded(8).Sized(ChooserWidth + 24, 376).Named("ChannelList").Hidden()
                    );
                    return Kit.Layer(container.CurrentChannelView, container.ChannelContainerObject);
                }),
            ]
        );

    static SceneObject Standing(SceneObject item)
    {
        // With the pivot at the foot, the 60 high button and the 376 high panel stand on the same
        // line, and the list ends its slide where the button stood.
        item.Box.Pivot = Anchor.Bottom.Fraction;
        return item.At(ChannelContainer.OpenPosition.X, ChannelContainer.OpenPosition.Y);
    }

    /// <summary>
    /// The slot's fields are assigned while the button's arguments are evaluated, so a widget taken
    /// out of the list leaves its field unset.
    /// </summary>
    static CharSelCurrentChannelSlot CurrentChannel(Action open) =>
        Kit.Part<CharSelCurrentChannelSlot>(s =>
            Kit.Button(
                    Tone.Slate,
                    open,
                    s.channelStatusImage = Kit.Icon(Icons.Channel, 36),
                    s.channelLabel = Kit.Label("Channel", Style.Strong).Aligned(Anchor.Left),
                    Kit.Icon(Icons.Up, 28)
                )
                .Sized(ChooserWidth, 60)
        );

    [Template(CharSelChannelSlot.Template)]
    static CharSelChannelSlot Slot() =>
        Kit.Part<CharSelChannelSlot>(s =>
            Kit.Card(
                    s.IconImage = Kit.Icon(null, 36),
                    s.channelLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                    s.stateLabel = Kit.Label(Style.Muted)
                )
                .Spaced(8)
                .Tall(60)
                .OnTap(s.SetCurrentChannel)
        );
}

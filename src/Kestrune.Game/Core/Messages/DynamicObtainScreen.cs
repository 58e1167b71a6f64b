/*
 * Builds a "Rewards" dialog with two icon slots in a row and a Close button that also answers the
 * back key. The icons start as a chest and a gift, and the public images let callers replace them.
 */
namespace Kestrune.Game.Core.Messages;

/// <summary>A notice of two rewards, each on its grade's frame.</summary>
public sealed class DynamicObtainScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DYNAMIC_OBTAIN_SCREEN_STRING;

    /// <summary>
    /// Build assigns these, each icon before the slot that wraps it.
    /// </summary>
    [Bound]
    public Image icon1itemBackground,
        itemIcon1,
        icon2itemBackground,
        itemIcon2;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<DynamicObtainScreen>(
            "Rewards",
            s =>
                [
                    Kit.Row(
                        s.icon1itemBackground = Kit.Slot(s.itemIcon1 = Kit.Icon(Icons.Chest)),
                        s.icon2itemBackground = Kit.Slot(s.itemIcon2 = Kit.Icon(Icons.Gift))
                    ),
                    Kit.MainButton("Close", s.OnCloseButtonClick).OnBackKey(),
                ]
        );

    public void OnCloseButtonClick() => OnBack();
}

/*
 * Chooses a slot's frame and picture from a good's name and kind number, making short-lived item
 * records because ItemArt works from those. Weapons and armor are framed by the rank that the slot
 * already holds, so ItemRank must be set before Draw is called. Other kinds get the plain frame.
 */
using ListedKind = Kestrune.Protocol.Scripts.Script.Market.ListedKind;

namespace Kestrune.Game.Items.Market;

/// <summary>The list names each good and its kind only; its picture and frame are drawn from those.</summary>
static class MarketPictures
{
    public static void Draw(TradeSlot slot, string name, string type)
    {
        // Text that is no number counts as 0, and a kind that matches none of the named ones is
        // drawn as a plain item.
        var kind = int.TryParse(type, out var number) ? number : 0;
        var (frame, picture) = kind switch
        {
            ListedKind.Weapon => (
                ItemArt.Frame(new WeaponItem { itemGrade = (ItemGrade)slot.ItemRank }),
                ItemArt.Picture(new WeaponItem { itemName = name })
            ),
            >= ListedKind.Shirt and <= ListedKind.Shoes => (
                ItemArt.Frame(new ArmorItem { itemGrade = (ItemGrade)slot.ItemRank }),
                ItemArt.Picture(new ArmorItem { itemName = name })
            ),
            ListedKind.Companion => (ItemArt.PlainFrame, Art.Sprite(Bundle.PetIcon, name)),
            ListedKind.Accessory => (ItemArt.PlainFrame, ItemArt.Picture(new AccessoryItem { ItemName = name })),
            ListedKind.Material => (ItemArt.PlainFrame, ItemArt.Picture(new MaterialItem { materialName = name })),
            _ => (ItemArt.PlainFrame, ItemArt.Picture(new Item { itemName = name })),
        };
        slot.DrawPicture(frame, picture);
    }
}

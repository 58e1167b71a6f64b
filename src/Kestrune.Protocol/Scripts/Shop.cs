namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The item mall and the merchants.</summary>
    public static class Shop
    {
        public static readonly Script ExpandInventory = new(
            "ItemMall_SP/Shop/renew_ItemMall_ExpandInventory.php",
            "expandInventory"
        );

        public static class Field
        {
            public const string Bag = "inventory";
        }
    }
}

namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The players' market: listings that any character may buy, paid for and delivered by mail.</summary>
    public static class Market
    {
        const string Folder = "Market/";

        public static readonly Script ListItems = new(Folder + "renew_Item_List.php", "itemList");

        /// <summary>One listing in full; its reply shares the list's key.</summary>
        public static readonly Script ViewItem = new(Folder + "renew_Item_View.php", "itemList");
        public static readonly Script AddItem = new(Folder + "renew_Add_Item.php", "addItem");
        public static readonly Script BuyItem = new(Folder + "renew_Buy_Item.php", "buyItem");

        /// <summary>A new price for one's own listing, which no control of the game asks for.</summary>
        public static readonly Script EditPrice = new(Folder + "renew_Edit_Price.php", "editPrice");

        /// <summary>The kinds of goods as a registration names them: a trade's, and two more.</summary>
        public static class Kind
        {
            public const int Weapon = Trade.Kind.Weapon;
            public const int Armor = Trade.Kind.Armor;
            public const int Companion = Trade.Kind.Companion;
            public const int Consumable = Trade.Kind.Consumable;
            public const int Material = Trade.Kind.Material;
            public const int Accessory = 7;
            public const int Keys = 8;
        }

        /// <summary>The kinds of goods as the list names them: armour by its piece, in the order of the market's tabs.</summary>
        public static class ListedKind
        {
            public const int Weapon = 1;
            public const int Shirt = 2;
            public const int Gauntlet = 3;
            public const int Pants = 4;
            public const int Shoes = 5;
            public const int Companion = 6;
            public const int Material = 7;
            public const int Item = 8;
            public const int Accessory = 9;
        }

        /// <summary>What a purchase is paid in.</summary>
        public static class Currency
        {
            public const int Gold = 1;
            public const int Gems = 2;
        }

        public static class Field
        {
            public const string Market = "market";
            public const string MarketType = "market_type";
            public const string InventoryType = "inventory_type";
            public const string InventoryId = "inventoryID";
            public const string RegisteredKind = "inventoryType";
            public const string GoldPrice = "priceG";
            public const string GemPrice = "priceD";
            public const string Count = "count";
            public const string Duration = "dur_type";
            public const string MarketId = "market_id";
            public const string Currency = "currency";
            public const string Amount = "amount";
        }

        public static class Reply
        {
            public const string Gold = "Gold";
            public const string Gems = "Dia";
            public const string Amount = "Amount";
            public const string Listings = "item_list";
        }

        /// <summary>The members of one listing of the list.</summary>
        public static class Listing
        {
            public const string Id = "Market_ID";
            public const string Name = "Equipment_Name";
            public const string Stars = "Star_GradeID";
            public const string GoldPrice = "Gold_Price";
            public const string GemPrice = "Diamond_Price";

            /// <summary>Seconds left.</summary>
            public const string Expiration = "Expiration";
            public const string UpgradeLevel = "Upgrade_Level";
            public const string Count = "Much";
            public const string IsOwn = "isOwn";
            public const string Type = "Item_Type";
        }

        /// <summary>The members of a listing's view. Gems come as "+"-joined texts, one entry a gem.</summary>
        public static class View
        {
            public const string InventoryType = "inventory_type";
            public const string Name = "name";
            public const string UpgradeLevel = "up_level";
            public const string RequiredLevel = "req_Level";
            public const string EquipmentLevel = "Equipment_Level";
            public const string MaxUpgradeLevel = "max_up_level";
            public const string OpenSockets = "cur_SlotCount";
            public const string Grade = "grade";
            public const string AttackMin = "atk_min";
            public const string AttackMax = "atk_max";
            public const string MaxSockets = "max_Count";
            public const string Defense = "def";

            /// <summary>The armour's piece, one above the client's own numbering.</summary>
            public const string Piece = "equipment_Type_ID";
            public const string GemNames = "gem_name";
            public const string GemAttributes = "gem_desc";
            public const string GemValues = "gem_val";
            public const string GemSockets = "gem_Slot";
            public const char GemSeparator = '+';

            public const string StrengthenLevel = "str_level";
            public const string MaxStrengthenLevel = "max_str_level";
            public const string Skill = "skill";
            public const string Hp = "hp";
            public const string CritRate = "crit";

            public const string Count = "Item_Count";
            public const string Description = "desc";

            public const string Rank = "rank";
            public const string AccessoryType = "type";
            public const string AccessoryUpgradeLevel = "upgradeLevel";
            public const string AccessoryRequiredLevel = "Required_Level";
            public const string MainOptionType = "default_type";
            public const string MainOptionAmount = "default_Amount";
            public const string SubOptionCount = "SubOption_Count";

            /// <summary>Counted from 1.</summary>
            public const string SubOptionType = "Option{0}_Type";
            public const string SubOptionAmount = "Option{0}_Amount";
        }
    }
}

/*
 * Names the scripts of a trade between two players, with the item codes, request fields and reply
 * members that go with them. An offer's goods travel as parallel lists in Kinds, Ids and Counts,
 * joined by ListSeparator, and its gold in a field beside them. The reply names cover both sides'
 * gold and stamina as well as the description of a single good. Own stands for the player's side
 * and Other for the partner's.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Trading with another player.</summary>
    public static class Trade
    {
        /// <summary>
        /// Built from a path alone, unlike the other three "renew_" scripts here, so code that
        /// handles them alike must allow for a missing second name.
        /// </summary>
        public static readonly Script CancelTrade = new("Trade/renew_Cancel_TradeItem.php");
        public static readonly Script LegacyCancelTrade = new("Trade/Cancel_TradeItem.php");
        public static readonly Script AcceptTrade = new("Trade/renew_Accept_TradeItems.php", "acceptTradeItems");
        public static readonly Script ProcessTrade = new("Trade/renew_Process_TradeItems.php", "processTradeItems");
        public static readonly Script ViewTradeItem = new("Trade/renew_View_TradeItem.php", "view_tradeItem");
        public static readonly Script LegacyAcceptTrade = new("Trade/Accept_TradeItems.php");
        public static readonly Script LegacyProcessTrade = new("Trade/Process_TradeItems.php");
        public static readonly Script LegacyViewTradeItem = new("Trade/View_TradeItem.php");

        /// <summary>The older check of a good received, which the game prepares but never posts.</summary>
        public static readonly Script LegacyCheckItem = new("Trade/Check_Item.php");

        /// <summary>Joins the entries of the three parallel lists of an offer.</summary>
        public const char ListSeparator = '@';

        /// <summary>The kinds of goods as the trade scripts number them.</summary>
        public static class Kind
        {
            /// <summary>
            /// These numbers hold for trades only. AchievementPrize numbers a weapon 5 and a
            /// material 8, while here they are 1 and 5, so a value cast from one to the other can
            /// name the wrong kind even though companion and consumable agree.
            /// </summary>
            public const int Weapon = 1;
            public const int Armor = 2;
            public const int Companion = 3;
            public const int Consumable = 4;
            public const int Material = 5;
        }

        public static class Field
        {
            /// <summary>
            /// In the field names "sub" is the other player and "main" the own one. Exchanging them
            /// would turn the trade's two sides around.
            /// </summary>
            public const string OtherCharacter = "sub_chargen";
            public const string OtherAccount = "sub_idnum";
            public const string OwnAccount = "main_idnum";
            public const string OwnCharacter = "main_chargen";

            /// <summary>The gold that the client believes it holds. The server keeps its own count.</summary>
            public const string Gold = "gold";
            public const string OfferedGold = "trade_gold";

            /// <summary>The offer's goods as three parallel lists: kind, inventory id and count.</summary>
            public const string Kinds = "itemtype";
            public const string Ids = "iteminventory";
            /// <summary>
            /// The same place in each list belongs to the same good, so the three need equal
            /// lengths and one order. A weapon with inventory id 301 and 20 of a material with id
            /// 77 give kinds "1@5", ids "301@77" and counts "1@20".
            /// </summary>
            public const string Counts = "itemcount";
            public const string TradeId = "trade_id";

            /// <summary>The partner and the good of the older check of a good received.</summary>
            public const string PartnerAccount = "other_idnum";
            /// <summary>
            /// The older check writes "other_" for the partner where the trade itself writes
            /// "sub_", so OtherCharacter cannot be used in its place.
            /// </summary>
            public const string PartnerCharacter = "other_gen";
            public const string PartnerInventoryId = "other_inventoryID";
            public const string PartnerItemId = "other_itemID";

            /// <summary>The good whose tradable description is asked for.</summary>
            public const string ItemId = "itemID";
            /// <summary>
            /// Differs from Kinds only in the capital T: "itemType" is for one described good,
            /// "itemtype" for the offer's list.
            /// </summary>
            public const string ItemType = "itemType";
        }

        public static class Reply
        {
            public const string TradeId = "TradeID";
            public const string Result = "Result";
            public const string OwnGold = "Main_Gold";
            public const string OtherGold = "Sub_Gold";
            /// <summary>
            /// Stamina does not follow the "Main_" and "Sub_" pattern of the gold: the own value
            /// has no prefix at all.
            /// </summary>
            public const string OwnStamina = "Stamina";
            public const string OtherStamina = "OtherStamina";

            public const string InventoryType = "inventory_type";
            public const string Name = "name";
            public const string UpgradeLevel = "up_level";
            public const string RequiredLevel = "req_level";
            public const string EquipmentLevel = "Equipment_Level";
            public const string MaxUpgradeLevel = "max_up_level";
            public const string OpenSockets = "cur_SlotCount";
            public const string Grade = "grade";
            public const string MaxSockets = "max_Count";
            public const string AttackMin = "atk_min";
            public const string AttackMax = "atk_max";
            public const string Defense = "def";

            /// <summary>Spelled so.</summary>
            public const string WeaponGems = "weapon_Gemstons";
            public const string ArmorGems = "armor_Gemstones";
            public const string GemName = "gem_name";
            public const string GemValue = "gem_desc";
            /// <summary>
            /// The attribute is in "gem_val" and the value in "gem_desc", so choose by the
            /// constant's name and not by the member's text.
            /// </summary>
            public const string GemAttribute = "gem_val";
            public const string GemSocket = "gem_Slot";

            /// <summary>
            /// Here "str" means strengthening, whereas "curstr" among the skill fields is strength.
            /// </summary>
            public const string StrengthenLevel = "str_level";
            public const string MaxStrengthenLevel = "max_str_level";
            public const string Skill = "skill";
            public const string Hp = "hp";
            public const string CritRate = "crit";

            public const string Count = "count";
            public const string Description = "desc";
        }
    }
}

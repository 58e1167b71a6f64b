/*
 * Declares the scripts of the item mall and the merchants, with the names their requests and
 * replies use. Script.Collect registers the Script fields directly in Shop and gives them all one
 * field set: the constants of Field joined with the common ones. Offer, Good, Reply, Purchase and
 * Draw lie outside that set and are used by naming their constants. They stay separate because the
 * replies spell like things differently, so a constant must come from the class that matches the
 * reply.
 */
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

        public static readonly Script ItemMallList = new(
            "ItemMall_SP/Shop/renew_ItemMall_DataList.php",
            "itemMallDateList"
        );
        public static readonly Script CostumeStats = new(
            "ItemMall_SP/Shop/renew_ItemMall_GetCostumeStats.php",
            "getCostumeStats"
        );

        /// <summary>
        /// The entry name alone identifies a script across all groups, so no other group may
        /// declare a Buy; Name, by contrast, comes from the path and is "renew_ItemMall_Buy".
        /// </summary>
        public static readonly Script Buy = new("ItemMall_SP/Shop/renew_ItemMall_Buy.php", "buyItem");
        public static readonly Script BuyCompanion = new(
            "ItemMall_SP/Shop/renew_ItemMall_Buy_Companion.php",
            "buyCompanion"
        );
        public static readonly Script BuyEquipmentGacha = new(
            "ItemMall_SP/Shop/renew_ItemMall_Buy_Equipment_Gacha.php",
            "buyEquipmentGacha"
        );
        public static readonly Script BuyMaterials = new(
            "UpdatePlayerData_SP/Merchant/renew_Buy_Materials.php",
            "buyMaterials"
        );
        public static readonly Script BuyPotions = new(
            "UpdatePlayerData_SP/Merchant/renew_Buy_Potions.php",
            "buyPotions"
        );

        /// <summary>
        /// The reply key "potions" is also the name of the list inside it (Good.Potions), so a
        /// reader goes through "potions" twice; the tokens' reply nests "itemList" in "token".
        /// </summary>
        public static readonly Script MerchantConsumables = new(
            "Merchant/renew_Merchant_ItemList_Consumables.php",
            "potions"
        );
        public static readonly Script MerchantTokens = new("Merchant/renew_Merchant_ItemList_Token.php", "token");

        /// <summary>An offer of the mall's catalogue, under "dataList".</summary>
        public static class Offer
        {
            /// <summary>
            /// Names the list itself; the constants after it name members of one row in that list.
            /// </summary>
            public const string List = "dataList";
            public const string Id = "ItemMall_ID";
            public const string Type = "ItemMall_TypeID";
            public const string Title = "Title";
            public const string Icon = "Client_Icon";
            public const string Currency = "Currency_ID";
            public const string Amount = "Amount";
            public const string BestValue = "isBestValue";
            public const string Description = "Description";
            public const string Background = "Icon_BG";
        }

        /// <summary>An entry of the merchant's lists: "potions" under the consumables' reply, "itemList" under the tokens'.</summary>
        public static class Good
        {
            /// <summary>
            /// This and Tokens name the lists; the rest name members of a row, where PotionId or
            /// TokenId applies according to which list the row is in.
            /// </summary>
            public const string Potions = "potions";
            public const string Tokens = "itemList";
            public const string User = "Item_User";
            public const string Name = "Equipment_Name";
            public const string Description = "Description";
            public const string Price = "Price";
            public const string EffectRate = "Effect_Rate";
            public const string Cooldown = "Cooldown";
            public const string ItemType = "Item_Type";
            public const string EffectType = "Effect_Type";

            /// <summary>What a consumable is bought by.</summary>
            public const string PotionId = "Primary_key";

            /// <summary>What a token is bought by.</summary>
            public const string TokenId = "Equipment_ID";
        }

        /// <summary>
        /// Shared by every entry of the group: FieldsOf("BuyPotions") includes "costumeName" just
        /// as FieldsOf("CostumeStats") does, so membership in the set does not show that a given
        /// script uses the field.
        /// </summary>
        public static class Field
        {
            public const string Bag = "inventory";
            /// <summary>
            /// Differs in case from the "charname" of Selection.Field; the field sets compare
            /// ordinally, so one does not match the other.
            /// </summary>
            public const string CharacterName = "charName";
            public const string Count = "count";
            public const string Product = "prodid";
            /// <summary>
            /// Differs from Product only in case, and both stay in the set because its comparison
            /// is case-sensitive; swapping them changes the field that is sent or read.
            /// </summary>
            public const string ProductId = "prodID";
            public const string Id = "id";
            public const string CostumeName = "costumeName";
        }

        public static class Reply
        {
            public const string WeaponBag = "Weapon";
            public const string ArmorBag = "Armor";
            public const string ConsumableBag = "Consumables";
            public const string MaterialBag = "Material";
            public const string AccessoryBag = "Accessory";
            public const string CompanionBag = "Ally";
            public const string Gold = "Gold";
            public const string Gems = "Dia";
        }

        /// <summary>The purse after a purchase in the mall, beside the buff it may start.</summary>
        public static class Purchase
        {
            /// <summary>
            /// Lower case here but "Gold" in Reply, and gems are "diamond" here but "Dia" there, so
            /// neither class can stand in for the other.
            /// </summary>
            public const string Gold = "gold";
            public const string Gems = "diamond";
            public const string Stamina = "stamina";
        }

        /// <summary>What a draw gave: one name and grade, or the draws of a spread joined by commas.</summary>
        public static class Draw
        {
            public const string Name = "name";
            public const string Grade = "grade";
            public const string Names = "dispName";
            public const string Grades = "dispGrade";
            public const string Bags = "dispInventoryType";
            public const string Tiers = "dispTierInfo";
            /// <summary>
            /// An alias of Reply.Gems, so it is "Dia" and changes with it, unlike Purchase.Gems.
            /// </summary>
            public const string Gems = Reply.Gems;
        }
    }
}

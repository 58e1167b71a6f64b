namespace Kestrune.Game.Api.Records;

/// <summary>Fills a weapon, armour or costume record from a row of any reply.</summary>
public static class EquipmentReader
{
    static readonly RecordKeys Bag = new()
    {
        ["Sell_Price"] = "Price",
        ["Exp_Rate"] = "ExpRate",
        ["Star_Grade"] = "Grade",
        ["Required_Level"] = "RequiredLevel",
        ["Upgrade_Level"] = "UpgradeLevel",
        ["Max_Upgrade_Level"] = "MaxUpgradeLevel",
        ["Current_Exp"] = "CurrentExp",
        ["Required_Exp"] = "RequiredExp",
        ["Attack_Min"] = "AtkMin",
        ["Attack_Max"] = "AtkMax",
        ["Max_GemstoneSlot"] = "MaxSlot",
        ["Current_OpenGemstoneSlot"] = "Cur_OpenSlot",
    };

    /// <summary>The spelling of the character load and of the equipped-items reply.</summary>
    public static RecordKeys Worn { get; } = new();
    public static RecordKeys WeaponBag { get; } =
        new(Bag) { ["Equipment_Name"] = "Weapon", ["InventoryID"] = "WeaponID" };
    public static RecordKeys ArmorBag { get; } = new(Bag) { ["Equipment_Name"] = "Armor", ["InventoryID"] = "ArmorID" };

    public static void Read(EquipmentItem item, JsonView source, RecordKeys keys)
    {
        ReadBasics(item, source, keys);
        var row = keys.Over(source);
        item.itemGrade = (ItemGrade)GradeOf(row["Star_Grade"]);
        item.requiredLevel = row["Required_Level"].Int;
        item.itemLevel = row["Equipment_Level"].Int;
        item.itemUpgradeLevel = row["Upgrade_Level"].Int;
        item.itemMaxUpgradeLevel = row["Max_Upgrade_Level"].Int;
        item.currentExp = row["Current_Exp"].Int;
        item.requiredExp = row["Required_Exp"].Int;
        if (row["Current_OpenGemstoneSlot"] is not { Exists: true } opened)
            return;
        item.currentGemstoneSlot = opened.Int;
        foreach (var socket in item.gems.Take(item.currentGemstoneSlot))
            socket.gemstoneStatus = ServerFunction.openSlot;
    }

    /// <summary>All that a costume has: no grade, level or experience.</summary>
    public static void ReadBasics(EquipmentItem item, JsonView source, RecordKeys keys)
    {
        var row = keys.Over(source);
        item.itemID = row["InventoryID"].Int;
        item.itemName = row["Equipment_Name"].Text;
        item.itemPrice = row["Sell_Price"].Int;
        item.expGiven = row["Exp_Rate"].Int;
        if (row["Max_GemstoneSlot"] is { Exists: true } sockets)
            item.maxGemstoneSlot = sockets.Int;
        if (item is WeaponItem weapon)
            (weapon.attackMinValue, weapon.attackMaxValue) = (row["Attack_Min"].Int, row["Attack_Max"].Int);
        if (item is ArmorItem armor)
            armor.defValue = row["Defense"].Int;
    }

    /// <summary>The stars that a word such as "THREESTAR" stands for; -1 for any other text.</summary>
    public static int GradeOf(JsonView word) => Array.IndexOf(ItemString.starGrade, word.Text);
}

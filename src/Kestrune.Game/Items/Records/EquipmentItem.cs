namespace Kestrune.Game.Items.Records;

/// <summary>What weapons and armour have in common. A new record is the empty one.</summary>
public class EquipmentItem
{
    public enum EquipmentType
    {
        Weapon,
        Armor,
    }

    public const int BonusCount = 5;
    public const int GemSocketCount = 6;

    public string itemName = "";
    public int itemPrice;

    /// <summary>The inventory id of this piece, which also keys its tier options.</summary>
    public int itemID;
    public ItemStatus itemStatus;
    public ItemGrade itemGrade;
    public ItemIdentification itemIdentification;
    public EquipmentType equipType;
    public int requiredLevel;
    public int itemLevel;
    public int itemUpgradeLevel;
    public int itemMaxUpgradeLevel;
    public int maxGemstoneSlot;
    public int currentGemstoneSlot;
    public int currentExp;
    public int requiredExp;
    public int expGiven;
    public EquipmentBonus[] bonuses = [new(), new(), new(), new(), new()];
    public GemSocket[] gems = [new(), new(), new(), new(), new(), new()];
    public float hitRate;

    /// <summary>The value of the first socketed gem with this attribute, or 0. Further such gems do not count.</summary>
    public float FirstGemStat(int attributeId)
    {
        foreach (var gem in gems)
            if (gem.gemstoneAttrbID == attributeId)
                return gem.gemstoneAttrbStat;
        return 0;
    }
}

/// <summary>One bonus line of a piece, such as "CRIT_RATE" 0.05. The name is empty for an unused line.</summary>
public sealed class EquipmentBonus
{
    public string name = "";
    public float stat;
}

/// <summary>One socket of a piece and the gem in it.</summary>
public sealed class GemSocket
{
    public string gemstoneName = "";
    public int gemstoneID;
    public string gemstoneDesc = "";
    public string gemstoneAttrb = "";
    public int gemstoneAttrbID;
    public float gemstoneAttrbStat;
    public string gemstoneStatus = "";
    public int gemstoneUpgradeValue;
    public int gemstoneInventoryID;
    public int gemstoneUpgradeCount;
}

/*
 * Describes a stack of one consumable, with its effect, price, count and cooldown. The long
 * constructor brings rate and count into range, but the fields are public and later writes are not
 * checked. MerchantScreen takes a DeepCopy of each stack so that its purchase checks can rewrite
 * name and count without touching the bag.
 */
namespace Kestrune.Game.Items.Records;

/// <summary>A stack of one consumable, such as a potion. <c>new Item()</c> is the empty record.</summary>
public sealed class Item
{
    /// <summary>
    /// Within this class the name hides the namespace's own ItemStatus. The members match, but the
    /// types differ and need a cast between them.
    /// </summary>
    public enum ItemStatus
    {
        EMPTY,
        UNEQUIPPED,
        EQUIPPED,
        SIZE,
    }

    public enum ItemType
    {
        EMPTY,
        CONSUMEABLE,
        MISC,
        USEABLE,
        SIZE,
    }

    public enum EffectType
    {
        EMPTY,
        HPREGEN,
        MPREGEN,
        REVIVEREGEN,
        SPECIAL,
        SIZE,
    }

    public string itemName = "";
    public string itemDescription = "";
    public int itemID;
    public int itemPrice;
    public ItemStatus itemStatus;
    public ItemType itemType;
    public ItemGrade itemGrade;
    public EffectType effectType;
    public float effectRate;
    public int itemCount;

    /// <summary>The part of the stack being worked on, such as the quantity offered in a trade.</summary>
    public int tempItemCount;
    public float itemCooldown;
    public float itemMaxCooldown;

    public Item() { }

    public Item(
        ItemStatus status,
        ItemType type,
        ItemGrade grade,
        string name,
        string description,
        int price,
        int id,
        EffectType effect,
        float rate,
        int count,
        float cooldown = 0,
        float maxCooldown = 0,
        int workingCount = 0
    )
    {
        itemStatus = status;
        itemType = type;
        itemGrade = grade;
        itemName = name;
        itemDescription = description;
        itemPrice = price;
        itemID = id;
        effectType = effect;
        // The rate is a fraction from 0 to 1, so 1.5 is stored as 1; on the next line a count of
        // -3 becomes 0.
        effectRate = Math.Clamp(rate, 0, 1);
        itemCount = Math.Max(count, 0);
        itemCooldown = cooldown;
        itemMaxCooldown = maxCooldown;
        tempItemCount = workingCount;
    }

    public string ItemDescription
    {
        get => itemDescription;
        set => itemDescription = value;
    }

    /// <summary>
    /// A memberwise clone is enough while the fields are values and immutable strings. A list or
    /// other mutable object added here would be shared between the copies.
    /// </summary>
    public Item DeepCopy() => (Item)MemberwiseClone();
}

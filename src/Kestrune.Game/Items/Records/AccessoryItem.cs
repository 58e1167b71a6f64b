/*
 * Keeps one accessory's record and turns its options into totals and localised text. The grade
 * sets how many sub-options the constructor makes room for, and SetGrade or SetMaxLevel derives
 * the highest upgrade level from it. AccessoryType decides whether the piece belongs to a
 * companion, and with that which sub-options SubOptionContents will name and how it prints them.
 * The fields are public and nothing ties them together, so a Grade written directly changes
 * neither the level limit nor the sub-options.
 */
namespace Kestrune.Game.Items.Records;

/// <summary>A necklace, ring or amulet, for the character or for a companion. A new record is the empty one.</summary>
public sealed class AccessoryItem
{
    public enum ItemStatus
    {
        EMPTY,
        UNEQUIPPED,
        EQUIPPED,
        /// <summary>
        /// Equals 3, the count of the states before it. SELECT and the two companion states lie
        /// beyond it at 4 to 6, so a loop that ends at SIZE does not reach them.
        /// </summary>
        SIZE,
        SELECT,
        CEQUIPPED,
        UNCEQUIPPED,
    }

    /// <summary>
    /// The numbers matter: SetMaxLevel multiplies by them and the constructor sizes SubOptions with
    /// them.
    /// </summary>
    public enum AccessoryGrade
    {
        None,
        Normal,
        Rare,
        Unique,
        Legendary,
    }

    /// <summary>
    /// Each value is an index into Char_Main_OptionString, so a new option needs its key at the
    /// same position there. None is 0, which makes a default AccessoryOption an option of no kind.
    /// </summary>
    public enum ItemOptions
    {
        None,
        ATK,
        DEF,
        HP,
        MP,
        Critical,
        CriticalATK,
        SkillATK,
        HitRate,
        Stun,
        Freezing,
        Poison,
        GoldBonus,
        ExperienceBonus,
        Dodge,
        DamageReflex,
    }

    public const string SubOptionFormat = "0 increases by 1%.";
    public const string MainOptionFormat = "{0} + {1}%";
    /// <summary>
    /// AccessoryOption's constructor draws the same line between types 2 and 3; the two must change
    /// together.
    /// </summary>
    const int FirstCompanionType = 3;
    const int LevelsPerGrade = 5;
    const int MostSubOptions = 3;

    /// <summary>The options' localisation keys, indexed by <see cref="ItemOptions"/>.</summary>
    public static readonly string[] Char_Main_OptionString =
    [
        "None",
        "Attack power",
        "Defense",
        "HP",
        "MP",
        "Critical Probability",
        "Critical Damage",
        "Skill damage",
        "Accuracy",
        "Stun probability",
        "Probability of freezing",
        "Addiction probability",
        "Gold Bonus",
        "Experience bonus",
        "Evasion rate",
        "Damage reflection",
    ];

    public InventoryCell.SlotState slotState = InventoryCell.SlotState.FULL;
    public ItemStatus Status = ItemStatus.UNEQUIPPED;
    public AccessoryGrade Grade;
    public string ItemName = "";
    public Sprite? Itemsprite;
    public int RequiredLevel;
    public int ItemUpgradeLevel;
    public int ItemUpgradeExp;
    public int SlotIndex;
    public int SortSlotIndex;
    public int UpgradeTryCount;
    public int InventoryID;
    public int Sell_Price;
    public int itemMaxUpgradeLevel;
    public int AccessoryType;
    public bool Deal;
    public int ItemId;
    public AccessoryOption MainOption;
    public AccessoryOption[] SubOptions = [];

    public AccessoryItem() { }

    /// <summary>
    /// Leaves itemMaxUpgradeLevel at 0 until SetMaxLevel or SetGrade is called. A graded piece gets
    /// one sub-option per grade step up to three: Normal 1, Rare 2, Unique and Legendary 3. The
    /// slots start as None with value 0.
    /// </summary>
    public AccessoryItem(ItemStatus status, AccessoryGrade grade, string name, Sprite? sprite)
    {
        Status = status;
        Grade = grade;
        ItemName = name;
        Itemsprite = sprite;
        if (IsGraded)
            SubOptions = new AccessoryOption[Math.Min((int)grade, MostSubOptions)];
    }

    public bool IsForCompanion => AccessoryType >= FirstCompanionType;

    bool IsGraded => Grade is >= AccessoryGrade.Normal and <= AccessoryGrade.Legendary;

    /// <summary>
    /// A grade of None is stored but leaves the former level limit standing, and SubOptions keeps
    /// its length whatever the grade.
    /// </summary>
    public void SetGrade(AccessoryGrade grade)
    {
        Grade = grade;
        if (IsGraded)
            SetMaxLevel();
    }

    /// <summary>
    /// Five levels per grade step: Normal gives 5, Rare 10, Legendary 20. With None the limit stays
    /// as it was and only a log line is written.
    /// </summary>
    public void SetMaxLevel()
    {
        if (IsGraded)
            itemMaxUpgradeLevel = LevelsPerGrade * (int)Grade;
        else if (Grade == AccessoryGrade.None)
            Log.Info("NoRank");
    }

    /// <summary>The main option and the sub-options of one kind, added up.</summary>
    public float OptionValue(ItemOptions kind)
    {
        // A companion's piece can carry DEF both as main and as sub-option: a main DEF of 4 and a
        // sub DEF of 2 give 6.
        var sum = MainOption.OptionKinds == kind ? MainOption.Value : 0;
        foreach (var option in SubOptions)
            if (option.OptionKinds == kind)
                sum += option.Value;
        return sum;
    }

    public string MainOptionContent() => NameOf(MainOption.OptionKinds);

    /// <summary>
    /// The cast drops the fraction and does not round, so 7.9 is shown as 7.
    /// </summary>
    public string MainOptionContents(ItemOptions options, float value) =>
        string.Format(MainOptionFormat, NameOf(options), (int)value);

    /// <summary>
    /// An option outside the wearer's own sub-option list gets an empty name, though its value is
    /// still printed. With NoForamtString set, the bare name is returned and the value is ignored.
    /// </summary>
    public string SubOptionContents(ItemOptions options, float value, bool NoForamtString)
    {
        var name = AccessoryOption.IsSubOption(options, IsForCompanion) ? NameOf(options) : "";
        if (NoForamtString)
            return name;

        // A companion's DEF is the one sub-option shown as a plain amount, without a percent sign:
        // 12.7 appears as 12.
        var format =
            !IsForCompanion ? "{0}  <color=#00FF00FF>{1}%</color> "
            : options == ItemOptions.DEF ? "{0} <color=#00FF00FF>{1}</color> "
            : "{0} <color=#00FF00FF>{1}%</color>";
        return string.Format(format, name, (int)value) + Localization.Get("UP.");
    }

    static string NameOf(ItemOptions option) => Localization.Get(Char_Main_OptionString[(int)option]);
}

using AccessoryGrade = Kestrune.Game.Items.Records.AccessoryItem.AccessoryGrade;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// What the upgrade screen is about to feed into its main accessory: up to ten materials, always from the first cell
/// on, and the experience they come to. It only predicts; the server adds the experience for itself.
/// </summary>
public sealed class UpgradeFeed
{
    public const int Cells = AccessoryRules.MostAtOnce;

    /// <summary>The materials in cell order; an empty cell holds an empty record.</summary>
    public readonly AccessoryItem[] Materials = Kit.Many(Cells, _ => new AccessoryItem());

    /// <summary>The main accessory's experience and the materials', added up.</summary>
    public float ExpValue;

    /// <summary>The filled cells, which is also the next cell to fill.</summary>
    public int inumber;

    /// <summary>The experience and level caps of the main accessory's grade; 0 when unset.</summary>
    public int mainmaxExp,
        mainmaxLevel;

    /// <summary>The experience of one level of the main accessory's grade.</summary>
    public int PerLevel => mainmaxLevel == 0 ? 0 : mainmaxExp / mainmaxLevel;

    public static bool IsEmpty(AccessoryItem? record) => record is not { ItemName.Length: > 0 };

    public static int ExperienceOf(AccessoryItem material) => AccessoryRules.ExperienceOf((int)material.Grade);

    /// <summary>Takes the caps of a grade that is upgraded by feeding; other grades keep the caps as they are.</summary>
    public void SetCaps(AccessoryGrade grade)
    {
        if (AccessoryRules.ExperienceCap((int)grade) is > 0 and var cap)
            (mainmaxExp, mainmaxLevel) = (cap, AccessoryRules.MaxLevel((int)grade));
    }

    /// <summary>All the experience an accessory holds, measured by the caps in force.</summary>
    public int TotalOf(AccessoryItem main) => main.ItemUpgradeExp + PerLevel * main.ItemUpgradeLevel;

    /// <summary>The level that the experience comes to; none for a legendary main accessory.</summary>
    public int PredictedLevel(AccessoryItem? main)
    {
        if (PerLevel == 0 || main is { Grade: AccessoryGrade.Legendary })
            return 0;
        return (int)(ExpValue / PerLevel);
    }

    /// <summary>Puts a material in the first empty cell; false with ten, with full experience or if it is in already.</summary>
    public bool Add(AccessoryItem item)
    {
        if (inumber > Cells - 1)
            return false;
        if (ExpValue >= mainmaxExp)
        {
            item.Status = AccessoryItem.ItemStatus.EMPTY;
            return false;
        }
        if (Array.Exists(Materials, held => !IsEmpty(held) && held.InventoryID == item.InventoryID))
            return false;
        var cell = Array.FindIndex(Materials, IsEmpty);
        Materials[cell] = item;
        ExpValue += ExperienceOf(item);
        inumber++;
        return true;
    }

    /// <summary>Takes the material of a cell out and moves the later ones down; the caller counts one cell fewer.</summary>
    public AccessoryItem TakeOut(int index)
    {
        var material = Materials[index];
        ExpValue -= ExperienceOf(material);
        for (var i = index; i < Cells - 1; i++)
            Materials[i] = Materials[i + 1];
        Materials[Cells - 1] = new AccessoryItem();
        return material;
    }

    public void Clear()
    {
        for (var i = 0; i < Cells; i++)
            Materials[i] = new AccessoryItem();
        inumber = 0;
    }
}

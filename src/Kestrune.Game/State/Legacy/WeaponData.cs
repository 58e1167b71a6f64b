/*
 * Keeps weapon columns in two places: one shared WeaponData, which a reset replaces with an empty
 * instance, and the separate lists of each WeaponDataHandler component, which that reset does not
 * touch. In this code neither class fills or reads the other.
 */
namespace Kestrune.Game.State.Legacy;

/// <summary>The weapon table from before the static dictionary, one list for each column.</summary>
public sealed class WeaponData
{
    public static WeaponData Instance { get; private set; } = new();

    public List<string> WeaponNameList { get; set; } = [];
    public List<int> WeaponNumberList { get; set; } = [];
    public List<int> WeaponLevelList { get; set; } = [];
    public List<int> WeaponBuyPriceList { get; set; } = [];
    public List<int> WeaponRequiredLevelList { get; set; } = [];
    public List<int> WeaponBaseMinDamageList { get; set; } = [];
    public List<int> WeaponBaseMaxDamageList { get; set; } = [];
    public int WeaponCurrentLevelMinAttack { get; set; }
    public int WeaponCurrentLevelMaxAttack { get; set; }
    public int WeaponNextLevelMinAttack { get; set; }
    public int WeaponNextLevelMaxAttack { get; set; }

    [OnReset]
    static void Reset() => Instance = new();
}

/// <summary>The weapons that one scene object lists.</summary>
public sealed class WeaponDataHandler : Component
{
    public List<string> WeaponNameList { get; } = [];
    public List<int> WeaponNumberList { get; } = [];
    public List<int> WeaponLevelList { get; private set; } = [];

    /// <summary>
    /// The array is copied into a new list, so later changes to it do not show here, and a list
    /// taken from WeaponLevelList earlier keeps the old levels.
    /// </summary>
    public void InitializeItemLevelList(int[] itemLevel) => WeaponLevelList = [.. itemLevel];
}

/*
 * Keeps armour columns as separate lists, with names, buy prices and defence values for each of
 * five kinds of piece, all reached through one shared instance that a reset replaces.
 */
namespace Kestrune.Game.State.Legacy;

/// <summary>The armour table from before the static dictionary, one list for each column.</summary>
public sealed class ArmorData
{
    /// <summary>
    /// Read it afresh rather than keeping a reference, since a reset puts a new object here and the
    /// old one keeps its rows.
    /// </summary>
    public static ArmorData Instance { get; private set; } = new();

    /// <summary>
    /// Starts empty, like the other columns, so check the count before using an index.
    /// </summary>
    public List<string> ArmorTypeList { get; set; } = [];
    public List<string> ShirtNameList { get; set; } = [];
    public List<string> PantsNameList { get; set; } = [];
    public List<string> GauntletNameList { get; set; } = [];
    public List<string> ShoesNameList { get; set; } = [];
    public List<string> HelmNameList { get; set; } = [];
    public List<int> ShirtBuyPriceList { get; set; } = [];
    public List<int> PantsBuyPriceList { get; set; } = [];
    public List<int> GauntletBuyPriceList { get; set; } = [];
    public List<int> ShoesBuyPriceList { get; set; } = [];
    public List<int> HelmBuyPriceList { get; set; } = [];
    public List<int> ShirtDefValueList { get; set; } = [];
    public List<int> PantsDefValueList { get; set; } = [];
    public List<int> GauntletDefValueList { get; set; } = [];
    public List<int> ShoesDefValueList { get; set; } = [];
    public List<int> HelmDefValueList { get; set; } = [];
    public List<int> ArmorRequireLevelList { get; set; } = [];

    [OnReset]
    static void Reset() => Instance = new();
}

/*
 * Collects recipes in a dictionary of categories, each holding its recipes by exchange id, both in
 * insertion order. AddNeedData and AddMakeData create the category and recipe when they first meet
 * them, while AddInfo and the getters expect both to exist. A list can therefore be walked by
 * position: GetCategory gives the category, GetExchangeCount and GetExchangeId its recipes, and
 * GetNeedData and GetMakeData their contents.
 */
namespace Kestrune.Game.Items.Records;

public readonly record struct ExchangeData(int equipmentId, string equipmentName, int itemCount);

/// <summary>One recipe: what it takes and what it makes.</summary>
public sealed class ExchangePair
{
    public readonly List<ExchangeData> needDatas = [];
    public readonly List<ExchangeData> makeDatas = [];
    public string coment = "";
    public int grade;
}

/// <summary>The material processing recipes by category and exchange id, each in order of first appearance.</summary>
public sealed class ItemExchangeInfo
{
    readonly OrderedDictionary<int, OrderedDictionary<int, ExchangePair>> exchangeDic = [];

    public IReadOnlyList<int> categories => exchangeDic.Keys;

    public void AddNeedData(int category, int exchangeId, int equipmentId, string equipmentName, int itemCount) =>
        Ensure(category, exchangeId).needDatas.Add(new(equipmentId, equipmentName, itemCount));

    public void AddMakeData(int category, int exchangeId, int equipmentId, string equipmentName, int itemCount) =>
        Ensure(category, exchangeId).makeDatas.Add(new(equipmentId, equipmentName, itemCount));

    /// <summary>
    /// Must follow an AddNeedData or AddMakeData for the same ids, as an unknown category or
    /// exchange throws KeyNotFoundException.
    /// </summary>
    public void AddInfo(int category, int exchangeId, string coment, int grade)
    {
        var pair = GetExchangePair(category, exchangeId);
        pair.coment = coment;
        pair.grade = grade;
    }

    public ExchangePair GetExchangePair(int category, int exchangeId) => exchangeDic[category][exchangeId];

    /// <summary>
    /// Hands out the recipe's own list, so a caller that changes it changes the recipe.
    /// </summary>
    public List<ExchangeData> GetNeedData(int category, int exchangeId) =>
        GetExchangePair(category, exchangeId).needDatas;

    public List<ExchangeData> GetMakeData(int category, int exchangeId) =>
        GetExchangePair(category, exchangeId).makeDatas;

    /// <summary>
    /// Takes a position, not an id: if category 7 was added before 3, index 0 gives 7. An index
    /// outside the range throws.
    /// </summary>
    public int GetCategory(int index) => exchangeDic.GetAt(index).Key;

    /// <summary>
    /// GetAt is needed because the plain indexer would read the int as an exchange id.
    /// </summary>
    public int GetExchangeId(int category, int index) => exchangeDic[category].GetAt(index).Key;

    public int GetExchangeCount(int category) => exchangeDic[category].Count;

    /// <summary>
    /// TryAdd leaves an existing entry alone, so repeated calls for one recipe append to the same
    /// pair.
    /// </summary>
    ExchangePair Ensure(int category, int exchangeId)
    {
        exchangeDic.TryAdd(category, []);
        exchangeDic[category].TryAdd(exchangeId, new());
        return GetExchangePair(category, exchangeId);
    }
}

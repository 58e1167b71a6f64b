/*
 * Starts one task on creation that downloads the lists one after another and stores each in the
 * current MonsterData. The names come first because ByName pairs every later list with the stored
 * names. A failed or empty download skips its reader, which leaves that collection as it was.
 */
namespace Kestrune.Game.State.Legacy;

/// <summary>Fills <see cref="MonsterData"/> from five comma-separated lists, whose entries pair up by position.</summary>
public sealed class MonsterDataHandler : Component
{
    public string MONSTER_NAME_URL_STRING = "";
    public string MONSTER_LEVEL_URL_STRING = "";
    public string MONSTER_ATTACK_TRAIT_URL_STRING = "";
    public string MONSTER_SPEED_TRAIT_URL_STRING = "";
    public string MONSTER_HP_TRAIT_URL_STRING = "";

    static MonsterData Data => MonsterData.Instance;

    protected override void OnCreated() => StartTask(LoadLists());

    IEnumerator LoadLists()
    {
        yield return Fetch(MONSTER_NAME_URL_STRING, ReadNames);
        yield return Fetch(MONSTER_LEVEL_URL_STRING, levels => Data.monsterLvlDic = ByName(Integers(levels)));
        yield return Fetch(MONSTER_ATTACK_TRAIT_URL_STRING, traits => Data.monsterAttackTrait = ByName(traits));
        yield return Fetch(MONSTER_SPEED_TRAIT_URL_STRING, traits => Data.monsterSpeedTrait = ByName(traits));
        yield return Fetch(MONSTER_HP_TRAIT_URL_STRING, traits => Data.monsterHpTrait = ByName(traits));
    }

    static IEnumerator Fetch(string url, Action<string[]> read)
    {
        var www = new WWW(url);
        yield return www.Get();
        if (www.error is null && www.text != "")
            read(www.text.Split(','));
    }

    /// <summary>
    /// Blank names are dropped, and the name dictionary maps each name to itself.
    /// </summary>
    static void ReadNames(string[] entries)
    {
        Data.monsterNameList = [.. entries.Where(name => name != "")];
        Data.monsterNameDic = ByName(Data.monsterNameList);
    }

    static IEnumerable<int> Integers(string[] entries) =>
        entries.Where(entry => int.TryParse(entry, out _)).Select(int.Parse);

    /// <summary>
    /// Zip stops at the shorter side, so surplus names or values are left out. A repeated name
    /// keeps its first value; without DistinctBy, ToDictionary would throw on the duplicate key.
    /// </summary>
    static Dictionary<string, T> ByName<T>(IEnumerable<T> values) =>
        Data.monsterNameList.Zip(values).DistinctBy(pair => pair.First).ToDictionary();
}

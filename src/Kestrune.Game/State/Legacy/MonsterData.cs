/*
 * Holds the shared monster name list and the dictionaries keyed by it, which MonsterDataHandler
 * fills by assigning whole new collections. A reset swaps in an empty instance, so read Instance
 * afresh rather than keeping a reference.
 */
namespace Kestrune.Game.State.Legacy;

/// <summary>The monsters by name, from before each stage had its own table.</summary>
public sealed class MonsterData
{
    public static MonsterData Instance { get; private set; } = new();

    public List<string> monsterNameList { get; set; } = [];
    public Dictionary<string, int> monsterLvlDic { get; set; } = [];
    public Dictionary<string, string> monsterNameDic { get; set; } = [];
    public Dictionary<string, string> monsterAttackTrait { get; set; } = [];
    public Dictionary<string, string> monsterSpeedTrait { get; set; } = [];
    public Dictionary<string, string> monsterHpTrait { get; set; } = [];
    public int enemyLevelOnStage { get; set; }

    [OnReset]
    static void Reset() => Instance = new();
}

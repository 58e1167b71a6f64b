/*
 * Picks a subclass by the run's forest type, then uses it to turn an index into the run's monster
 * list into a new scene object. The subclasses differ only in how a monster's name becomes a
 * template name.
 */
namespace Kestrune.Game.Modes.Stages.Older;

/// <summary>Makes one of the run's monsters, for a loading screen to show.</summary>
public abstract class LoadingScreen_MonsterAni
{
    /// <summary>
    /// Null for a forest type without an arm here, so callers must check before calling Init.
    /// </summary>
    public static LoadingScreen_MonsterAni? GetMonsterAniType() =>
        GameInformation.forestType switch
        {
            GameInformation.ForestType.FOREST => new LoadingScreen_MonsterAni_Forest(),
            GameInformation.ForestType.CHAOSGATE => new LoadingScreen_MonsterAni_ChaosGate(),
            GameInformation.ForestType.DAILYDUNGEON => new LoadingScreen_MonsterAni_DailyDungeon(),
            _ => null,
        };

    /// <summary>
    /// The index must lie within MonsterName. An unknown template gives null instead of an object.
    /// </summary>
    public SceneObject? Init(int index) =>
        TemplateRegistry.Find(TemplateOf(GameInformation.MonsterName[index]))?.Instantiate();

    protected virtual string TemplateOf(string monster) => monster;
}

public sealed class LoadingScreen_MonsterAni_Forest : LoadingScreen_MonsterAni;

public sealed class LoadingScreen_MonsterAni_DailyDungeon : LoadingScreen_MonsterAni;

public sealed class LoadingScreen_MonsterAni_ChaosGate : LoadingScreen_MonsterAni
{
    static readonly string[] m_strChaosGateMonsterAniName = ["LULU", "LULU Gold"];

    /// <summary>
    /// "LULU" becomes "ChaosGate_Test/LULU_Test"; a name outside the list passes unchanged.
    /// </summary>
    protected override string TemplateOf(string monster) =>
        m_strChaosGateMonsterAniName.Contains(monster) ? $"ChaosGate_Test/{monster}_Test" : monster;
}

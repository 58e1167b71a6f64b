/*
 * Adds a stage's summoned monsters, party room and battle calls to the state inherited from
 * GeneratorParent, whose static forestGenerator reference is cleared on reset. Each call reports
 * to NotBuilt.Yet under one shared feature name and changes no state here.
 */
namespace Kestrune.Game.Modes.Stages;

/// <summary>The driver of a stage.</summary>
public class ForestGenerator : GeneratorParent
{
    const string Feature = "stage driver";

    /// <summary>The roots of the monsters that bosses have summoned.</summary>
    public readonly List<SceneObject> Summon = [];

    /// <summary>The room of the party, which may carry "-" and a suffix.</summary>
    public static string partyRoomName { get; set; } = "";

    public void MpSliderChange() => NotBuilt.Yet(Feature, quiet: true);

    public void TotalAttackCombo() => NotBuilt.Yet(Feature, quiet: true);

    public void CriticalAnimation() => NotBuilt.Yet(Feature, quiet: true);

    public void SlowMotionWhenDying() => NotBuilt.Yet(Feature, quiet: true);

    public void MonsterSpawnWave(bool isDoneSpawn) => NotBuilt.Yet(Feature, quiet: true);

    public IEnumerator CompleteHitAnimation(
        SceneObject hitter,
        SceneObject enemy,
        string animName,
        SceneObject hitEffect,
        bool isPassed
    )
    {
        // Being in an iterator, this runs when the coroutine is first advanced, not when the
        // method is called.
        NotBuilt.Yet(Feature, quiet: true);
        yield break;
    }

    /// <summary>
    /// Forwards only the time and the monster, so both overloads run the same coroutine whatever
    /// the last two arguments are.
    /// </summary>
    public IEnumerator MonsterDying(float timeAnim, SceneObject monster, bool isNotEnteredCoroutine, int nViewID) =>
        MonsterDying(timeAnim, monster);

    public IEnumerator MonsterDying(float timeAnim, SceneObject monster)
    {
        NotBuilt.Yet(Feature, quiet: true);
        yield break;
    }
}

namespace Kestrune.Game.Monsters.Spawning;

/// <summary>A summoned ant's feelers: it bursts on the first hero or companion that they touch.</summary>
public sealed class EnemyControlEvent_Summon : Component, IContactHandler
{
    [Bound]
    public EnemyControlEvent monster;

    // Not on entering, since an ant may hatch on its victim.
    public void OnContactStay(Collider other)
    {
        if (!MonsterStrike.IsHero(other) && !MonsterStrike.IsCompanion(other))
            return;
        var ant = monster.Require<EnemyControlEvent_StageBoss>();
        if (ant.Summoning || monster.Status.IsHeld || monster.Death.IsFinal)
            return;
        ant.StopAllTasks();
        ant.Summoning = true;
        monster.EnemyAnim(false, MonsterAnimations.Skill, 1);
        // The others are told to play it round, and see it until the ant is gone.
        if (Multiplayer.IsMaster)
            monster.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), true, MonsterAnimations.Skill, 1f);
        BattleScene.PlaySound("StageBossAntSummonSkill");
        StartTask(Summons.DismissAfter(MonsterAnimations.Skill, monster));
    }
}

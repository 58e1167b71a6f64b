namespace Kestrune.Game.Monsters.Spawning;

/// <summary>A summoned ant's feelers: it bursts on the hero or a companion that they touch.</summary>
public sealed class EnemyControlEvent_Summon : Component, IContactHandler
{
    [Bound]
    public EnemyControlEvent monster;

    /// <summary>Each touch bursts it again, and each burst ends it once its burst has played.</summary>
    public void OnContactEnter(Collider other)
    {
        if (!MonsterStrike.IsHero(other) && !MonsterStrike.IsCompanion(other))
            return;
        var ant = monster.Require<EnemyControlEvent_StageBoss>();
        monster.EnemyAnim(false, MonsterAnimations.Skill, 1);
        BattleScene.PlaySound("StageBossAntSummonSkill");
        ant.Summoning = true;
        // The others are told to play it round, and see it until the ant is gone.
        if (Multiplayer.IsMaster)
            monster.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), true, MonsterAnimations.Skill, 1f);
        StartTask(Summons.DismissAfter(MonsterAnimations.Skill, monster));
    }
}

namespace Kestrune.Dev.Drive;

static class BossVerbs
{
    const float Patience = 120;

    /// <summary>
    /// <c>boss [MOVE]</c>: in a stage, strikes down every other monster until its boss stands alone, and then plays
    /// until that begins the move.
    /// </summary>
    [Verb("boss")]
    static void Boss(Driver driver, string move)
    {
        driver.Until(IsBossAlone, "the boss", Patience);
        if (move == "")
            return;
        var rig = BattleScene.Driver.AllEnemyPool[0][0].Require<Rig>();
        driver.Until(() => rig.AnimationName != move, $"the end of {move}");
        driver.Until(() => rig.AnimationName == move, move, Patience);
    }

    static bool IsBossAlone()
    {
        var field = BattleScene.Driver.AllEnemyPool.Select(root => root[0].Require<EnemyControlEvent>()).ToList();
        foreach (var monster in field.Where(monster => !monster.IsStageBoss && !monster.IsZeroEnemyHP))
            monster.m_pEnemyInfo.EnemyTakeDamage(monster.m_pEnemyInfo.tempHP, DamageKind.Sword);
        return field is [{ IsStageBoss: true }];
    }
}

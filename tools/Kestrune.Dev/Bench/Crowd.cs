namespace Kestrune.Dev.Bench;

/// <summary>Keeps an open stage at its busiest: so many of its monsters on both sides, and no ally falls.</summary>
sealed class Crowd
{
    const int Nearest = 4;
    const int Spread = 8;

    readonly int size;

    /// <summary>
    /// Warms up its monsters among the dead as a stage does its waves', twice the field's share of each kind, since the
    /// fallen are still falling when they are replaced, with shots for the field's share; stocks the effects of hits
    /// and arrivals for a field of its size.
    /// </summary>
    public Crowd(int size)
    {
        this.size = size;
        var kinds = GameInformation.MonsterNameSpawn;
        if (EnemySpawn.enemySpawn.IfExists() is { } pool && kinds.Length > 0)
            foreach (var kind in kinds)
            {
                pool.WarmUp(kind, 2 * ((size + kinds.Length - 1) / kinds.Length));
                MonsterShots.Stock(kind, (size + kinds.Length - 1) / kinds.Length);
            }
        StageLoading.ReadBattleTables();
        StageLoading.StockEffects(size);
    }

    /// <summary>Before each frame. One monster comes at a time.</summary>
    public void Sustain()
    {
        (GameInformation.CurHp, GameInformation.CurMp) = (GameInformation.MaxHp, GameInformation.MaxMp);
        foreach (var companion in BattleScene.Driver.ForestPetList)
            companion.thisPetInfo.tempPetHp = companion.thisPetInfo.origPetHp;

        // A great skill fells a monster at one blow, and the stage must not end by that.
        GameInformation.MonsterNeedToKill = size;
        var (field, kinds) = (BattleScene.Driver.AllEnemyPool, GameInformation.MonsterNameSpawn);
        // One that has fallen stays down: risen again in its fall, it would go on as a monster that nothing can see off.
        foreach (var root in field)
            if (root[0].Require<EnemyInfo>() is { tempEnemyHp: > 0 } monster)
                monster.tempEnemyHp = monster.origEnemyHp;
        if (field.Count is var count && count < size)
            PracticeField.Spawn(kinds[count % kinds.Length], (Nearest + count % Spread) * (count % 2 == 0 ? 1 : -1));
    }
}

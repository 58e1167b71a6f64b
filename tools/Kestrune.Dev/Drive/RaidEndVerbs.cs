namespace Kestrune.Dev.Drive;

static class RaidEndVerbs
{
    const float Patience = 120;

    /// <summary>Frames between two of the hero's blows on the boss: twenty a second, a quick hand's pace.</summary>
    const int FramesBetweenBlows = 3;

    /// <summary><c>raidend won|lost</c>: ends the raid as its driver does, with the report and the result screen.</summary>
    [Verb("raidend")]
    static void End(Driver driver, string outcome)
    {
        var raid = BossGenerator.bossGenerator.IfExists() ?? throw new DriveException("There is no raid.");
        switch (outcome)
        {
            case "won":
                raid.Ending.ShowEndScreen();
                break;
            case "lost":
                raid.Ending.ShowFailedScreen();
                break;
            default:
                throw new DriveException("Say won or lost.");
        }
        driver.Step(2);
    }

    /// <summary>
    /// <c>raidwin</c>: wins the raid as the own hero: strikes down the first wave, waits for the boss, and deals it
    /// critical sword blows of the hero's own strength until it falls, through its own intake and tally as any blow,
    /// so that the room passes each on; waits until the battle ends.
    /// </summary>
    [Verb("raidwin")]
    static void Win(Driver driver, string _)
    {
        var raid = BossGenerator.bossGenerator.IfExists() ?? throw new DriveException("There is no raid.");
        driver.Until(() => raid.entranceComplete, "the first wave", Patience);
        for (var waited = 0; !raid.isGameEnd; waited += FramesBetweenBlows)
        {
            if (waited > Patience * Clock.FrameRate)
                throw new DriveException("The boss never fell.");
            if (Boss(raid) is { } boss && !raid.IsCutScene)
                boss.EnemyTakeDamage(HeroStrikes.SwordDamage(boss.tempEnemyDEF, false, true), DamageKind.Sword);
            else
                foreach (var root in raid.MonsterPool.ToArray())
                    if (
                        root.Exists()
                        && root.Active
                        && root[0].Get<BossInfo>() is { isBoss: false, tempEnemyHp: > 0 } info
                    )
                        info.EnemyTakeDamage((int)info.tempEnemyHp, DamageKind.Sword);
            driver.Step(FramesBetweenBlows);
        }
    }

    static BossInfo? Boss(BossGenerator raid)
    {
        foreach (var root in raid.MonsterPool)
            if (root.Exists() && root.Active && root[0].Get<BossInfo>() is { isBoss: true, tempEnemyHp: > 0 } boss)
                return boss;
        return null;
    }
}

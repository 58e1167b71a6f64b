using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Dev.Drive;

static class RaidVerbs
{
    const float Patience = 120;

    /// <summary>
    /// <c>raid [NAME...]</c>: from town, goes into the raid's battle with a team of the own player and the players
    /// named, in that order, and waits until its loading bar has run out.
    /// </summary>
    [Verb("raid")]
    static void Raid(Driver driver, string names)
    {
        var team = string.Join("+", [FinalUsername, .. names.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        (currentRoom, currentBossRoom, BossMatchedCode) = (team, team, team);
        GameInformation.ChangeToScene(EToScene.END);
        (ToBoss, BossGetGold) = (true, 0);
        // The town reconnects after a lost room; the raid's own scene makes its room.
        SceneName = "WorldMap";
        Multiplayer.Disconnect();
        SceneLoader.Load("LoadingScreen");
        driver.Until(
            () =>
                BossGenerator.bossGenerator.IfExists() is { } raid
                && !World.Find(timerLoadingScreen.ObjectName).Exists(),
            "the raid",
            Patience
        );
    }

    /// <summary><c>raidclear</c>: strikes down every living monster that is not the boss, as the own hero.</summary>
    [Verb("raidclear")]
    static void Clear(Driver driver, string _)
    {
        var raid = BossGenerator.bossGenerator.IfExists() ?? throw new DriveException("There is no raid.");
        foreach (var root in raid.MonsterPool.ToArray())
            if (root.Exists() && root.Active && root[0].Get<BossInfo>() is { isBoss: false, tempEnemyHp: > 0 } info)
                info.EnemyTakeDamage((int)info.tempEnemyHp, DamageKind.Sword);
    }

    /// <summary><c>raidfield</c>: the hero's place, the boss's HP and the tally.</summary>
    [Verb("raidfield")]
    static object Field(Driver driver, string _)
    {
        var raid = BossGenerator.bossGenerator.IfExists() ?? throw new DriveException("There is no raid.");
        var hero = PlayerControllerBoss.playerControllerBoss.IfExists();
        var boss = raid.MonsterPool.Where(root => root.Exists() && root.Active).Select(root => root[0].Get<BossInfo>());
        return new
        {
            hero = hero.Exists() ? new[] { hero.Root.LocalPosition.X, hero.Root.LocalPosition.Y } : null,
            wave = raid.wavePositionCount,
            monsters = raid.nMonsterCount,
            bossHp = boss.FirstOrDefault(info => info is { isBoss: true })?.tempEnemyHp,
            tally = raid.damageDealt,
            entered = raid.entranceComplete,
        };
    }
}

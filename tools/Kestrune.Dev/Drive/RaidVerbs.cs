using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Dev.Drive;

static class RaidVerbs
{
    const float Patience = 120;

    /// <summary>How far apart in height a hero and a monster strike each other, and how near it must come in x.</summary>
    static readonly Reach Sword = new(Across: 55, Level: 4);

    /// <summary>
    /// <c>raid [NAME...]</c>: from town, goes into the raid's battle with the team of the players named, in that order
    /// (the own player alone if none is), and waits until its loading bar has run out.
    /// </summary>
    [Verb("raid")]
    static void Raid(Driver driver, string names)
    {
        var members = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var team = RaidRules.RoomName(members.Length > 0 ? members : [FinalUsername]);
        (currentRoom, currentBossRoom, BossMatchedCode) = (team, team, team);
        GameInformation.ChangeToScene(EToScene.END);
        (ToBoss, BossGetGold) = (true, 0);
        // The town reconnects after a lost room; the raid's own scene makes its room.
        SceneName = Scenes.WorldMap;
        Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
        driver.Until(
            () =>
                BossGenerator.bossGenerator.IfExists() is { } raid
                && !World.Find(timerLoadingScreen.ObjectName).Exists(),
            "the raid",
            Patience
        );
    }

    /// <summary>
    /// <c>raidfight SECONDS</c>: for so many seconds of real time, walks the own hero to the nearest monster with the
    /// stick's keys, level with it, and strikes with the attack key.
    /// </summary>
    [Verb("raidfight")]
    static void Fight(Driver driver, string seconds) =>
        Sword.Fight(
            driver,
            seconds,
            () =>
                PlayerControllerBoss.playerControllerBoss.IfExists() is { playerHp: > 0 } hero
                && Nearest(hero) is { } monster
                    ? (hero.Root.LocalPosition, hero.Rig.FlipX, monster.LocalPosition)
                    : null
        );

    static SceneObject? Nearest(PlayerControllerBoss hero)
    {
        SceneObject? best = null;
        var nearest = float.MaxValue;
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag))
        {
            if (!root.Active || root.Children.Count == 0 || root[0].Get<BossInfo>() is not { tempEnemyHp: > 0 })
                continue;
            var distance = Vector3.DistanceSquared(root.LocalPosition, hero.Root.LocalPosition);
            if (distance < nearest)
                (nearest, best) = (distance, root);
        }
        return best;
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
        var boss = World
            .FindAllTagged(MonsterTemplates.RootTag)
            .Where(root => root.Active && root.Children.Count > 0)
            .Select(root => root[0].Get<BossInfo>());
        return new
        {
            hero = hero.Exists() ? new[] { hero.Root.LocalPosition.X, hero.Root.LocalPosition.Y } : null,
            wave = raid.wavePositionCount,
            monsters = raid.nMonsterCount,
            bossHp = boss.FirstOrDefault(info => info is { isBoss: true })?.tempEnemyHp,
            tally = raid.damageDealt,
            entered = raid.entranceComplete,
            ended = raid.isGameEnd,
            players = Multiplayer.Players.Count,
            gold = BossGetGold,
        };
    }
}

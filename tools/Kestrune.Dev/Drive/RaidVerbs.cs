using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Dev.Drive;

static class RaidVerbs
{
    const float Patience = 120;

    /// <summary>How long a client waits for the others when it can do nothing more of the gathering now.</summary>
    const float Pause = 1;

    /// <summary>How far apart in height a hero and a monster strike each other, and how near it must come in x.</summary>
    static readonly Reach Sword = new(Across: 55, Level: 4);

    /// <summary>
    /// <c>raid [NAME...]</c>: from town, gathers the raid's team of the players named, the first its master (the own
    /// player alone if none is), as players do, and goes into its battle once the master starts it. Each client does
    /// what it can now: the master makes the team and starts it once all are in it; another applies to it and says yes
    /// to the master's invitation. Once the count-down runs, it waits until the raid's loading bar has run out. A team
    /// of one is in the raid when the verb returns; others call it again, each in turn, until it answers
    /// <c>"entered"</c>.
    /// </summary>
    [Verb("raid")]
    static object Raid(Driver driver, string names)
    {
        var members = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (members.Length == 0)
            members = [FinalUsername];
        if (!IsCountingDown() && !IsInRaid())
        {
            if (members[0] == FinalUsername)
                Master(driver, members);
            else
                Member(driver, members[0]);
        }
        if (IsCountingDown() || IsInRaid())
            driver.Until(
                () =>
                    BossGenerator.bossGenerator.IfExists() is { } raid
                    && !World.Find(timerLoadingScreen.ObjectName).Exists(),
                "the raid",
                Patience
            );
        return new { entered = BossGenerator.bossGenerator.Exists() };
    }

    /// <summary>The own team is made as the creation view makes it, and started once it holds every member named.</summary>
    static void Master(Driver driver, string[] members)
    {
        if (!RaidTeam.IsInTeam)
        {
            RaidScreens.Show(BossRaidCreateTeamView.Panel);
            driver.Step(2);
            Screens.Find<BossRaidCreateTeamView>(BossRaidCreateTeamView.Panel)?.OnCreateTeamButtonClick();
            driver.Step(2);
        }
        if (!Array.TrueForAll(members, RaidTeam.Has))
        {
            driver.Wait(Pause);
            return;
        }
        Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)?.Start();
        driver.Step(2);
    }

    /// <summary>Applies to the master's team as its list's apply button does, and says yes to the invitation.</summary>
    static void Member(Driver driver, string master)
    {
        if (RaidTeam.IsInTeam)
        {
            driver.Wait(Pause);
            return;
        }
        // A notice of the town may have come up over the question: the answer is the question's own yes all the same.
        if (
            Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel) is
            { IsBossInvite: true } question
        )
        {
            question.OnYesButtonClick();
            driver.Step(2);
            return;
        }
        if (Party.FindOther(master)?.Properties.Int(RaidTeam.StateProperty) == (int)TeamState.TeamMaster)
        {
            RaidTeam.AppliedTo = master;
            Party.Tell(master, nameof(RaidTeamCalls.BossPartyParticipation), FinalUsername);
        }
        driver.Wait(Pause);
    }

    static bool IsCountingDown() =>
        Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { ButtonClikcEvent: false }
        || GameInformation.ToBoss;

    static bool IsInRaid() => BossGenerator.bossGenerator.Exists() || SceneLoader.ActiveName == Scenes.ForestBoss;

    /// <summary>
    /// <c>raidfight SECONDS</c>: for so many seconds of real time, walks the own hero to the nearest monster with the
    /// stick's keys, level with it, and strikes with the attack key; below half its HP it drinks from the first potion
    /// button by its key, as a player does, since the raid drinks only the plain potions unasked.
    /// </summary>
    [Verb("raidfight")]
    static void Fight(Driver driver, string seconds)
    {
        for (var end = Clock.RealTime + float.Parse(seconds); Clock.RealTime < end; )
        {
            if (
                IsLow()
                && EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData is { itemCount: > 0, itemCooldown: 0 }
            )
                InputVerbs.PressKey(driver, HpPotionKey);
            Sword.Fight(driver, Glance, Sight);
        }
    }

    const string HpPotionKey = "Q";

    /// <summary>How long it fights between looks at its HP.</summary>
    const string Glance = "0.3";

    static bool IsLow() => CurHp > 0 && CurHp < MaxHp / 2;

    static (Vector3 Own, bool FacesRight, Vector3 Foe)? Sight() =>
        PlayerControllerBoss.playerControllerBoss.IfExists() is { playerHp: > 0 } hero && Nearest(hero) is { } monster
            ? (hero.Root.LocalPosition, hero.Rig.FlipX, monster.LocalPosition)
            : null;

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

    /// <summary>
    /// <c>raidcast SKILL [whole]</c>: shows the skill's effect on the own hero as this client shows another member's
    /// cast. The raid's buttons cast nothing, so only a member's call brings a skill to the field. With <c>whole</c>,
    /// an equipped skill is cast by the raid's controls as no press can, its dash and timeline with it.
    /// </summary>
    [Verb("raidcast")]
    static void Cast(Driver _, string line)
    {
        var hero =
            PlayerControllerBoss.playerControllerBoss.IfExists() ?? throw new DriveException("There is no raid.");
        if (line.EndsWith(WholeCast, StringComparison.Ordinal))
            BossGenerator.bossGenerator!.Controls.DoSkill(line[..^WholeCast.Length], 0);
        else
            ControllerScreen.instantiateSkillEffect(line, isgrounded: true, hero.Root);
    }

    const string WholeCast = " whole";

    /// <summary><c>raidfield</c>: the hero's place, the boss's HP, the tally and how many heroes the field counts as fighting.</summary>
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
            fighting = World
                .FindAllTagged(TagNames.PLAYER_STRING)
                .Count(body => body.Get<PlayerControllerBoss>() is { playerHp: > 0 }),
            gold = BossGetGold,
        };
    }
}

namespace Kestrune.Dev.Drive;

/// <summary>Fighting, and arranging a fight that would take long to reach by playing.</summary>
static class FightVerbs
{
    const float SwordReach = 3.5f;
    const int DeadlyBlow = 1_000_000;

    // Past the span asked for, the longest a fight goes on for a wave that has not been reached.
    const float WaveBound = 60;

    /// <summary>
    /// <c>fight SECONDS [wave N]</c>: plays by the keys, as a beginner would: up to the nearest monster, and strike. With
    /// <c>wave N</c>, in the chaos gate, it fights on past SECONDS until the run has reached wave N, for a minute at most:
    /// how many monsters fall in a span varies with how soon they come.
    /// </summary>
    [Verb("fight")]
    static void Fight(Driver driver, string words)
    {
        var (seconds, wave) = words.Split(' ') is [var span, "wave", var reached]
            ? (float.Parse(span), int.Parse(reached))
            : (float.Parse(words), 0);
        var start = Clock.RealTime;
        while (
            Clock.RealTime < start + seconds
            || wave > 0 && ReachedWave() < wave && Clock.RealTime < start + seconds + WaveBound
        )
        {
            var hero = BattleScene.Hero;
            var gap =
                EnemySearch.AutoPlayClosestEnemy(hero.allEnemyInField, hero.Position)?.Position.X - hero.Position.X
                ?? float.MaxValue;
            var isInReach = Math.Abs(gap) < SwordReach && gap > 0 == hero.Rig.FlipX;
            InputVerbs.PressKey(
                driver,
                isInReach ? "J"
                    : gap > 0 ? "Right 0.1"
                    : "Left 0.1"
            );
        }
        if (wave > 0 && ReachedWave() < wave)
            throw new DriveException($"The chaos gate's run reached wave {ReachedWave()} of {wave}.");
    }

    static int ReachedWave()
    {
        var gate = ChaosGateData.Instance;
        return ChaosGateRules.ReachWave(gate.m_nCurChaosKill, gate.m_nRewardLulu + gate.m_nRewardGoldLulu);
    }

    /// <summary><c>field</c>: the living monsters, heroes and companions of a stage by their ids in the room, to compare clients by.</summary>
    [Verb("field")]
    static object Field(Driver _, string __) =>
        new
        {
            monsters = ById(
                World.FindAll<EnemyInfo>().Where(monster => monster.tempEnemyHp > 0),
                monster => monster.tempEnemyHp
            ),
            heroes = ById(
                World.FindAll<PhotonNetworkMovement_Forest>(),
                hero => hero.Owner[0].Require<PhotonControl>().playerHp
            ),
            companions = ById(World.FindAll<CompanionBehaviour>().Where(pet => !pet.isSummon), _ => 0),
        };

    /// <summary>
    /// <c>fall</c>: in a stage or the raid, deals the hero deadly blows until a revival is offered, the defence's
    /// result shows, or the raid is lost with the hero down.
    /// </summary>
    [Verb("fall")]
    static void Fall(Driver driver, string _) =>
        driver.Until(
            () =>
            {
                if (GameInformation.CurHp > 0 && PlayerControllerBoss.playerControllerBoss.IfExists() is { } raider)
                    raider.PlayerTakeDamage(DeadlyBlow, true, 0, 0);
                else if (GameInformation.CurHp > 0)
                    PlayerControlEvent.playerControlEvent!.PlayerTakeDamage(DeadlyBlow, true, "", "");
                return Screens.IsOpen(GameOverScreen.Panel)
                    || Screens.IsOpen(ChaosGateClearScreen.Panel)
                    || GameInformation.CurHp <= 0 && BossGenerator.bossGenerator.IfExists() is { isGameEnd: true };
            },
            "the hero's fall"
        );

    /// <summary>
    /// <c>aside DISTANCE [past]</c>: in a stage, puts the hero DISTANCE away from the nearest living monster, on the side
    /// away from them all and facing them, so that a swing there reaches none; with <c>past</c>, as far beyond that
    /// monster and facing back at it, so that it stands on his other side. Fails when monsters stand on both sides.
    /// </summary>
    [Verb("aside")]
    static void Aside(Driver _, string words)
    {
        var past = words.EndsWith(" past", StringComparison.Ordinal);
        var (hero, distance) = (BattleScene.Hero, float.Parse(past ? words[..^" past".Length] : words));
        float[] gaps = [.. World.FindAll<EnemyInfo>().Where(monster => monster.tempEnemyHp > 0).Select(Gap)];
        if (gaps.Length == 0 || gaps.Any(gap => gap > 0) && gaps.Any(gap => gap < 0))
            throw new DriveException("The living monsters do not all stand on one side of the hero.");
        var (right, nearest) = (gaps[0] > 0 != past, gaps.MinBy(Math.Abs));
        hero.parent.Position += Vector3.UnitX * (nearest - (right ? distance : -distance));
        hero.ChangeFlipX(right);

        float Gap(EnemyInfo monster) => monster.Position.X - hero.parent.Position.X;
    }

    /// <summary>
    /// <c>skillhits</c>: in a stage, the hit effects of the hero's skills playing on monsters: each with the side of the
    /// hero its monster stands on, how far from the monster's middle it is drawn, and whether it is drawn facing right.
    /// </summary>
    [Verb("skillhits")]
    static object SkillHits(Driver _, string __) =>
        new
        {
            hits = World
                .FindAll<EnemyControlEvent>()
                .SelectMany(monster =>
                    monster
                        .Owner.Children.Where(child =>
                            child.ActiveInWorld && child.Get<HitEffectsTimer>().IfExists() is { fromSkill: true }
                        )
                        .Select(effect => new
                        {
                            effect = effect.Name,
                            side = monster.Position.X > BattleScene.Hero.Position.X ? "right" : "left",
                            offset = effect.Position.X - monster.Position.X,
                            facesRight = effect.Require<Rig>().FlipX != effect.Scale.X < 0,
                        })
                ),
        };

    /// <summary><c>blow [DAMAGE]</c>: in a stage, a monster's blow of DAMAGE (1 if not said) from the front of the hero.</summary>
    [Verb("blow")]
    static void Blow(Driver _, string words) =>
        PlayerControlEvent.playerControlEvent!.PlayerTakeDamage(words == "" ? 1 : int.Parse(words), true, "", "");

    /// <summary>
    /// <c>skills A,B,...</c>: in a stage, or before any battle for the next one's, puts these skills on the buttons at
    /// their first level, for this run only.
    /// </summary>
    [Verb("skills")]
    static void Skills(Driver _, string names) => PracticeSkills.Equip(names.Split(','));

    /// <summary><c>set FIELD VALUE</c>: changes a number or a flag of <see cref="GameInformation"/>.</summary>
    [Verb("set")]
    static void Set(Driver _, string line)
    {
        if (line.Split(' ') is not [var name, var value])
            throw new DriveException("Say: set FIELD VALUE");
        if (typeof(GameInformation).GetField(name) is { } field)
            field.SetValue(null, Convert.ChangeType(value, field.FieldType));
        else if (typeof(GameInformation).GetProperty(name) is { CanWrite: true } property)
            property.SetValue(null, Convert.ChangeType(value, property.PropertyType));
        else
            throw new DriveException("Say: set FIELD VALUE");
    }

    /// <summary>A fighter that is not, or no longer, an object of the room has no id to be compared by, and is left out.</summary>
    static Dictionary<int, object> ById<T>(IEnumerable<T> fighters, Func<T, float> hp)
        where T : Component =>
        fighters
            .Where(fighter => BattleScene.ViewIdOf(fighter.Owner) != 0)
            .ToDictionary(
                fighter => BattleScene.ViewIdOf(fighter.Owner),
                object (fighter) =>
                    new
                    {
                        name = fighter.Name,
                        animation = fighter.Owner.GetInChildren<Rig>()?.AnimationName,
                        x = fighter.Position.X,
                        hp = hp(fighter),
                    }
            );
}

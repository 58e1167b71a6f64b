/*
 * Fills the game's global state by hand, loads the forest scene and steps the game loop until the
 * stage is open, so that a bench gets a battle with fixed numbers. Open has to come before Spawn,
 * which needs the battle driver of the running scene. Both work on state that the whole process
 * shares.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Dev.Bench;

/// <summary>The real stage scene with no server and no waves, in which every kind of monster has the same numbers.</summary>
static class PracticeField
{
    public const int HeroHp = 1_000_000;
    public const int HeroAttack = 100;
    public const int MonsterHp = 100_000;
    public const int MonsterAttack = 40;
    public const float WalkSpeed = 0.07f;

    const int MostFrames = 300;

    public static void Open(ForestType mode = ForestType.FOREST)
    {
        Dice.Seed(1);
        (SceneName, CurMap, map, forestType) = (Scenes.Forest, "Battle", "Map1", mode);
        DisregardUpdate = IsForestTutorialDones = IsUpgradeEquipmentTutorialDone = IsCompanionEquipTutorialDone = true;
        (MaxHp, CurHp, MaxMp, CurMp, AttackMin, AttackMax) = (HeroHp, HeroHp, 100, 100, HeroAttack, HeroAttack);
        (PlayerMovementSpeed, PlayerMovementSpeedTimescale) = (0.75f, 1);
        MonsterNeedToKill = 1000;
        FillTable();
        SceneLoader.Load(Scenes.Forest);
        // Steps until the driver reports its entrance complete, for 300 frames at most, and
        // returns either way.
        for (var frame = 0; frame < MostFrames && !IsOpen; frame++)
            GameLoop.Step();
    }

    /// <param name="distance">From the hero; negative is on the left.</param>
    public static EnemyControlEvent Spawn(string kind, int distance, float speed = WalkSpeed)
    {
        World.Find<EnemySpawn_Base>().IfExists()?.InstantiateMonster(kind, distance);
        // The monster is read back as the first entry of the pool's last list.
        var monster = BattleScene.Driver.AllEnemyPool[^1][0].Require<EnemyControlEvent>();
        monster.enemyMoveSpeed = speed;
        return monster;
    }

    static bool IsOpen => BattleScene.HasDriver && BattleScene.Driver.entranceComplete;

    static void FillTable()
    {
        MonsterName = [.. MonsterKind.All.Select(kind => kind.TableName)];
        (Monster_Level, Monster_HP) = (All(0), All(MonsterHp));
        // One list serves both names, so an entry changed through one changes in the other.
        Monster_AttackMin = Monster_AttackMax = All(MonsterAttack);
        Monster_DEF = Monster_CritRate = Monster_CritDamage = All(0);
        Monster_MovementSpeed = All(WalkSpeed);
        Monster_MovementSpeedTimescale = Monster_AttackSpeedTimescale = All(1f);

        static List<T> All<T>(T value) => [.. Enumerable.Repeat(value, MonsterKind.All.Count)];
    }
}

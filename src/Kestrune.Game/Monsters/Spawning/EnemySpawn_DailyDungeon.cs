namespace Kestrune.Game.Monsters.Spawning;

/// <summary>The daily dungeon has one wave, made by each client for itself and with no mini-map.</summary>
public sealed class EnemySpawn_DailyDungeon : EnemySpawn_Base
{
    const int MONSTER_SPAWN_POINT = 40;
    const int Segment = 1;

    public override void SpawnMonster(int nWaveCnt)
    {
        var counts = GameInformation.MonsterOfficialSpawnCount;
        for (var kind = 0; kind < counts.GetLength(1); kind++)
        for (var i = 0; i < counts[0, kind]; i++)
        {
            BattleScene.Driver.totalMonsterSpawn++;
            InstantiateMonster(GameInformation.MonsterNameSpawn[kind], MONSTER_SPAWN_POINT);
        }
    }

    public override void InstantiateMonster(string monsterName, int posToPlayer) =>
        PutIntoPlay(TemplateRegistry.Get(monsterName).Instantiate(), Segment, posToPlayer);
}

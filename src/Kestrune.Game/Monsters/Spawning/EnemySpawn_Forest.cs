using System.Globalization;

namespace Kestrune.Game.Monsters.Spawning;

/// <summary>The waves of a map stage, from its table.</summary>
public sealed class EnemySpawn_Forest : EnemySpawn_Base
{
    public override void SpawnMonster(int nWaveCnt)
    {
        var counts = GameInformation.MonsterOfficialSpawnCount;
        // Kept: a wave past the table brings nothing. A mark walked into after the last wave asks for one, and reading
        // the table there would throw out of the spawning task (fault: a crash).
        if (nWaveCnt < 0 || nWaveCnt >= counts.GetLength(0))
            return;
        for (var kind = 0; kind < counts.GetLength(1); kind++)
        {
            if (counts[nWaveCnt, kind] <= 0)
                continue;
            var places = GameInformation.MonsterOfficialSpawnPosition[nWaveCnt, kind].Split(',');
            for (var i = 0; i < counts[nWaveCnt, kind]; i++)
            {
                BattleScene.Driver.totalMonsterSpawn++;
                InstantiateMonster(
                    GameInformation.MonsterNameSpawn[kind],
                    int.Parse(places[i], CultureInfo.InvariantCulture)
                );
            }
        }
    }

    public override void InstantiateMonster(string monsterName, int posToPlayer)
    {
        if (BattleScene.IsFollower)
            return;
        // Kept: the copies are made at their true place. Made out of sight at (0, 100, 0), the others would play the
        // entrance there, which comes before the first stream, and a master who left before streaming would leave the
        // copy hanging in the sky (fault: a plainly wrong result).
        var place = new Vector3(BattleScene.HeroRoot.Position.X + posToPlayer, BattleScene.GroundY, 0);
        var root = Multiplayer.IsConnected
            ? Multiplayer.SpawnForRoom(monsterName, place)
            : m_pEnemySpawn.monsterAnimPool.Raise(monsterName).IfExists()
                ?? TemplateRegistry.Get(monsterName).Instantiate();
        SetUp(root, posToPlayer);
    }
}

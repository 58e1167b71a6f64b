namespace Kestrune.Game.Monsters.Spawning;

/// <summary>The chaos gate's endless stream.</summary>
public sealed class EnemySpawn_ChaosGate : EnemySpawn_Base
{
    public override void SpawnMonster(int nWaveCnt) => NotBuilt.Yet("chaos gate waves", quiet: true);

    public override void InstantiateMonster(string monsterName, int posToPlayer) =>
        SetUp(TemplateRegistry.Get(monsterName).Instantiate(), posToPlayer);
}

namespace Kestrune.Game.Monsters.Spawning;

/// <summary>A mark in a stage that starts the next wave when the hero walks into it.</summary>
public sealed class EnemyIndicatorSpawner : Component, IContactHandler
{
    public SceneObject? minimapImage;

    bool isSprung;

    public void OnContactEnter(Collider other)
    {
        if (isSprung || !MonsterStrike.IsHero(other) || BattleScene.IsRemote(other.Owner))
            return;
        // Kept: a mark starts the next wave once, though the hero may step out and back in during the frames it takes
        // to go. Each touch would ask for a wave of its own, and the hero would meet this wave and the next together,
        // with nothing left for the mark ahead to bring (fault: a plainly wrong result).
        isSprung = true;
        StartTask(IndicatorAction());
    }

    IEnumerator IndicatorAction()
    {
        yield return null;
        BattleScene.Hero.allEnemyInField.Remove(Owner);
        yield return null;
        BattleScene.Driver.MonsterSpawnWave(false);
        yield return null;
        minimapImage.IfExists()?.Destroy();
        yield return null;
        Owner.Destroy();
    }
}

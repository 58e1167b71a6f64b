namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>A monster's dying, from its fall to its hand-over to the scene's driver.</summary>
public sealed class MonsterDeath(EnemyControlEvent monster)
{
    /// <summary>The driver has been told. Two members may each deal a killing blow, and it must count once.</summary>
    public bool IsFinal { get; private set; }

    public void Revive() => IsFinal = false;

    /// <summary>On the client where the death is decided.</summary>
    public void Begin()
    {
        var isFirst = !IsFinal;
        if (isFirst)
            Fall();
        monster.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), false, MonsterAnimations.Dying, 1f);
        if (isFirst)
            HandOver(monster.ViewId);
        if (Multiplayer.IsConnected)
            monster
                .parentTransform.Get<NetworkView>()
                ?.Call(nameof(PhotonNetworkEnemyController.UpdateMonsterDying), To.Others, monster.ViewId, 1f);
    }

    public void Finalise(int viewId)
    {
        if (IsFinal)
            return;
        Fall();
        HandOver(viewId);
    }

    void HandOver(int viewId)
    {
        IsFinal = true;
        monster.Require<CapsuleCollider>().Enabled = false;
        PlayerController.playerController.IfExists()?.allEnemyInField.Remove(monster.parentTransform);
        if (BattleScene.HasDriver)
            monster.Strategy.ReportDeath(viewId);
    }

    /// <summary>
    /// The game slows when at most one monster is left to kill. A stage counts its dead a moment after the blow, so
    /// monsters that fall together, or before the one ahead of them is counted, go without it.
    /// </summary>
    public static void SlowTheLastKill()
    {
        if (GameInformation.MonsterNeedToKill <= 1)
            BattleScene.Driver.SlowMotionWhenDying();
    }

    /// <summary>Has the driver count it as a kill and clear its body away.</summary>
    /// <param name="asStageKill">Else as each client's own, which earns an event's points.</param>
    public void SelectForestType(int viewId, bool asStageKill)
    {
        var (driver, length) = (BattleScene.Driver, monster.enemy.Duration(MonsterAnimations.Dying));
        if (GameInformation.forestType is GameInformation.ForestType.NONE or GameInformation.ForestType.END)
            return;
        monster.StartTask(
            asStageKill
                ? driver.MonsterDying(length, monster.Owner, true, viewId)
                : driver.MonsterDying(length, monster.Owner)
        );
    }

    /// <summary>A follower that was playing a hit reaction has dropped the order to fall, so this does not rely on it.</summary>
    void Fall()
    {
        monster.Strategy.StopAllTasks();
        monster.enemyBehaviourEvent = EnemyControlEvent.EnemyBehaviourEvent.Dying;
        // Kept: a boss's stun, freeze and poison end as it falls, as any monster's do. A freeze left to its own clock
        // holds the rig still until it runs out, so a boss frozen as it died would stand stiff through its fall and be
        // cleared away without ever showing it (fault: a plainly wrong result).
        monster.Status.End();
        // Kept: a monster that falls gives its place back. One felled by poison or by a blow returned to it was never
        // struck, which alone gives a place back, and its place would stay taken for the rest of the stage, however
        // often its body came back from the pool (fault: a plainly wrong result).
        monster.Walk.ReleasePlace();
        if (monster.enemy.AnimationName != MonsterAnimations.Dying)
            monster.EnemyAnim(false, MonsterAnimations.Dying, 1);
    }
}

namespace Kestrune.Game.Player.Battle.Mirroring;

/// <summary>The calls about the battle itself, which travel by the members' avatars.</summary>
public sealed class StageCalls : NetworkComponent
{
    static GeneratorParent? Driver => World.Find<GeneratorParent>();
    static EnemySpawn_Base? Spawner => EnemySpawn.enemySpawn.IfExists()?.m_pEnemySpawn;

    string MemberName =>
        Get<PhotonNetworkMovement_Forest>()?.playerName is { Length: > 0 } name ? name : Sender.Nickname;

    [RemoteCall<FromOwner>]
    internal void FindAllEnemySeenInCameraWhenAttack() =>
        PhotonControl.Local.IfExists()?.FindAllEnemySeenInCameraWhenAttack();

    /// <summary>In the arena the bar over the sender's fighter shows it; elsewhere the party's panel does.</summary>
    [RemoteCall<FromOwner>]
    internal void HpFillAmount(float hpFillAmount)
    {
        if (Owner.Children.Count > 0 && Owner[0].Get<PlayerControlEvent_Arena>() is { } fighter)
            fighter.ShowHp(hpFillAmount);
        else
            ForestHUDScreen.Current.IfExists()?.partyPopUp.ShowMemberHp(MemberName, hpFillAmount);
    }

    /// <summary>An arena fighter shows no mana over its head.</summary>
    [RemoteCall<FromOwner>]
    internal void MpFillAmount(float mpFillAmount)
    {
        if (Owner.Children.Count == 0 || Owner[0].Get<PlayerControlEvent_Arena>() is null)
            ForestHUDScreen.Current.IfExists()?.partyPopUp.ShowMemberMp(MemberName, mpFillAmount);
    }

    [RemoteCall<FromMaster>]
    internal void EnemyInstantiateEntranceAnimation(int Id)
    {
        if (NetworkView.Find(Id) is { } monster)
            Spawner.IfExists()?.InstantiateEntranceAnimation(monster.Owner);
    }

    [RemoteCall<FromOwner>]
    void EnemyInstantiateAnimation(string monsterName, int posToPlayer)
    {
        if (Multiplayer.IsMaster && MonsterKind.All.Any(kind => kind.Name == monsterName))
            Spawner.IfExists()?.InstantiateMonster(monsterName, posToPlayer);
    }

    /// <summary>The master counts kills from its own monsters.</summary>
    [RemoteCall]
    internal void MonsterDying() => Log.Info(nameof(MonsterDying));

    [RemoteCall<FromOwner>]
    internal void UpdatewavePositionCount() => Driver.IfExists()?.m_wavePositionCount += 1;

    [RemoteCall<FromOwner>]
    void IsSummon() => Driver.IfExists()?.Get<IRaidDisplay>()?.ShowSummonedBoss();

    [RemoteCall<FromOwner>]
    void PlayerHpBoss(float curHp, float maxHp, string name) =>
        Driver.IfExists()?.Get<IRaidDisplay>()?.ShowMemberHp(name, curHp / maxHp);
}

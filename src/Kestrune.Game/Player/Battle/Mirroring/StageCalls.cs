namespace Kestrune.Game.Player.Battle.Mirroring;

/// <summary>The calls about the battle itself, which travel by the members' avatars.</summary>
public sealed class StageCalls : NetworkComponent
{
    static GeneratorParent? Driver => World.Find<GeneratorParent>();
    static EnemySpawn_Base? Spawner => EnemySpawn.enemySpawn.IfExists()?.m_pEnemySpawn;

    // Kept: until the owner's first stream names him, his call's sender does. The bars buffered for a newcomer come
    // before any stream, and would fill no slot, his members showing full until their bars next changed (fault: a
    // plainly wrong result).
    string MemberName =>
        Require<PhotonNetworkMovement_Forest>().playerName is { Length: > 0 } name ? name : Sender.Nickname;

    [RemoteCall<FromOwner>]
    internal void FindAllEnemySeenInCameraWhenAttack() =>
        PhotonControl.Local.IfExists()?.FindAllEnemySeenInCameraWhenAttack();

    [RemoteCall<FromOwner>]
    internal void HpFillAmount(float hpFillAmount) => PartyPopUp()?.ShowMemberHp(MemberName, hpFillAmount);

    [RemoteCall<FromOwner>]
    internal void MpFillAmount(float mpFillAmount) => PartyPopUp()?.ShowMemberMp(MemberName, mpFillAmount);

    /// <summary>A member's bar brings the stage's party panel up.</summary>
    static PartyView? PartyPopUp()
    {
        if (!BattleScene.IsStage || ForestHUDScreen.Current.IfExists() is not { } hud)
            return null;
        hud.partyPopUp.SetActive(true);
        return hud.partyPopUp;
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
        if (Multiplayer.IsMaster && MonsterKind.All.Any(kind => kind.Template == monsterName))
            Spawner.IfExists()?.InstantiateMonster(monsterName, posToPlayer);
    }

    /// <summary>The master counts kills from its own monsters.</summary>
    [RemoteCall]
    internal void MonsterDying() => Log.Info(nameof(MonsterDying));

    [RemoteCall<FromMaster>]
    internal void UpdatewavePositionCount() => Driver.IfExists()?.m_wavePositionCount += 1;

    [RemoteCall<FromOwner>]
    void IsSummon() => Driver.IfExists()?.Get<IRaidDisplay>()?.ShowSummonedBoss();

    [RemoteCall<FromOwner>]
    void PlayerHpBoss(float curHp, float maxHp, string name) =>
        Driver.IfExists()?.Get<IRaidDisplay>()?.ShowMemberHp(name, curHp / maxHp);
}

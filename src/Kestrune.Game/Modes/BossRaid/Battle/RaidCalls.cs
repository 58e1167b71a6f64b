namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>
/// The raid's calls that travel by the members' avatars. The waves' are the master's alone; a hero's own state comes only
/// from its owner.
/// </summary>
public sealed class RaidCalls : NetworkComponent
{
    static BossGenerator? Driver => BossGenerator.bossGenerator;

    [RemoteCall<FromMaster>]
    internal void UpdatewavePositionCount() => Driver.IfExists()?.UpdatewavePositionCount();

    [RemoteCall<FromMaster>]
    internal void IsSummon() => Driver.IfExists()?.ShowSummonedBoss();

    [RemoteCall<FromOwner>]
    internal void PlayerHpBoss(float curHp, float maxHp, string name)
    {
        if (name == Sender.Nickname)
            Driver.IfExists()?.ShowMemberHp(name, curHp / maxHp);
    }

    /// <summary>A hit or the dying has ended on the owner's client; so it does on this copy.</summary>
    [RemoteCall<FromOwner>]
    internal void CompleteAnim(string AnimName, float timescale, int ID)
    {
        if (ID == View.Id && Owner[0].Get<PlayerControllerBoss>() is { } hero)
            hero.StartTask(hero.CompleteAnimation(AnimName, timescale));
    }

    /// <summary>The party has a new leader. In the raid the party keeps its id, and nobody is told.</summary>
    [RemoteCall<FromLeader>]
    internal void PartyMasterChangeRPC(int nMasterID, int nMasterViewID, string strMasterName)
    {
        if (!Party.Has(strMasterName))
            return;
        (GameInformation.partyMasterID, GameInformation.partyMasterViewID, GameInformation.partyMasterName) = (
            nMasterID,
            nMasterViewID,
            strMasterName
        );
        Screens.Find<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel).IfExists()?.DisplayPartyMembers();
    }

    [RemoteCall<FromOwner>]
    internal void FindAllEnemySeenInCameraWhenAttack() =>
        PlayerControllerBoss.playerControllerBoss.IfExists()?.FindAllEnemySeenInCameraWhenAttack();
}

using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>The player's own place in the party: who leads it, a word to it, and being let go or dismissed.</summary>
public abstract class PartyPlaceCalls : NetworkComponent, IPlayerCalls
{
    [RemoteCall<FromLeader>]
    public void PartyMasterAssignmentRPC()
    {
        StageEntryCalls.ReleaseOwn();
        Party.TakeLead();
    }

    /// <summary>
    /// A leader names an heir, who then says the same of themself. Nobody else is believed. The town's avatars tell of
    /// the heir and owe him the member's record, a stage's avatar only tells of him, and the others (the world map's,
    /// the arena's and the war's) note him with nothing told. Kept: the party's id follows the heir in every scene, as
    /// the heir's own does. Left with the old one on the map, the members would claim another party than their
    /// leader's, and the server would keep them out of the stage's room he opens (fault: a plainly wrong result).
    /// </summary>
    [RemoteCall<FromLeader>]
    public void PartyMasterChangeRPC(int nMasterID, int nMasterViewID, string strMasterName)
    {
        if (!Party.Has(strMasterName))
            return;
        Party.SetLeader(nMasterID, nMasterViewID, strMasterName);
        if (strMasterName != Sender.Nickname || !(SceneRooms.IsInHub || BattleScene.IsStage))
            return;
        TopNotificationManager.Announce(Localization.Format("{0} became the party leader.", strMasterName));
        partyTransData |= SceneRooms.IsInHub;
    }

    /// <summary>Open to anyone, since a refused trade is told this way too.</summary>
    [RemoteCall<FromOwner>]
    public void PartyMessage(string strMessage) => TopNotificationManager.Announce(strMessage);

    /// <summary>
    /// The sender no longer counts the player as one of the party. Only the leader speaks for all of it. Kept on the
    /// war's avatar too, which takes no other call of the party's roster: a member who lost only the chat there is told
    /// so, and left untold, he would go on counting himself one of a party whose other members no longer list him
    /// (fault: a plainly wrong result).
    /// </summary>
    [RemoteCall<FromPartyMember>]
    public void OutParty()
    {
        if (Sender.Nickname == partyMasterName)
            PartyListener.LeaveParty();
        else
            Party.Remove(Sender.Nickname);
    }

    /// <summary>
    /// Kept: a member fired by his leader leaves the party in every scene, the war's too, where no town's driver is
    /// there to leave it. Left in it, he would go on counting himself one of a party that no longer counts him, and send
    /// its votes and calls to players who have let him go (fault: a plainly wrong result).
    /// </summary>
    [RemoteCall<FromLeader>]
    public void PaytyFired()
    {
        PartyListener.LeaveParty();
        Dialogs.Message("You was fired from Party");
    }
}

using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>On the player's own avatar. When asked to, it tells the leader how far the player has come.</summary>
public sealed class PartyHandler : Component
{
    public static void SetObj(SceneObject avatar) => avatar.GetOrAdd<PartyHandler>();

    /// <summary>A handler on an object of its own, which has no calls to send by.</summary>
    public static void SetObj() => SetObj(new SceneObject(nameof(PartyHandler)));

    /// <summary>Notes how a member of the player's own party is faring, and shows it in the HUD.</summary>
    public static void ModifyPartyInfo(in PartyMember member)
    {
        if (member.m_partyID != PartyID || partyMembersName.IndexOf(member.m_name) is not (>= 0 and var index))
            return;
        (partyMembersHP[index], partyMembersMP[index]) = (
            FloatText.General(member.m_curHP),
            FloatText.General(member.m_curMP)
        );
        partyMembersLevel[index] = $"{member.m_level}";
        World.Find<PartyView>().IfExists()?.PartySlotUpdate(index, member);
    }

    public static string GetJSonString() =>
        JsonRecord.Write(new MemberRecord(FinalUsername, PlayerLevel, ChangeStageAvail));

    public static void SendRecord() =>
        Party.Tell(partyMasterName, nameof(StageLimitCalls.SendingMyPartyInfo), GetJSonString());

    // The request stands until the leader is in the same hub. Kept: it waits, too, for the player's object to be one
    // that can carry the record, as a hub's avatar does and a stage's or the map's does not. Sent from one of those,
    // the leader's copy would have nothing to take it, and the record would be lost with the request cleared
    // (fault: lost data).
    protected override void OnPhysicsStep()
    {
        if (!partyTransData || !Get<StageLimitCalls>().Exists() || Multiplayer.FindPlayer(partyMasterName) is null)
            return;
        SendRecord();
        partyTransData = false;
    }

    sealed record MemberRecord(string member_Name, int member_Level, int member_AvailStage);
}

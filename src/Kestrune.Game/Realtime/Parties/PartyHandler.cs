using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>On the player's own avatar. When asked to, it tells the leader how far the player has come.</summary>
public sealed class PartyHandler : Component
{
    public static void SetObj(SceneObject avatar) => avatar.GetOrAdd<PartyHandler>();

    public static string GetJSonString() =>
        JsonRecord.Write(new MemberRecord(FinalUsername, PlayerLevel, ChangeStageAvail));

    public static void SendRecord() => Party.Tell(partyMasterName, "SendingMyPartyInfo", GetJSonString());

    // The request stands until the leader is in the same hub.
    protected override void OnPhysicsStep()
    {
        if (!partyTransData || !Get<StageLimitCalls>().Exists() || Multiplayer.FindPlayer(partyMasterName) is null)
            return;
        SendRecord();
        partyTransData = false;
    }

    sealed record MemberRecord(string member_Name, int member_Level, int member_AvailStage);
}

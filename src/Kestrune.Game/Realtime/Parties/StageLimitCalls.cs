using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>Members tell the leader how far they have come, and the leader tells them the last stage that all have reached.</summary>
public sealed class StageLimitCalls : NetworkComponent, IPlayerCalls
{
    public void RequestSendStage()
    {
        var m_partyStage = StageCalc();
        Log.Info($"The party may go as far as stage {m_partyStage}.");
        Party.TellMembers(nameof(SetStageToPartyMember), m_partyStage);
        (TempStageNumber, partyTransData) = (m_partyStage, false);
    }

    static int StageCalc() => partyStageAvail.Take(partyMembersName.Count).Append(StageAvailable).Min();

    /// <summary>
    /// Kept: a stage that another client names is held to the stages there are. Taken as sent, a negative number
    /// aims the world map's marker at a button that does not exist (fault: a crash, from another player's input).
    /// </summary>
    static int InRange(int stage) => Math.Clamp(stage, 0, Progression.StageCount - 1);

    [RemoteCall<FromPartyMember>]
    internal void SendingMyPartyInfo(string text)
    {
        Log.Info(text);
        if (!JsonView.TryParse(text, out var record) || record["member_Name"].Text != Sender.Nickname)
            return;
        var index = partyMembersName.IndexOf(Sender.Nickname);
        partyMembersLevel[index] = $"{record["member_Level"].Int}";
        partyStageAvail[index] = InRange(record["member_AvailStage"].Int);
        RequestSendStage();
    }

    [RemoteCall<FromLeader>]
    void SetStageToPartyMember(int stage) => TempStageNumber = InRange(stage);

    [RemoteCall<FromLeader>]
    void PartymemberStage(int[] stages)
    {
        for (var i = 0; i < Math.Min(stages.Length, partyMembersName.Count); i++)
            partyStageAvail[i] = InRange(stages[i]);
    }
}

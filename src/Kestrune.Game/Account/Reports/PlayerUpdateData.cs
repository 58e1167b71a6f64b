using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Reports;

/// <summary>Reports that the gold, the diamonds or the level changed on this side.</summary>
public static class PlayerUpdateData
{
    public static IEnumerator UpdatePlayerInformation(int value, string column)
    {
        var code = column switch
        {
            "PlayerGold" => "1",
            "PlayerGem" => "2",
            "PlayerLevel" => "3",
            _ => "",
        };
        return ReadOnlyValue.LocalServer
            ? Request
                .To(Script.Reports.ReportBalance)
                .With((Script.Reports.Field.CharacterInfo, Gender), (Script.Reports.Field.Value, code))
                .Unattended()
                .SucceedsWhen(result => result == 0)
                .OnSuccess(Done)
                .OnRefusal(_ => { })
            : SendLegacy(value, code);
    }

    static IEnumerator SendLegacy(int value, string column) =>
        LegacyRequest
            .Bare(Script.Reports.LegacyReportBalance)
            .WithCharacter()
            .With((Script.Reports.Field.Value, value), (Script.Reports.Field.CharacterInfo, column))
            .Signed()
            .InQuery()
            .Once()
            .OnNetworkError(UpdatePlayerInfoDoer.UpdatePlayerGold)
            .OnStatus("0", Done);

    static void Done() => LoadingDatabase.Instance.DatabaseDoneLoading();
}

public static class UpdatePlayerInfoDoer
{
    public static void UpdatePlayerGold() =>
        CoroutineHandler.RunCoroutine(PlayerUpdateData.UpdatePlayerInformation(PlayerGold, nameof(PlayerGold)));
}

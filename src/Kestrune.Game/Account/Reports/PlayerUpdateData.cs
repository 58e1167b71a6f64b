/*
 * Reports a changed balance by turning its column name into the short code that the server report
 * takes.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Reports;

/// <summary>Reports that the gold, the diamonds or the level changed on this side.</summary>
public static class PlayerUpdateData
{
    public static IEnumerator UpdatePlayerInformation(int value, string column)
    {
        // An unknown column is still reported, with an empty code.
        var code = column switch
        {
            "PlayerGold" => "1",
            "PlayerGem" => "2",
            "PlayerLevel" => "3",
            _ => "",
        };
        return ServerFunction.Reports.ReportBalance(value, code);
    }

    internal static void Done() => LoadingDatabase.Instance.DatabaseDoneLoading();
}

public static class UpdatePlayerInfoDoer
{
    /// <summary>
    /// nameof must yield the very text that the switch tests, so renaming PlayerGold means changing
    /// both.
    /// </summary>
    public static void UpdatePlayerGold() =>
        CoroutineHandler.RunCoroutine(PlayerUpdateData.UpdatePlayerInformation(PlayerGold, nameof(PlayerGold)));
}

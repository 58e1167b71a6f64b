/*
 * Sends a slot's play time and zeroes the count, in memory first because SavePlayTime writes what
 * it finds there.
 */
namespace Kestrune.Game.Account.Reports;

static class PlayTimeReport
{
    public static IEnumerator Send(int slot, int seconds) => ServerFunction.Reports.ReportPlayTime(slot, seconds);

    internal static void Forget()
    {
        GameInformation.Player_PlayTime = 0;
        Skip.SavePlayTime();
    }
}

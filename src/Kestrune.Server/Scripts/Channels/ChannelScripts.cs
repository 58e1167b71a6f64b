namespace Kestrune.Server.Scripts.Channels;

static class ChannelScripts
{
    const int MostChannels = 50;

    /// <summary>Clients read the list by position, so empty channels are listed too.</summary>
    [Script(nameof(Script.Channels.ChannelCounts), Proof = Proof.Cookie)]
    static string PlayerCounts(
        ScriptCall call,
        RoomHub rooms,
        [Range(1, MostChannels)] int min,
        [Range(1, MostChannels)] int max
    )
    {
        call.CheckCodec(WireSettings.BootPassCode);
        Refusal.Unless(min <= max);
        return string.Join(
            '@',
            Enumerable.Range(min, max - min + 1).Select(number => $"{number},{rooms.PlayersIn($"Channel{number}")}")
        );
    }

    /// <summary>Clients report the counts they see, also before sign-in. The rooms know better, so nothing is kept.</summary>
    [Script(nameof(Script.Channels.ReportChannelCounts), Proof = Proof.None)]
    static void ReportCounts() { }
}

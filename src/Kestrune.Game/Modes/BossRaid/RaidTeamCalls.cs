using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>A hub avatar's calls that gather a raid team.</summary>
public sealed class RaidTeamCalls : NetworkComponent, IPlayerCalls
{
    const int FullTeam = 5;

    /// <summary>A player who accepted the invitation joins every member's team.</summary>
    [RemoteCall<FromNamedPlayer>]
    public void BossinviteSuccess(string name, int account, int viewId, int gender, int level)
    {
        if (teamMembers is { Count: < FullTeam } members)
            members.Add(new(name, account, viewId, gender, level));
        GameInformation.SetBossString(0);
        GameInfoProperties.SetProperties();
        if (Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { } matching)
        {
            matching.PlayerAllInit();
            matching.SetPlayerView();
        }
    }
}

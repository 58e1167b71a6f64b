namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The queue for a raid on the server, which no button opens: the team gathers in town instead.</summary>
public sealed class BossBattleReadyScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_BATTLE_READY_SCREEN_STRING;

    public string bossRoomName = "";

    /// <summary>Whether the group's room name has an entry of that name.</summary>
    public bool HasMember(string name) =>
        bossRoomName.Split('+').Any(entry => entry.Split(':') is [_, var member, ..] && member == name);

    public void ResetGroup(string room) => NotBuilt.Yet("the raid queue", quiet: true);

    public void BanishedPlayer() => NotBuilt.Yet("the raid queue", quiet: true);
}

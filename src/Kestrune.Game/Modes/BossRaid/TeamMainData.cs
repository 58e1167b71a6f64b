namespace Kestrune.Game.Modes.BossRaid;

/// <summary>A raid team as a whole.</summary>
public sealed class TeamMainData
{
    public int MasterViewID;
    public string TitleName = "";
    public int BossType;
    public int LevelSetting;
}

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>A teammate in the roster: its maximums and level stay as first heard, its HP and MP follow its stream.</summary>
public sealed class TempPlayerData(string name, float hp, float maxHp, float mp, float maxMp, int level)
{
    public string NickName = name;
    public float Hp = hp,
        Mp = mp,
        MaxHp = maxHp,
        MaxMp = maxMp;
    public int Level = level;
}

namespace Kestrune.Game.Api.Rewards;

/// <summary>The player's totals as an older reply gives them after a claim, where 0 means "unchanged".</summary>
public static class OlderTotals
{
    public static void Apply(int gold, int gems, int stamina, int experience = 0)
    {
        if (gold != 0)
            GameInformation.PlayerGold = gold;
        if (gems != 0)
            GameInformation.PlayerGem = gems;
        if (experience != 0)
            GameInformation.Expirience = experience;
        if (stamina != 0)
            GameInformation.PlayerStamina = stamina;
    }
}

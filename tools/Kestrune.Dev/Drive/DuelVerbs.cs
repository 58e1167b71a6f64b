namespace Kestrune.Dev.Drive;

/// <summary>The duels fought on the device.</summary>
static class DuelVerbs
{
    /// <summary>Side 1, then side 2.</summary>
    static readonly bool[] Sides = [true, false];

    /// <summary><c>duels [MODE]</c>: in town, opens the arena's menu of duels by the way an achievement's go button
    /// takes, and with a mode (AiVsAi, CompanionBrawl, TeamBattle) goes on into it.</summary>
    [Verb("duels")]
    static void Duels(Driver driver, string mode)
    {
        DuelMode? chosen =
            mode.Length == 0 ? null
            : Enum.TryParse<DuelMode>(mode, out var named) ? named
            : throw new DriveException($"No duel \"{mode}\".");
        if (DuelMenu.Open(chosen) is null)
            throw new DriveException("The duels' menu opens in town.");
        driver.Until(() => Screens.IsOpen(ArenaScreen.Panel), "the duels' menu", 5);
    }

    /// <summary><c>duel-hp N [M]</c>: gives both fighters of a one-against-one duel N HP, so that the duel lasts its
    /// minute; with M, the player's side N and the opponent's M, so that the fight ends by a fall and the player's.</summary>
    [Verb("duel-hp")]
    static void Hold(Driver _, string amounts)
    {
        var figures = amounts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        foreach (var fighter in World.FindAll<PVP_Info>())
        {
            var hp = fighter.player.isCharacterPlayer1 || figures.Length == 1 ? figures[0] : figures[1];
            (fighter.PlayerHp, fighter.PlayerTempHp) = (hp, hp);
        }
    }

    /// <summary><c>duel</c>: the opponent's name and both fighters' HP, side 1 first.</summary>
    [Verb("duel")]
    static object Duel(Driver _, string __) =>
        new
        {
            opponent = PVPDataHandler.Instance.OpponentPlayerName,
            hp = World
                .FindAll<PVP_Info>()
                .OrderByDescending(fighter => fighter.player.isCharacterPlayer1)
                .Select(fighter => fighter.PlayerTempHp)
                .ToArray(),
            sides = Sides
                .Select(side => World.FindAll<PVP_PetController>().Count(fighter => fighter.isCharacterPlayer1 == side))
                .ToArray(),
        };
}

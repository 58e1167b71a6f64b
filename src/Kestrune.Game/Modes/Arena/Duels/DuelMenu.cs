using Kestrune.Game.Modes.Arena.Menu;

namespace Kestrune.Game.Modes.Arena.Duels;

/// <summary>The three duels, as a way into the menu names them.</summary>
public enum DuelMode
{
    AiVsAi,
    CompanionBrawl,
    TeamBattle,
}

/// <summary>
/// The town's way into the menu of duels: the achievements' go buttons take it once their own checks pass, and it
/// opens the menu over the town with the HUD out of the way.
/// </summary>
public static class DuelMenu
{
    /// <summary>Opens the menu, and goes on into a mode's own flow when one is asked. None outside the town.</summary>
    public static ArenaScreen? Open(DuelMode? mode = null)
    {
        if (LobbyHUDScreen.Current.IfExists() is not { } hud)
            return null;
        hud.MakeWay();
        var menu = Screens.Open<ArenaScreen>(ArenaScreen.Panel);
        if (!menu.Exists() || mode is not { } chosen)
            return menu;
        // Kept: the asked mode starts here, as its button would start it, rather than by a flag set on the shown menu.
        // The menu reads its flags as it shows, so such a flag would start nothing now and start its mode unasked at
        // whatever later showing of the menu came next (fault: a plainly wrong result).
        switch (chosen)
        {
            case DuelMode.AiVsAi:
                menu!.OnAiVsAiButtonClick();
                break;
            case DuelMode.CompanionBrawl:
                menu!.OnCompanionBrawlButtonClick();
                break;
            case DuelMode.TeamBattle:
                menu!.OnPVPButtonClick();
                break;
        }
        return menu;
    }
}

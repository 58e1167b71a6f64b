using Kestrune.Game.Modes.Mining;

namespace Kestrune.Game.Social.Profiles;

/// <summary>A player met in a hub. <c>Id</c> is the account number, and the gender is also the character's slot.</summary>
public sealed record OtherPlayer(int ViewId, int Id, int Gender, string Name, int Level)
{
    /// <summary>The town's HUD, or when none is open the mine's.</summary>
    internal static LobbyHUDScreen? Hud => LobbyHUDScreen.Current is { } town ? town : MineHUDPanel.Current;

    /// <summary>Opens the screens of their equipment and companions, once those are loaded.</summary>
    public void Inspect()
    {
        HudSteps.HideChat();
        Look();
    }

    /// <summary>As <see cref="Inspect"/>, leaving the chat as it is: a party row's details.</summary>
    /// <remarks>
    /// Kept: the load runs on the HUD, not on whatever asked. A row's screen closed within the round trip would end it
    /// between the team's reply and its reset, and the inspected player's companions would stand as the player's own
    /// team, shown and taken into battle (fault: lost or corrupted data: another player's team kept as one's own).
    /// </remarks>
    public void Look()
    {
        if (Hud is not { } hud)
            return;
        hud.otherPlayerInfoClicked = hud.otherPlayerPetClicked = true;
        (hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = ($"{Id}", $"{Gender}", Name);
        hud.StartTask(hud.LoadCompanionEquipmentData());
    }

    public void ShowRanking()
    {
        if (Hud is not { } hud)
            return;
        (hud.otherPlayerRankingClicked, hud.otherPlayerRankingName) = (true, Name);
        (hud.otherPlayerRankingIdNumber, hud.otherPlayerRankingGender) = ($"{Id}", $"{Gender}");
        hud.OnRankingButtonClick();
    }
}

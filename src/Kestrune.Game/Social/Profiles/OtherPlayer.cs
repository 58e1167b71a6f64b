namespace Kestrune.Game.Social.Profiles;

/// <summary>A player met in a hub. <c>Id</c> is the account number, and the gender is also the character's slot.</summary>
public sealed record OtherPlayer(int ViewId, int Id, int Gender, string Name, int Level)
{
    /// <summary>Opens the screens of their equipment and companions, once those are loaded.</summary>
    public void Inspect()
    {
        if (LobbyHUDScreen.Current is not { } hud)
            return;
        HudSteps.HideChat();
        hud.otherPlayerInfoClicked = hud.otherPlayerPetClicked = true;
        (hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = ($"{Id}", $"{Gender}", Name);
        hud.StartTask(hud.LoadCompanionEquipmentData());
    }

    public void ShowRanking()
    {
        if (LobbyHUDScreen.Current is not { } hud)
            return;
        (hud.otherPlayerRankingClicked, hud.otherPlayerRankingName) = (true, Name);
        (hud.otherPlayerRankingIdNumber, hud.otherPlayerRankingGender) = ($"{Id}", $"{Gender}");
        hud.OnRankingButtonClick();
    }
}

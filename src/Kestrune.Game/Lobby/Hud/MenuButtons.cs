using static Kestrune.Game.Lobby.Hud.HudSteps;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>The buttons that do the same for a player who is guided as for one who is not.</summary>
public static class MenuButtons
{
    extension(LobbyHUDScreen hud)
    {
        public void ShowRanking() => hud.Open(HudGate.ChatClear, LeaderboardScreen.Panel);

        public void ShowMall() => hud.Open(HudGate.ChatClear, ShopWelcomeScreen.Panel, BackScreen.Panel);

        public void ShowCollection()
        {
            if (!Passes(HudGate.ChatClear))
                return;
            SoundManager.Instance.PlaySFX(AudioNames.COLLECTION_SFX);
            hud.MakeWay();
            PlayerControllerLobby.Local.IfExists()?.isPlayerSkillPreviewOpen = true;
            if (HudLoaders.AreCompanionsLoaded)
            {
                Screens.Show(CollectionScreen.Panel);
                return;
            }
            // Kept: the next load is marked to open the collection only when it is made here. Marked while the
            // companions are loaded already, the mark would stay, and the next tap on the companion button would open
            // the collection with the team (fault: a plainly wrong result).
            hud.toCollection = true;
            Screens.Show(LoadingWindowScreen.Panel);
            hud.StartTask(hud.LoadCompanionInventoryData(isOnPVPBattle: false));
        }
    }
}

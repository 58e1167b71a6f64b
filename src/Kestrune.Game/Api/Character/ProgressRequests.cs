namespace Kestrune.Game.Api.Character;

/// <summary>The facade's own small requests: trade cancel, stamina and the tutorial.</summary>
public static class ProgressRequests
{
    extension(ServerFunction)
    {
        /// <summary>The facade's own requests, of the kind that the facade chooses.</summary>
        public static Character_Instance Character =>
            ServerFunction.GroupOf<Character_Instance, renewCharacter, OLDCharacter>();

        public static IEnumerator Cancel_Trade(int otherTraderID, int otherTraderGender) =>
            ServerFunction.Character.Cancel_Trade(otherTraderID, otherTraderGender);

        /// <param name="type">1 for one completed regeneration period, or the seconds that have passed.</param>
        public static IEnumerator StartSavePlayerStamina(int type) =>
            ServerFunction.Character.StartSavePlayerStamina(type);

        /// <param name="action">Called afterwards, whatever the server answered.</param>
        public static IEnumerator ClaimTutorialReward(int nTutorial, Action? action = null)
        {
            yield return ServerFunction.Character.ClaimTutorialReward(nTutorial);
            action?.Invoke();
        }

        /// <param name="action">Gets the result code as text, after a success. The legacy kind has no such request.</param>
        public static IEnumerator ClearAllTutorial(Action<string>? action)
        {
            yield return ServerFunction.Character.ClearAllTutorial(action);
        }
    }

    internal static void MarkTutorialsDone()
    {
        GameInformation.IsLobbyFirstTutorialDone = true;
        GameInformation.IsForestTutorialDones = true;
        GameInformation.IsForestTutorialRewardsDone = true;
        GameInformation.IsLobbySecondTutorialDone = true;
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        GameInformation.IsInventoryTutorialDone = true;
        GameInformation.IsCompanionEquipTutorialDone = true;
        GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        // The account's lesson stays open: the guide still says its last line and shows the last cards, whose OK
        // ends the tutorial here. The server has stored it as done, so a restart finds it over.
        GameInformation.IsSkillTutorialDone = true;
        GameInformation.IsTutorialSkip++;
        GameInformation.channelToConnect = "Channel1";
    }
}

using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Api.Character;

/// <summary>The facade's own small requests: trade cancel, stamina and the tutorial.</summary>
public static class ProgressRequests
{
    const int CompanionRewardStep = 3;

    extension(ServerFunction)
    {
        public static IEnumerator Cancel_Trade(int otherTraderID, int otherTraderGender) =>
            ServerFunction.Local
                ? renew_Cancel_Trade(otherTraderID, otherTraderGender)
                : OLD_Cancel_Trade(otherTraderID, otherTraderGender);

        /// <param name="type">1 for one completed regeneration period, or the seconds that have passed.</param>
        public static IEnumerator StartSavePlayerStamina(int type) =>
            ServerFunction.Local ? renew_StartSavePlayerStamina(type) : OLD_StartSavePlayerStamina(type);

        /// <param name="action">Called afterwards, whatever the server answered.</param>
        public static IEnumerator ClaimTutorialReward(int nTutorial, Action? action = null)
        {
            yield return ServerFunction.Local
                ? renew_ClaimTutorialReward(nTutorial)
                : OLD_ClaimTutorialReward(nTutorial);
            action?.Invoke();
        }

        /// <summary>The claim of the current kind, whose outcome the caller reads.</summary>
        public static Request TutorialRewardClaim(int nTutorial) => renew_ClaimTutorialReward(nTutorial);

        /// <param name="action">Gets the result code as text, after a success. The legacy kind has no such request.</param>
        public static IEnumerator ClearAllTutorial(Action<string>? action)
        {
            if (ServerFunction.Local)
                yield return renew_ClearALLTutorial(action);
        }
    }

    static Request renew_Cancel_Trade(int account, int character) =>
        Request
            .To(Script.Trade.CancelTrade)
            .With((Script.Trade.Field.OtherAccount, account), (Script.Trade.Field.OtherCharacter, character));

    static IEnumerator OLD_Cancel_Trade(int account, int character)
    {
        ServerFunction.StartCoroutine(
            LegacyRequest
                .Bare(Script.Trade.LegacyCancelTrade)
                .WithCharacter()
                .With((Script.Trade.Field.OtherAccount, account), (Script.Trade.Field.OtherCharacter, character))
                .Signed(GameInformation.otherTraderID, GameInformation.otherTraderGender)
                .Once()
        );
        yield break;
    }

    static Request renew_StartSavePlayerStamina(int type) =>
        Request
            .To(Script.Character.RegainStamina)
            .With((Script.Character.Field.Amount, GameInformation.PlayerStamina), (Script.Character.Field.Type, type))
            .OnSuccess(reply =>
            {
                GameInformation.PlayerStamina = reply[Script.Character.Reply.Stamina].Int;
                GameInformation.CurrentStaminaTimer = reply[Script.Character.Reply.StaminaWaited].Int;
                GameInformation.MaxStaminaTimer = reply[Script.Character.Reply.StaminaSeconds].Int;
                CurrencyDisplays.Refresh();
            });

    // It goes to the API folder itself, and any answer will do, even an empty one.
    static LegacyRequest OLD_StartSavePlayerStamina(int type) =>
        LegacyRequest
            .To(Script.Character.LegacyStamina)
            .With((Script.Character.Field.Amount, GameInformation.PlayerStamina), (Script.Character.Field.Type, type))
            .Watched()
            .OnReply(_ => ErrorTimer.Get.ErrorStop());

    static Request renew_ClaimTutorialReward(int step)
    {
        Log.Info("--------------------------nTutorial-------------++++:" + step);
        var (level, points) = (GameInformation.PlayerLevel, SkillsDataHandler.Instance.PlayerAvailableSP);
        return Request
            .To(Script.Tutorial.TutorialReward)
            .With(
                (Script.Tutorial.Field.Step, step),
                (Script.Tutorial.Field.Level, level),
                (Script.Tutorial.Field.SkillPoints, points)
            )
            .Signed(level + points)
            .OnSuccess(reply =>
            {
                if (reply.Has(Script.Tutorial.Reply.Gold))
                    GameInformation.PlayerGold = reply[Script.Tutorial.Reply.Gold].Int;
                CurrencyDisplays.Refresh();
                // The cards pay potions, companions and a sword: those bags are loaded afresh when next opened.
                foreach (
                    var kind in (ReadOnlySpan<InventoryType>)
                        [InventoryType.CONSUMABLE, InventoryType.COMPANION, InventoryType.WEAPON]
                )
                    kind.MarkStale();
            });
    }

    static LegacyRequest OLD_ClaimTutorialReward(int step) =>
        LegacyRequest
            .To(Script.Tutorial.LegacyTutorialReward)
            .With((Script.Tutorial.Field.Step, step), (Script.Tutorial.Field.Level, GameInformation.PlayerLevel))
            .With(Script.Tutorial.Field.SkillPoints, SkillsDataHandler.Instance.PlayerAvailableSP)
            .OnNetworkError(() => BusyPanel.Open())
            .OnReply(_ => BusyPanel.Close())
            .OnStatus(
                "0",
                () =>
                {
                    if (step == CompanionRewardStep)
                        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
                    Log.Info("success");
                }
            )
            .OnStatus("3", () => Log.Error("db prob"))
            .OnStatus("4", () => Log.Error("code error"));

    static Request renew_ClearALLTutorial(Action<string>? action) =>
        Request
            .To(Script.Tutorial.ClearAllTutorial)
            .Blocking()
            .OnSuccess(MarkTutorialsDone)
            .OnSuccess(reply => action?.Invoke(reply[Request.CodeKey].Text));

    static void MarkTutorialsDone()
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

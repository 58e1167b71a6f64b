/*
 * Carries out the character requests by building LegacyRequest chains and reading replies as short
 * text codes or raw text. ServerFunction.Character hands out either this class or renewCharacter
 * through their shared base, so callers see one set of signatures whichever kind answers. Most
 * methods return the built request for the caller to run as a coroutine; Cancel_Trade starts its
 * own, and LoadTeam waits for its reply before reporting. Results reach the caller through
 * callbacks or shared game state, since an enumerator returns no value.
 */
namespace Kestrune.Game.Api.Character;

/// <summary>The facade's own requests of the legacy kind, answered in plain text.</summary>
public sealed class OLDCharacter : Character_Instance
{
    const int CompanionRewardStep = 3;

    public override IEnumerator Cancel_Trade(int account, int character)
    {
        // Started as a separate coroutine, so a caller that waits on this method goes on without
        // waiting for the server's answer.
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

    // It goes to the API folder itself, and any answer will do, even an empty one.
    public override IEnumerator StartSavePlayerStamina(int type) =>
        LegacyRequest
            .To(Script.Character.LegacyStamina)
            .With((Script.Character.Field.Amount, GameInformation.PlayerStamina), (Script.Character.Field.Type, type))
            .Watched()
            .OnReply(_ => ErrorTimer.Get.ErrorStop());

    /// <summary>
    /// Unlike the current kind, this takes no gold from the reply and marks no bags stale; a reply
    /// code leads only to a log line or the flag below.
    /// </summary>
    public override IEnumerator ClaimTutorialReward(int step) =>
        LegacyRequest
            .To(Script.Tutorial.LegacyTutorialReward)
            .With((Script.Tutorial.Field.Step, step), (Script.Tutorial.Field.Level, GameInformation.PlayerLevel))
            .With(Script.Tutorial.Field.SkillPoints, SkillsDataHandler.Instance.PlayerAvailableSP)
            .OnNetworkError(() => BusyPanel.Open())
            .OnReply(_ => BusyPanel.Close())
            .OnWhole(
                "0",
                () =>
                {
                    // A claim of step 3 answered "0" clears the flag; step 2 with the same answer
                    // is only logged.
                    if (step == CompanionRewardStep)
                        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
                    Log.Info("success");
                }
            )
            .OnWhole("3", () => Log.Error("db prob"))
            .OnWhole("4", () => Log.Error("code error"));

    /// <summary>The legacy kind has no such request.</summary>
    public override IEnumerator ClearAllTutorial(Action<string>? action)
    {
        // Ends without invoking action, so a caller must not count on being called back.
        yield break;
    }

    /// <summary>
    /// Builds a single request, where the current kind keeps asking after a refusal; onFailed is
    /// told at the first reply that does not parse.
    /// </summary>
    public override IEnumerator Character_Basic_Info(
        Action<JsonView> action,
        int account,
        int character,
        Action? onFailed
    ) =>
        LegacyRequest
            .Bare(Script.Character.LegacyBasicInfo)
            .WithCharacter(account, character)
            .SignedOver(WireSettings.LoadingPassCode, account, character)
            .OnReply(text =>
            {
                if (JsonView.TryParse(text, out var reply))
                    action(reply);
                else
                    onFailed?.Invoke();
            });

    /// <summary>The legacy reply holds them in a list of one.</summary>
    public override JsonView BattleSkillPositions(JsonView positions) => positions[0];

    /// <summary>
    /// The reply text goes to action unread and isMyCharacter is not used; dressing the character
    /// from the reply is left to the caller.
    /// </summary>
    public override IEnumerator EquipmentItemRest(
        Action<string>? action,
        int account,
        int character,
        bool isMyCharacter
    ) =>
        LegacyRequest
            .Bare(Script.Character.LegacyEquippedItems)
            .WithCharacter(account, character)
            .Signed()
            .OnReply(action);

    /// <summary>The legacy kind has no team load of its own: nothing happens.</summary>
    public override IEnumerator ServerLoadCompanionEquipmentData(
        string otherAccount,
        string otherCharacter,
        bool isOther,
        bool opensInspection
    )
    {
        yield break;
    }

    /// <summary>"1+" begins a team; "2" says that there is nothing to inspect.</summary>
    public override IEnumerator LoadTeam(string account, string character, Action<bool, bool> onDone)
    {
        var request = LegacyRequest
            .Bare(Script.Character.LegacyCompanionTeam)
            .With((Script.Common.Field.Account, account), (Script.Common.Field.Character, character))
            .SignedOver(WireSettings.LoadingPassCode, account, character)
            .OnReply(text =>
            {
                // Other replies, error codes included, drop the team held so far; "2" leaves it
                // standing.
                if (text != "2")
                    CompanionTeamRequest.EmptyTeam();
            })
            .OnStatus("1", parts => LegacyTeamReply.Fill(parts.ElementAtOrDefault(1) ?? ""));
        yield return request;
        // The first flag says a team came, the second that there is something to inspect: "1+..."
        // gives true and true, "2" false and false, "4" false and true. The current kind passes
        // true as the second every time.
        onDone(request.Text!.StartsWith("1+", StringComparison.Ordinal), request.Text != "2");
    }
}

using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Api.Character;

/// <summary>The facade's own requests of the current kind.</summary>
public sealed class renewCharacter : Character_Instance
{
    const int MostFailures = 3;
    const float RetryPause = 1.5f;

    public override IEnumerator Cancel_Trade(int account, int character) =>
        Request
            .To(Script.Trade.CancelTrade)
            .With((Script.Trade.Field.OtherAccount, account), (Script.Trade.Field.OtherCharacter, character));

    public override IEnumerator StartSavePlayerStamina(int type) =>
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

    public override IEnumerator ClaimTutorialReward(int step)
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
            // A refused claim is only logged and reported; the cards go on.
            .RefusalsUnshown()
            .OnSuccess(reply =>
            {
                // Kept: the purse takes the gold that the cards paid, where the reply states it, and the bags that
                // they filled are read afresh. Only the reward screen's OK loads the character again, so after the
                // lessons' own claims the purse would read the gold from before the claim and the bags would lack
                // what it gave (fault: a plainly wrong result).
                if (reply.Has(Script.Tutorial.Reply.Gold))
                    GameInformation.PlayerGold = reply[Script.Tutorial.Reply.Gold].Int;
                CurrencyDisplays.Refresh();
                foreach (
                    var kind in (ReadOnlySpan<InventoryType>)
                        [InventoryType.CONSUMABLE, InventoryType.COMPANION, InventoryType.WEAPON]
                )
                    kind.MarkStale();
            });
    }

    // A reply that cannot be read throws out of the transport's task, which ends there unreported: nothing is set,
    // the caller is not told, and no success is traced.
    public override IEnumerator ClearAllTutorial(Action<string>? action) =>
        Request
            .To(Script.Tutorial.ClearAllTutorial)
            .Blocking()
            .Uncaught()
            .OnSuccess(ProgressRequests.MarkTutorialsDone)
            .OnSuccess(reply => action?.Invoke(reply[Request.CodeKey].Text));

    public override IEnumerator Character_Basic_Info(
        Action<JsonView> action,
        int account,
        int character,
        Action? onFailed
    )
    {
        var failures = 0;
        while (true)
        {
            var request = Request
                .Bare(Script.Character.BasicInfo)
                .With((Script.Common.Field.Account, account), (Script.Common.Field.Character, character))
                .WithLoginId()
                .InBackground()
                .OnSuccess(action);
            yield return request;
            if (request.Code > 0)
                yield break;
            // Asked for again for as long as the server refuses, as a character's load waits for its record. Kept: a
            // caller that can give up (the arena's bot, whose room could otherwise never be left; fault: a plainly
            // wrong result) is told after three refusals; a dropped request only had to wait for another character's
            // turn.
            if (onFailed is not null && request.Outcome != RequestOutcome.Dropped && ++failures == MostFailures)
                break;
            Log.Info($"캐릭터의 기본정보를 다시 불러옵니다... -{account} -{character}");
            yield return Wait.Seconds(RetryPause);
        }
        onFailed.Invoke();
    }

    public override JsonView BattleSkillPositions(JsonView positions) => positions;

    public override IEnumerator EquipmentItemRest(
        Action<string>? action,
        int account,
        int character,
        bool isMyCharacter
    )
    {
        var request = Request
            .To(Script.Character.EquippedItems)
            .With((Script.Common.Field.Account, account), (Script.Common.Field.Character, character));
        return action is null
            ? request.OnSuccess(reply => EquippedItemsRequest.Dress(reply, isMyCharacter, character))
            : request.OnReplyText(action);
    }

    public override IEnumerator ServerLoadCompanionEquipmentData(
        string otherAccount,
        string otherCharacter,
        bool isOther,
        bool opensInspection
    )
    {
        yield return ServerFunction.StartCoroutine(
            CompanionTeamRequest.Load(otherAccount, otherCharacter, isOther, opensInspection)
        );
    }

    public override IEnumerator LoadTeam(string account, string character, Action<bool, bool> onDone)
    {
        var request = Request
            .To(Script.Character.CompanionTeam)
            .With((Script.Common.Field.Account, account), (Script.Character.Field.CharacterNumber, character))
            .SucceedsWhen(code => code >= 0)
            .OnSuccess(reply =>
                CompanionTeamRequest.FillTeam(reply[Script.Character.Worn.TeamRows], CompanionKeys.Team)
            )
            .OnRefusal(_ =>
            {
                CompanionTeamRequest.EmptyTeam();
                throw new ReplyException("No retCode");
            });
        yield return request;
        onDone(request.Succeeded, true);
    }
}

using Kestrune.Game.Companions.Teams;
using Kestrune.Game.Items.Blacksmith;
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Companions.Growth;

/// <summary>
/// Sends the companion and its materials, then plays the server's attempts one by one: the gold it reports, the
/// material flying in, the light, a success or a failure with its fragments, and the new figures on a success.
/// </summary>
public static class StrengthenRun
{
    const string LightAnimation = "Enhancement light effects";
    const string SuccessAnimation = "success";
    const string FailureAnimation = "failed";
    const float LightSpeed = 2;
    const float FailRewardSeconds = 2;
    const int StrengthenLessonNumber = 8;

    extension(CompanionStrengthenScreen screen)
    {
        public IEnumerator ProcessStrengthen(int main_upgrade_id)
        {
            screen.IsRunning = true;
            // The guard stands from the tap on, so that no second start, pick or back slips in before the reply.
            screen.overlay2.SetActive(true);
            Screens.Show(LoadingWindowScreen.Panel2);
            var ids = new int[Field.Materials];
            // Kept: only a place that holds a material sends it, not the record of any place. A place whose material
            // was taken back keeps the record that its emptying gave it, the main companion's, and sent, that would
            // have the server refuse the whole strengthening (fault: a plainly wrong result).
            for (var k = 0; k < ids.Length; k++)
                ids[k] = screen.PetMaterialSlotList[k] is { IsFull: true, PetItemData: { } pet } ? pet.itemID : 0;
            var replyText = "";
            yield return ServerFunction.BlackSmith.ProcessStrengthen(
                screen.inventoryType,
                main_upgrade_id,
                ids,
                text => replyText = text
            );
            yield return null;
            if (
                replyText == ""
                || !JsonView.TryParse(replyText, out var whole, MissingText.Empty)
                || whole[UpgradeEquipment.ReplyKey ?? ""] is not { IsObject: true } reply
                || !reply.Has(Reply.Chance)
            )
            {
                screen.StopRun();
                yield break;
            }
            var attempts = UpgradeSequence.Attempts.ReadCompanion(reply);
            screen.overlay1.SetActive(true);
            for (var i = 0; i < attempts.Chance.Length; i++)
            {
                var state = attempts.IsOk.ElementAtOrDefault(i);
                if (state == Reply.Made)
                    yield return screen.PlayAttempt(attempts, i);
                else if (state == Reply.GoldShort)
                {
                    screen.hasError = true;
                    ServerFunction.Error.GoldErrorPopup();
                }
                else if (state == Reply.AtMaximum)
                {
                    (screen.hasError, screen.maxUpgrade) = (true, true);
                    // The message's OK ends the run.
                    Dialogs.Message("Companion has reached maximum strengthening level.");
                    yield break;
                }
            }
            yield return null;
            screen.EndFunction();
        }

        IEnumerator PlayAttempt(UpgradeSequence.Attempts attempts, int i)
        {
            GameInformation.PlayerGold = attempts.Gold.ElementAtOrDefault(i + 1);
            screen.GoldLabel.Text = $"{attempts.Price.ElementAtOrDefault(i + 1)}";
            CurrencyDisplays.Refresh();
            screen.hasError = false;

            screen.ShowAttemptFigures(attempts, i);
            yield return screen.FlyIn();

            var light = screen.upgradeParentAnim;
            light.SetActive(true);
            light.TimeScale = LightSpeed;
            SoundManager.Instance.PlaySFX("Upgrading");
            light.AnimationName = "";
            light.AnimationName = LightAnimation;
            screen.strengthenFailRewardScreen.SetActive(false);
            var holds = attempts.SuccOrFail.ElementAtOrDefault(i) == Reply.Success;
            screen.UPCount++;
            if (holds)
            {
                SoundManager.Instance.PlaySFX("UpgradeSuccess");
                yield return screen.CompleteAnim(LightAnimation, light, isSuccess: true);
                screen.Apply(attempts, i);
            }
            else
            {
                InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
                SoundManager.Instance.PlaySFX("UpgradeFail");
                yield return screen.CompleteAnim(LightAnimation, light, isSuccess: false);
                if (!screen.strengthenFailRewardScreen.Active)
                    yield return screen.StartShowStrengthenFailReward();
            }
            light.SetActive(false);
            InventoryDataHandler.InventoryType.ACCESSORY.MarkStale();
        }

        /// <summary>The first material flies into the companion, and the others move up behind it.</summary>
        public IEnumerator FlyIn()
        {
            var first = screen.PetMaterialSlotList[0];
            var material = first.PetItemData;
            var flying = screen.flyingMaterial;
            flying.InitializePetData(material);
            flying.InitializeSlotVariables();
            flying.Owner.SetActive(true);
            screen.materialAnimation.Play(CompanionStrengthenScreen.FlyClip);
            first.ResetSlot(isForCompanionAnimation: true);
            var flight = screen.materialAnimation.Find(CompanionStrengthenScreen.FlyClip)!.Length;
            yield return Wait.Seconds(flight / 2);
            if (Bag.Find(slot => slot.PetItemData.itemID == material?.itemID) is { } used)
                used.PetSlotState = PetInventorySlot.SlotState.LOCKED;
            // Kept: the materials behind move forward whole, not their pictures alone. Left in their places, one that
            // the gold could not pay for would stay in a later place behind an emptied first one that shows its
            // picture, and the next pick would fill that first place over it: the material would be sent and spent
            // unseen (fault: a plainly wrong result).
            screen.TakeOut(0);
            yield return Wait.Seconds(flight / 2);
            flying.Owner.SetActive(false);
        }

        void ShowAttemptFigures(UpgradeSequence.Attempts attempts, int i)
        {
            var figures = screen.Figures;
            figures.Hp.Text = $"{attempts.BaseHp.ElementAtOrDefault(i)} ~> {attempts.UpHp.ElementAtOrDefault(i)}";
            figures.Defense.Text =
                $"{attempts.BaseDefense.ElementAtOrDefault(i)} ~> {attempts.UpDefense.ElementAtOrDefault(i)}";
            figures.Damage.Text =
                $"{attempts.BaseAtkMin.ElementAtOrDefault(i)}-{attempts.BaseAtkMaxOrDef.ElementAtOrDefault(i)}"
                + $" ~> {attempts.UpAtkMin.ElementAtOrDefault(i)}-{attempts.UpAtkMaxOrDef.ElementAtOrDefault(i)}";
            figures.CritRate.Text =
                $"{attempts.BaseCritRate.ElementAtOrDefault(i)} ~> {attempts.UpCritRate.ElementAtOrDefault(i)}";
        }

        // The bag's own record takes the server's figures, so the team and the detail screen show them too.
        void Apply(UpgradeSequence.Attempts attempts, int i)
        {
            if (screen.Main is not { } pet)
                return;
            screen.Figures.CritRate.Text = $"{attempts.UpCritRate.ElementAtOrDefault(i)}%";
            pet.petStrengthenLevel++;
            (pet.petMaxHP, pet.petAttackMin, pet.petAttackMax, pet.petDefense, pet.petCritRate) = (
                attempts.UpHp.ElementAtOrDefault(i),
                attempts.UpAtkMin.ElementAtOrDefault(i),
                attempts.UpAtkMaxOrDef.ElementAtOrDefault(i),
                attempts.UpDefense.ElementAtOrDefault(i),
                attempts.UpCritRate.ElementAtOrDefault(i)
            );
            pet.petCritDamageMultiplier += screen.tempCritDmg;
            Share(pet);
            screen.Figures.Level.Text =
                pet.petStrengthenLevel == pet.petMaxStrengthenLevel
                    ? Localization.Get("Max")
                    : $"+{pet.petStrengthenLevel}";
        }

        /// <summary>Waits out the light, then plays the burst or the crack that follows it. Each is waited for its
        /// length as drawn, whatever pace the light plays at.</summary>
        public IEnumerator CompleteAnim(string anim, Rig skelAnim, bool isSuccess)
        {
            yield return Wait.Seconds(skelAnim.Duration(anim));
            screen.successglow.SetActive(false);
            screen.overlay1.SetActive(false);
            var ending = isSuccess ? SuccessAnimation : FailureAnimation;
            if (isSuccess)
            {
                screen.successglow.SetActive(true);
                screen.successglow.AnimationName = "";
                screen.successglow.AnimationName = SuccessAnimation;
                screen.successUpgradeCount++;
            }
            skelAnim.AnimationName = ending;
            yield return Wait.Seconds(skelAnim.Duration(ending));
            screen.successglow.SetActive(false);
            screen.overlay1.SetActive(true);
        }

        public IEnumerator StartShowStrengthenFailReward()
        {
            ActiveScreen.PlayButtonSFX();
            screen.strengthenFailRewardScreen.SetActive(true);
            yield return Wait.Seconds(FailRewardSeconds);
            screen.strengthenFailRewardScreen.SetActive(false);
        }

        /// <summary>Writes the run into the bag, and closes the screen once the companion is at its most.</summary>
        public void EndFunction()
        {
            var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
            grid.IfExists()?.CurrentSlot = null;
            if (!GameInformation.IsCompanionStrengthenTutorialDone)
            {
                GameInformation.IsCompanionStrengthenTutorialDone = true;
                AchievementNotification.achievementNotification.StartDoneTutorial(StrengthenLessonNumber);
            }
            // Openers may hand over a copy of the record: the bag takes the one that the run wrote.
            if (
                screen.Main is { } strengthened
                && Bag.Find(slot => slot.PetItemData.itemID == strengthened.itemID) is { } own
            )
                own.InitializePetItemData(strengthened);
            for (var j = 0; j < screen.UPCount && j < screen.ID.Count; j++)
                if (Bag.Find(slot => slot.PetItemData.itemID == screen.ID[j]) is { } used)
                {
                    used.InitializePetItemData(new PetItem());
                    used.PetSlotState = PetInventorySlot.SlotState.EMPTY;
                    AchievementNotification.achievementNotification.isSoldCompanion = true;
                }
            screen.UPCount = 0;
            screen.StopRun();
            screen.StartTask(AchievementNotification.achievementNotification.Notify());
            ActiveScreen.PlayButtonSFX();
            // The bag is read from the server again at its next opening.
            PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
            grid.IfExists()?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
            if (screen.Main is not { } pet)
                return;
            // Only a companion that now stands at its most leaves; a word from the server that it is at its most,
            // over a record that is not, leaves the screen open once its message is read. Otherwise the last
            // attempt's figures stay, before and after, until the screen is opened again.
            if (pet.petStrengthenLevel == pet.petMaxStrengthenLevel)
            {
                screen.maxUpgrade = true;
                screen.OnBackDelay();
            }
        }

        // Kept: a run that got no result takes its guards down. Left up, as they stand over the start, the grid and
        // the back, the screen could be neither used nor left after a refusal (fault: a plainly wrong result).
        void StopRun()
        {
            screen.overlay1.SetActive(false);
            screen.overlay2.SetActive(false);
            screen.IsRunning = false;
            Screens.Close(LoadingWindowScreen.Panel2);
        }
    }

    // Kept: each team's record of the member takes every figure the strengthening gave, not only its level. The team
    // holds its own record when it was loaded on its own or when the run worked on a copy, and the stages and the town
    // read the team: the member would fight, and the team page show it, with the figures from before a strengthening
    // paid for, at its new level, until the bag is loaded again (fault: a plainly wrong result).
    static void Share(PetItem pet)
    {
        foreach (var rules in (ReadOnlySpan<TeamRules>)[TeamRules.Pve, TeamRules.Pvp])
            if (rules.PlaceOf(pet.itemID) is { PetItemData: var member } && !ReferenceEquals(member, pet))
                (
                    member.petStrengthenLevel,
                    member.petMaxHP,
                    member.petAttackMin,
                    member.petAttackMax,
                    member.petDefense,
                    member.petCritRate,
                    member.petCritDamageMultiplier
                ) = (
                    pet.petStrengthenLevel,
                    pet.petMaxHP,
                    pet.petAttackMin,
                    pet.petAttackMax,
                    pet.petDefense,
                    pet.petCritRate,
                    pet.petCritDamageMultiplier
                );
    }

    public static List<PetInventorySlot> Bag => PetInventoryDataHandler.Instance.PetInventorySlotList;
}

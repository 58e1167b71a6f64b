using Kestrune.Game.Api.Companions;

namespace Kestrune.Game.Companions.Growth;

/// <summary>
/// The older strengthening, kept beside the current one: the client rolls every attempt itself, pays each from the
/// shown gold and saves the outcome at the end. Nothing in the game starts it; the server decides in the current one.
/// </summary>
public static class OlderStrengthening
{
    const char IdsBegin = '-';
    const char IdsBetween = ',';

    extension(CompanionStrengthenScreen screen)
    {
        public void Strengthen()
        {
            if (screen.Main is not { } pet)
                return;
            screen.inventoryIDs = $"{pet.itemID}{IdsBegin}";
            var count = Array.FindAll(screen.PetMaterialSlotList, slot => slot.IsFull).Length;
            if (count == 0)
            {
                Dialogs.Message("Select companion materials for strengthening.");
                return;
            }
            if (screen.IsEnoughGold((int)pet.petGrade, pet.petStrengthenLevel))
                screen.StartTask(screen.DoStrengthening(count));
        }

        /// <summary>Writes the next attempt's price and takes it from the gold, when the gold covers it.</summary>
        public bool IsEnoughGold(int grade, int level)
        {
            var price = CompanionStrengthenScreen.GetStrengthenGold(grade, level);
            screen.GoldLabel.Text = $"{price}";
            if (GameInformation.PlayerGold < price)
            {
                ServerFunction.Error.GoldErrorPopup();
                return false;
            }
            GameInformation.PlayerGold -= price;
            return true;
        }

        public IEnumerator DoStrengthening(int materialSlotCounter)
        {
            var pet = screen.Main!;
            screen.IsRunning = true;
            screen.overlay2.SetActive(true);
            var spent = 0;
            for (var k = 0; k < materialSlotCounter; k++)
            {
                // The first attempt was paid for by the start.
                if (k > 0 && !screen.IsEnoughGold((int)pet.petGrade, pet.petStrengthenLevel))
                    break;
                if (screen.PetMaterialSlotList[0] is not { IsFull: true, PetItemData: { } material })
                    break;
                screen.DisplayStatsUpgrade();
                yield return screen.FlyIn();
                spent++;
                var chance = GameFormulas.Instance.EquipmentChanceUpgradePercentage(
                    pet.petGrade.ToString(),
                    material.petGrade.ToString()
                );
                if (Dice.Value <= chance)
                    screen.AddPreview(pet);
                if (StrengthenRun.Bag.Find(slot => slot.PetItemData.itemID == material.itemID) is { } used)
                    used.InitializeDefault();
                screen.inventoryIDs += $"{material.itemID}{IdsBetween}";
                if (pet.petStrengthenLevel >= pet.petMaxStrengthenLevel)
                {
                    screen.maxUpgrade = true;
                    Dialogs.Message("Companion has reached maximum strengthening level.");
                    break;
                }
            }
            screen.inventoryIDs = screen.inventoryIDs.TrimEnd(IdsBetween);
            screen.statsData =
                $"{pet.petStrengthenLevel}-{pet.petAttackMin}:{pet.petAttackMax}:{pet.petMaxHP}:{pet.petDefense}:{pet.petCritRate}";
            // Kept: whatever was spent is saved, the maximum reached included, where a run that reaches it saves
            // nothing; the materials and the gold are already gone on the screen and its levels shown, and the next
            // sign-in would bring back the server's companion without them (fault: lost data).
            if (spent > 0)
                yield return OlderStrengthenRequests.Confirm_Upgrade_Companion(
                    screen.inventoryType,
                    screen.inventoryIDs,
                    screen.statsData,
                    screen.successUpgradeCount,
                    screen.EndOlderRun
                );
            screen.overlay2.SetActive(false);
            screen.IsRunning = false;
        }

        /// <summary>The preview's figures, the lower attack from the upper as a weapon's.</summary>
        public void DisplayStatsUpgrade()
        {
            screen.InitializePetStrengthSlotData();
            screen.tempAtkMin = GameFormulas.Instance.WeaponUpgradeAttackMin(screen.tempAtkMax);
        }

        void AddPreview(PetItem pet)
        {
            pet.petMaxHP += screen.tempHp;
            pet.petDefense += screen.tempDef;
            pet.petAttackMin += screen.tempAtkMin;
            pet.petAttackMax += screen.tempAtkMax;
            pet.petCritRate += screen.tempCrit;
            pet.petCritDamageMultiplier += screen.tempCritDmg;
            pet.petStrengthenLevel++;
            screen.successUpgradeCount++;
        }

        // As the current run ends: the bag afresh, the grid and the team drawn again, and the way back.
        void EndOlderRun()
        {
            PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
            Screens
                .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
                ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
            if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } team)
                team.StartTask(team.Initialize());
            screen.OnBackDelay();
        }
    }
}

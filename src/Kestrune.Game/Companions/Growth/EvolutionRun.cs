using Kestrune.Game.Companions.Teams;
using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Game.Companions.Growth;

/// <summary>
/// Sends the evolution and, once the server has evolved the companion, takes up what it did: the gold, the twin and
/// the stones spent, the teams closed up, and the new companion shown on the confirmation.
/// </summary>
public static class EvolutionRun
{
    const int EvolutionLessonNumber = 9;

    static readonly Dictionary<string, string> LegacyRefusals = new()
    {
        ["2"] = "insufficient requirements",
        ["4"] = "error code",
        ["1"] = "erro db",
        ["3"] = "erro db",
    };

    extension(CompanionEvolveScreen screen)
    {
        public IEnumerator EvolvePet(int mainPetID, int recipePetID, int isShield) =>
            screen.renew_EvolvePet(mainPetID, recipePetID, isShield);

        /// <summary>The price was taken at the tap; a refusal gives it back, and the button stays still until the
        /// screen is opened again.</summary>
        public IEnumerator renew_EvolvePet(int mainPetID, int recipePetID, int isShield)
        {
            var (name, id) = ("", 0);
            var price = screen.Main is { } shown ? CompanionEvolveScreen.GetGold(shown.petGrade) : 0;
            var evolve = Request
                .To(Evolve)
                .With((Field.Main, mainPetID), (Field.Material, recipePetID), (Field.Shield, isShield))
                .Signed(mainPetID + recipePetID + isShield)
                .Blocking()
                .OnSuccess(reply => (name, id) = (reply[EvolveReply.Name].Text, reply[EvolveReply.Id].Int));
            yield return evolve;
            if (!evolve.Succeeded || screen.Main is not { } main)
            {
                // Kept: a refusal gives the price back to the purse. Left taken, the purse would show less gold than
                // the server, which took none, holds, until the gold is read again (fault: a plainly wrong result).
                GameInformation.PlayerGold += price;
                CurrencyDisplays.Refresh();
                yield break;
            }
            yield return screen.TakeUp(main, recipePetID, name, id);
        }

        /// <summary>The older evolution, which the game no longer sends: "0,name,id" evolves, "5" is a failure that
        /// spends the material, and the other codes are told or only close the busy panel, the button staying still
        /// until the screen is opened again.</summary>
        public IEnumerator OLD_EvolvePet(int mainPetID, int recipePetID, int isShield)
        {
            Screens.Show(LoadingWindowScreen.Panel2);
            var reply = "";
            yield return LegacyRequest
                .To(LegacyEvolve)
                .With((Field.LegacyMain, mainPetID), (Field.LegacyMaterial, recipePetID), (Field.Shield, isShield))
                .OnReply(text => reply = text);
            var parts = reply.Split(',');
            if (parts is ["0", var name, var number, ..] && int.TryParse(number, out var id) && screen.Main is { } main)
            {
                yield return screen.TakeUp(main, recipePetID, name, id);
                yield break;
            }
            Screens.Close(LoadingWindowScreen.Panel2);
            if (parts[0] == "5")
            {
                screen.DisableAnimations();
                InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
                yield return InventoryDataHandler.InventoryType.MATERIAL.EnsureLoaded();
                PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
                screen.ResetMaterialPetObject();
                screen.ResetMaterialPetData();
                CompanionEvolveConfirmScreen.PresentFailure();
            }
            else if (LegacyRefusals.TryGetValue(parts[0], out var refusal))
                Dialogs.Message(refusal);
        }

        IEnumerator TakeUp(PetItem main, int recipePetID, string name, int id)
        {
            foreach (var slot in PetInventoryDataHandler.Instance.PetInventorySlotList)
                if (slot.PetItemData.itemID == main.itemID || slot.PetItemData.itemID == recipePetID)
                    slot.InitializePetItemData(new PetItem());
            main.AmuletData = main.Ring1Data = main.Ring2Data = null;
            var result = CloneOf(main);
            result.petName = name;
            screen.petResultSlot = new PetInventorySlot
            {
                SlotIndex = screen.PetEvolveSlot.SlotIndex,
                PetSlotState = screen.PetEvolveSlot.PetSlotState,
            };
            screen.petResultSlot.InitializePetItemData(result);
            InventoryDataHandler.InventoryType.MATERIAL.MarkStale();
            yield return InventoryDataHandler.InventoryType.MATERIAL.EnsureLoaded();
            screen.ResetMaterialStone();
            LeaveTeams(main.itemID);
            InventoryDataHandler.InventoryType.ACCESSORY.MarkStale();
            // Kept: the lesson is done and told once the server has evolved the pair, not when the result has played;
            // a game closed in between would come back to a lesson whose two companions are gone, one that can never end
            // (fault: a plainly wrong result).
            if (!GameInformation.isCompanionEvolveTutorialDone)
            {
                GameInformation.isCompanionEvolveTutorialDone = true;
                AchievementNotification.achievementNotification.StartDoneTutorial(EvolutionLessonNumber);
            }
            CompanionEvolveConfirmScreen.Present(screen.petResultSlot, (int)main.petGrade + 1, id);
            Screens.Close(LoadingWindowScreen.Panel2);
        }
    }

    // The server took it out of both teams. The town's followers all go, since the team closes up behind the evolved
    // one. Kept: the members left are summoned again in their new places; without that they would stay in the team, each
    // marked as summoned, with none of them walking behind the hero until the town is entered again (fault: a plainly
    // wrong result).
    static void LeaveTeams(int itemId)
    {
        if (TeamRules.Pve.PlaceOf(itemId) is not null)
        {
            Followers.DismissAll();
            CompanionTeams.Remove(TeamRules.Pve, itemId, positions: null);
            CompanionTeams.Close(TeamRules.Pve);
            Followers.SummonTeam();
        }
        // Kept: the evolved companion leaves the duel team too. It has become a new companion with an id of its own;
        // left there, the duel team would go on showing the companion that is gone, and its next save would name it
        // (fault: a plainly wrong result).
        if (CompanionTeams.Remove(TeamRules.Pvp, itemId, positions: null))
            CompanionTeams.Close(TeamRules.Pvp);
    }

    static PetItem CloneOf(PetItem pet) => ObjectCloner.Clone(pet);
}

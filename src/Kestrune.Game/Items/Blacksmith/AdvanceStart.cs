namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// The advance workshop's start: the checks of places, fragments and gold, then the request. Kept: the gold shown
/// falls only when the server's reply says so, not before the request, which a refusal would leave short of the
/// purse (fault: a plainly wrong result). The button stays ready while the request runs: the transport drops a second
/// start's post.
/// </summary>
public static class AdvanceStart
{
    extension(BlacksmithAdvanceScreen screen)
    {
        public void OnStartButtonClick()
        {
            if (!screen.isLimitBreak)
            {
                screen.StartTask(screen.StartButtonAction());
                return;
            }
            if (!screen.UpgradeSlotItem.IsFull || !screen.MaterialSlotItem.IsFilled)
            {
                Refuse("Insufficient Requirements.");
                return;
            }
            if (screen.equipmentFragmentRequirement.RequirementCount >= screen.FragmentRequirementNum)
                screen.StartTask(screen.StartLimitBreakAction());
            else
                Dialogs.Message("You don't have enough fragments to limit break");
        }

        public IEnumerator StartButtonAction()
        {
            if (!screen.Affords())
                yield break;
            screen.Choose();
            screen.IsRunning = true;
            yield return screen.AdvanceEquipemnt(screen.Advancing_ID, screen.Material_ID);
            screen.IsRunning = false;
        }

        public IEnumerator StartLimitBreakAction()
        {
            if (!screen.Affords())
                yield break;
            screen.Choose();
            screen.IsRunning = true;
            yield return screen.LimitBreakEquipmeint(
                screen.Advancing_ID,
                screen.Material_ID,
                screen.IsShieldAMaterial,
                screen.Inventory_Type
            );
            screen.IsRunning = false;
        }

        public IEnumerator AdvanceEquipemnt(int mainID, int recipeID)
        {
            yield return ServerFunction.BlackSmith.AdvanceEquipemnt(mainID, recipeID);
        }

        public IEnumerator LimitBreakEquipmeint(int mainID, int recipeID, bool isShield, int inventoryType)
        {
            yield return ServerFunction.BlackSmith.LimitBreakEquipmeint(mainID, recipeID, isShield, inventoryType);
        }

        /// <summary>After the result: the confirmation, and the workshop without its work and price.</summary>
        public void AfterResult()
        {
            Screens.Show(BlacksmithAdvanceConfirmScreen.Panel);
            screen.ResetBlacksmithProcess();
            screen.GoldValue.Text = "";
            CurrencyDisplays.Refresh();
        }

        bool Affords()
        {
            if (!screen.UpgradeSlotItem.IsFull || !screen.MaterialSlotItem.IsFilled)
            {
                Refuse("Insufficient Requirements.");
                return false;
            }
            if (GameInformation.PlayerGold >= screen.PriceShown)
                return true;
            SoundManager.Instance.PlaySFX("Restrict");
            ServerFunction.Error.GoldErrorPopup();
            return false;
        }

        void Choose()
        {
            var (main, twin) = (screen.UpgradeSlotItem.Piece!, screen.MaterialSlotItem.Piece!);
            (screen.Advancing_ID, screen.Material_ID, screen.Inventory_Type) = (
                main.itemID,
                twin.itemID,
                main is WeaponItem ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind
            );
        }

        /// <summary>The price as shown, thousands separators and all.</summary>
        public int PriceShown =>
            int.TryParse(screen.GoldValue.Text.Replace(",", ""), out var price) ? price : int.MaxValue;
    }

    static void Refuse(string message)
    {
        SoundManager.Instance.PlaySFX("Restrict");
        Dialogs.Message(message);
    }
}

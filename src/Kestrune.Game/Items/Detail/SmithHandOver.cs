/*
 * Moves the piece in the detail window's slot onto the smith's upgrade or advance screen.
 * ShowEnhancement reads the window's flags, shows the target screen and then starts the matching
 * coroutine on the window; that order matters, because each coroutine looks its screen up with
 * Screens.Find and ends at once when there is none. The coroutines read the static slot again for
 * themselves, check the piece's upgrade level, and only then fill the screen and leave the window.
 */
namespace Kestrune.Game.Items.Detail;

/// <summary>
/// Hands the window's piece to the smith's upgrade or advance, whichever of the window's flags is raised, and
/// closes the window once the bag has been drawn again.
/// </summary>
public static class SmithHandOver
{
    public const string UPGRADE_STRING = "Upgrade";
    public const string ADVANCE_STRING = "Advance";
    public const string LIMIT_BREAK_STRING = "Limit Break";
    const int TopGrade = 6;

    extension(ItemDetailWindowScreen window)
    {
        public void ShowEnhancement()
        {
            window.AccessoryPanel.SetActive(false);
            var equipment = EquipmentScreen.Current;
            var flags = window.EnhancementBools;
            // Upgrade is tested first, so it wins when several flags are raised.
            if (flags[UPGRADE_STRING])
            {
                equipment.IfExists()?.HidePlayer();
                Screens.Show(BlacksmithUpgradeEquipmentScreen.Panel);
                window.StartTask(window.InitializeUpgradeSlot());
                return;
            }
            if (!flags[ADVANCE_STRING] && !flags[LIMIT_BREAK_STRING])
                return;
            // The grade is checked before the player is hidden and the screen shown, so a refusal
            // changes neither. A slot without a piece passes here and is caught in
            // InitializeAdvanceSlot.
            if (ItemDetailWindowScreen.Slot is { Piece: { itemGrade: (ItemGrade)TopGrade } })
            {
                SoundManager.Instance.PlaySFX("Restrict");
                Dialogs.Message("Equipment already at max grade");
                return;
            }
            equipment.IfExists()?.HidePlayer();
            Screens.Show(BlacksmithAdvanceScreen.Panel);
            // One of the two flags is raised by now, so exactly one mode is set; with both raised,
            // advance wins.
            if (Screens.Find<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel) is { } advance)
                (advance.isAdvance, advance.isLimitBreak) = (flags[ADVANCE_STRING], !flags[ADVANCE_STRING]);
            window.StartTask(window.InitializeAdvanceSlot());
        }

        public IEnumerator InitializeUpgradeSlot()
        {
            if (
                Screens.Find<BlacksmithUpgradeEquipmentScreen>(BlacksmithUpgradeEquipmentScreen.Panel)
                is not { } upgrade
            )
                yield break;
            // Reset before the checks, so a refused piece does not leave an earlier one in place.
            upgrade.UpgradeSlotItem.ResetData();
            if (ItemDetailWindowScreen.Slot is not { Piece: { } piece } slot)
            {
                window.OnBack();
                yield break;
            }
            if (piece.itemUpgradeLevel >= piece.itemMaxUpgradeLevel)
            {
                Screens.Back(LoadingWindowScreen.Panel2);
                SoundManager.Instance.PlaySFX("Restrict");
                Dialogs.Message("Max Upgrade Level reached.");
                window.OnCloseButtonClick();
                yield break;
            }
            ActiveScreen.PlayButtonSFX();
            upgrade.UpgradeSlotItem.Hold(piece, slot.SlotIndex);
            upgrade.SetGold(piece.itemLevel, piece.itemUpgradeLevel, (int)piece.itemGrade);
            // Only a weapon names its place as the main one.
            if (piece is WeaponItem)
                upgrade.MainMaterialIndex = slot.SlotIndex;
            upgrade.InitializeUpgradeSlot();
            // This coroutine runs on the window, so the window is left only after the refill has
            // ended.
            yield return upgrade.RefillTab(piece is WeaponItem);
            window.OnBack();
        }

        public IEnumerator InitializeAdvanceSlot()
        {
            if (Screens.Find<BlacksmithAdvanceScreen>(BlacksmithAdvanceScreen.Panel) is not { } advance)
                yield break;
            if (ItemDetailWindowScreen.Slot is not { Piece: { } piece } slot)
            {
                window.OnBack();
                yield break;
            }
            // The opposite of the upgrade check: a piece at 10 of 10 goes on, one at 9 of 10 is
            // refused.
            if (piece.itemUpgradeLevel != piece.itemMaxUpgradeLevel)
            {
                Screens.Back(LoadingWindowScreen.Panel2);
                SoundManager.Instance.PlaySFX("Restrict");
                Dialogs.Message("Weapon should be upgraded to max upgrade level.");
                window.OnCloseButtonClick();
                window.OnBack();
                yield break;
            }
            ActiveScreen.PlayButtonSFX();
            yield return advance.TakeFromWindow(piece, slot.SlotIndex);
            window.OnBack();
        }
    }
}

/*
 * Passes the piece in the detail window's slot to the first open workshop, looked for in the order
 * fusion, upgrade, advance. LoadData is a coroutine that waits for the fusion and advance
 * hand-overs, while the upgrade one finishes within the same step. A piece that fails its
 * workshop's check gets a dialog and is not handed over; with no piece or no workshop nothing
 * happens.
 */
namespace Kestrune.Game.Items.Detail;

/// <summary>
/// Puts the bag's current piece into whichever smith's workshop is open, with that workshop's own checks. Nothing in
/// the game starts these yet; a caller that wants a workshop refilled from the bag has them ready.
/// </summary>
public static class SubItemRefill
{
    const int TopGrade = 6;
    const int LastFusedLevel = 69;

    extension(SubItemDetailScreen menu)
    {
        public IEnumerator LoadData()
        {
            if (ItemDetailWindowScreen.Slot is not { Piece: { } piece } cell)
                yield break;
            if (GridNeighbours.Fusion is { } fusion)
            {
                // A required level of 69 at grade 5 may be fused; 70, or grade 6 at any level, is
                // refused.
                if (piece.requiredLevel > LastFusedLevel || (int)piece.itemGrade == TopGrade)
                    Dialogs.Message(
                        piece is WeaponItem
                            ? "You cannot fuse this weapon any further."
                            : "You cannot fuse this armor any further."
                    );
                else
                    yield return fusion.SetUpgradeItem(piece, cell.SlotIndex);
            }
            else if (GridNeighbours.Upgrade is { } upgrade)
                Upgrade(upgrade, piece);
            else if (GridNeighbours.Advance is { } advance)
                yield return Advance(advance, piece, cell.SlotIndex);
        }

        /// <summary>Waits a frame; the hand-over has nothing more to do.</summary>
        public IEnumerator EquipmentUpgrade()
        {
            yield return null;
        }
    }

    static void Upgrade(BlacksmithUpgradeEquipmentScreen upgrade, EquipmentItem piece)
    {
        // Reset before the level check, so a refusal does not leave the former piece in the slot.
        upgrade.UpgradeSlotItem.ResetData();
        if (piece.itemUpgradeLevel >= piece.itemMaxUpgradeLevel)
        {
            SoundManager.Instance.PlaySFX("Restrict");
            Dialogs.Message("Max Upgrade Level reached.");
            return;
        }
        ActiveScreen.PlayButtonSFX();
        upgrade.UpgradeSlotItem.Hold(piece, -1);
        upgrade.SetGold(piece.itemLevel, piece.itemUpgradeLevel, (int)piece.itemGrade);
        upgrade.InitializeUpgradeSlot();
    }

    static IEnumerator Advance(BlacksmithAdvanceScreen advance, EquipmentItem piece, int slotIndex)
    {
        advance.UpgradeSlotItem.ResetData();
        // Level comes before grade, so a grade 6 piece short of its maximum is told about its
        // level only.
        if (piece.itemUpgradeLevel != piece.itemMaxUpgradeLevel)
        {
            SoundManager.Instance.PlaySFX("Restrict");
            Dialogs.Message("Weapon should be fully upgraded to Limit Break");
            yield break;
        }
        if ((int)piece.itemGrade == TopGrade)
        {
            Dialogs.Message(piece is WeaponItem ? "Weapon is fully upgraded." : "Armor is fully upgraded.");
            Screens.Back(LoadingWindowScreen.Panel2);
            yield break;
        }
        yield return advance.TakeFromWindow(piece, slotIndex);
        // Sounds only after the workshop has finished taking the piece, so both refusals above
        // skip it.
        ActiveScreen.PlayButtonSFX();
    }
}

namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// A tap on a bag cell beside the fusion or ascension workshop: a piece of the workshop's levels becomes the main
/// one, a fusion stone or a shield goes into its place, and a second tap on what was chosen takes it out again.
/// </summary>
public static class FusionPicker
{
    const int LastLevel = 80;
    const int StarsToAscend = 6;
    const int StarsToAscendAgain = 7;

    const int ShieldType = 18;
    static readonly int[] StoneTypes = [22, 23, 24];

    extension(BlacksmithFusionScreen screen)
    {
        /// <summary>Takes a piece, replaces the one in place, or gives it back when its own cell is tapped again.</summary>
        public IEnumerator SetUpgradeItem(EquipmentItem piece, int inventorySlotIndex)
        {
            var main = screen.UpgradeSlotItem;
            if (main.IsFull && main.Piece is { } held && held.GetType() != piece.GetType())
                yield break;
            if (Refusal(screen.isFusion, piece) is { } refusal)
            {
                Dialogs.Message(refusal);
                yield break;
            }
            var isWeaponPiece = piece is WeaponItem;
            if (
                main.IsFull
                && main.Piece is { } same
                && same.itemName == piece.itemName
                && main.SlotIndex == inventorySlotIndex
            )
            {
                main.ResetData();
                main.InitializeDefaultSlot();
                screen.ResetBlacksmithProcess();
                screen.ShowMessage();
                yield return RefillTab(isWeaponPiece);
                screen.ShowSilhouette();
                screen.ResetEndProduct();
                screen.ResetHelps();
                (screen.enableFusion, screen.errorType) = (false, 0);
                screen.SetMaterial();
                yield break;
            }
            var index = InventorySystemScreen.Current is { CurrentSlot: { } cell }
                ? cell.SlotIndex
                : inventorySlotIndex;
            main.Hold(piece, index);
            main.InitializeUpgradeSlot();
            screen.ShowMainStat();
            screen.ShowMessage();
            yield return RefillTab(isWeaponPiece);
            (screen.isWeapon, screen.isArmor) = (isWeaponPiece, !isWeaponPiece);
            screen.ResetEndProduct();
            screen.ResetHelps();
            screen.ShowPrice(piece);
            screen.SetMaterial();
        }

        /// <summary>Takes a worn piece from the item window, as the bag's tap would take one of its own.</summary>
        public void TakeWorn(EquipmentItem piece)
        {
            if (Refusal(screen.isFusion, piece) is { } refusal)
            {
                Dialogs.Message(refusal);
                return;
            }
            screen.UpgradeSlotItem.Hold(piece, -1);
            screen.UpgradeSlotItem.InitializeUpgradeSlot();
            (screen.isWeapon, screen.isArmor) = (piece is WeaponItem, piece is ArmorItem);
            screen.ShowMainStat();
            screen.ShowMessage();
            screen.InitializeBlacksmithProcess();
            screen.ResetEndProduct();
            screen.ResetHelps();
            screen.ShowPrice(piece);
            screen.SetMaterial();
        }

        /// <summary>Places a fusion stone or a shield, or takes out the one placed when its stack is tapped again.</summary>
        public IEnumerator SetTokenOrSheild(MaterialItem material, int inventorySlotIndex)
        {
            if (!screen.UpgradeSlotItem.IsFull)
            {
                Dialogs.Message("Select main material first");
                yield break;
            }
            if (material.materialType_ID == ShieldType)
            {
                if (screen.TakeOrPlaceShield(material, inventorySlotIndex))
                    yield return RefillMaterials();
                yield break;
            }
            if (Array.IndexOf(StoneTypes, material.materialType_ID) < 0)
            {
                Dialogs.Message("Select a level up or a rank up token");
                yield break;
            }
            yield return screen.TakeOrPlaceStone(material, inventorySlotIndex, StoneTap.InBag);
            yield return RefillMaterials();
        }

        /// <summary>
        /// Puts the shield in its place, or takes it out when its own stack is tapped again; another shield while one
        /// is in place changes nothing. Says whether the place changed.
        /// </summary>
        public bool TakeOrPlaceShield(MaterialItem shield, int inventorySlotIndex)
        {
            var slot = screen.ShieldRequirement;
            if (!slot.IsFilled)
            {
                slot.Hold(shield, inventorySlotIndex);
                screen.ShieldView.InitializeRequirementValues(shield.materialName, "MAGICAL", 1, false, false);
                screen.hasShield = true;
                return true;
            }
            if (slot.ItemID != shield.itemID)
                return false;
            slot.ResetShield();
            screen.ShieldView.ResetShieldLoader();
            screen.hasShield = false;
            return true;
        }

        /// <summary>
        /// Takes the stone out of the level-up place when its own stack is tapped again, else puts it there, and asks
        /// for the product of the helps that are left. A stone that finds the place empty clears what stood there.
        /// </summary>
        public IEnumerator TakeOrPlaceStone(MaterialItem stone, int inventorySlotIndex, StoneTap tap)
        {
            var slot = screen.LevelUpTokenRequirement;
            var isPlaced = slot.FusionStoneType != LevelUpTokenSlot.eFusionStoneType.EMPTY;
            if (isPlaced && slot.ItemID == stone.itemID)
            {
                screen.EmptyTokenPlaces(tap.EmptiesRankUp);
                screen.hasRankUpToken = false;
                screen.LevelUpView.ResetLevelUpTokenLoader();
                // Kept: a stone or token taken out in the bag or through the list of helps takes its odds with it,
                // where the line would go on giving the chance of a help no longer in place (fault: a plainly wrong
                // result). The stones list opens only on an empty place and closes with its one choice, so nothing
                // is ever taken out there.
                if (tap.HidesOdds)
                    screen.ProbabilityOfSuccess.SetActive(false);
                yield return screen.GenerateEndProductV2();
                yield break;
            }
            if (!isPlaced)
                screen.EmptyTokenPlaces(tap.EmptiesRankUp);
            yield return screen.PlaceStone(stone, inventorySlotIndex, tap);
        }

        /// <summary>Empties the level-up place, and the rank-up place with it when asked.</summary>
        public void EmptyTokenPlaces(bool rankUpToo)
        {
            screen.LevelUpTokenRequirement.ResetLevelUpToken();
            screen.hasLevelUpToken = false;
            if (!rankUpToo)
                return;
            screen.RankUpTokenRequirement.ResetRankUpToken();
            screen.hasRankUpToken = false;
        }

        /// <summary>
        /// Puts a stone or a level-up token in the level-up place and asks for the product that it makes. A token has
        /// no stone kind of its own: it keeps the kind of a stone it replaces.
        /// </summary>
        IEnumerator PlaceStone(MaterialItem stone, int inventorySlotIndex, StoneTap tap)
        {
            var slot = screen.LevelUpTokenRequirement;
            slot.Hold(stone, inventorySlotIndex);
            // A level-up token shows its own kind's odds, not those of the stone it replaces or of the place's token
            // kind: the fusion rolls the token's kind, and odds shown that are not the odds rolled are a plainly wrong
            // result.
            var tokenKind = SmithChances.LevelUpTokenKind(stone.material_EquipmentID);
            screen.SetProbabilityOfSuccess(
                tokenKind > 0 ? tokenKind
                : tap.OddsByToken ? (int)slot.LvlUPTokenType
                : (int)slot.FusionStoneType
            );
            screen.LevelUpView.InitializeRequirementValues(stone.materialName, "NORMAL", 1, false, false);
            screen.hasLevelUpToken = true;
            yield return screen.GenerateEndProductV2();
        }
    }

    static string? Refusal(bool isFusion, EquipmentItem piece) =>
        isFusion
            ? piece.itemLevel >= BlacksmithFusionScreen.AscensionLevel
                ? "This equipment cannot be Fusion."
                : null
            : piece.itemLevel < BlacksmithFusionScreen.AscensionLevel
                ? "This equipment cannot be Ascension."
                : piece.itemLevel >= LastLevel
                    ? "This is equipment that can not more Transcendence."
                    : piece.itemLevel == BlacksmithFusionScreen.AscensionLevel && !IsAtItsBest(piece, StarsToAscend)
                        ? "This equipment has not completed final reinforcement."
                        : piece.itemLevel > BlacksmithFusionScreen.AscensionLevel
                        && !IsAtItsBest(piece, StarsToAscendAgain)
                            ? "This equipment has not completed final Transcendence."
                            : null;

    static bool IsAtItsBest(EquipmentItem piece, int stars) =>
        piece.itemUpgradeLevel >= piece.itemMaxUpgradeLevel && (int)piece.itemGrade >= stars;

    static IEnumerator RefillTab(bool isWeaponPiece)
    {
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        yield return isWeaponPiece ? grid.InitializeWeaponTab() : grid.InitializeArmorTab();
    }

    static IEnumerator RefillMaterials()
    {
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.InitializeMaterialsTab(isFromFusion: true);
    }
}

/// <summary>
/// Where a fusion stone was tapped, which decides what goes with it out of the level-up place: one chosen from the list
/// of helps empties the rank-up token's place too and shows the odds of the place's token kind (which no token sets, so
/// the odds on show stay), and one taken out in the bag or through the list of helps takes its odds off the screen.
/// </summary>
public readonly record struct StoneTap(bool EmptiesRankUp, bool HidesOdds, bool OddsByToken)
{
    public static readonly StoneTap InBag = new(EmptiesRankUp: false, HidesOdds: true, OddsByToken: false);
    public static readonly StoneTap InHelpsList = new(EmptiesRankUp: true, HidesOdds: true, OddsByToken: true);
    public static readonly StoneTap InStonesList = new(EmptiesRankUp: false, HidesOdds: false, OddsByToken: false);
}

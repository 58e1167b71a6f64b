namespace Kestrune.Game.Items.Requirements;

/// <summary>A material that the smith can use, and how many of it the player holds.</summary>
public abstract class OwnedMaterialRow : Component
{
    [Bound]
    public Image ItemIcon;

    [Bound]
    public Label ItemText;

    [Bound]
    public Button ItemSelectButton;

    public string MaterialName { get; private set; } = "";

    /// <summary>None when the player holds none.</summary>
    public MaterialItem? materialItem { get; private set; }
    public int slotindex { get; private set; }

    protected int Count => InventoryDataHandler.Instance.MaterialCount(MaterialName);

    public void Show(string name)
    {
        var cell = InventoryDataHandler.Instance.MaterialInventorySlot.FirstOrDefault(cell => cell.RecordName == name);
        (MaterialName, materialItem, slotindex) = (
            name,
            cell is { } held ? held.MaterialItemData : null,
            cell is { } found ? found.SlotIndex : -1
        );
        InitText();
    }

    public virtual void InitText()
    {
        // Rows are told apart by their material, on screen and for the tools that drive it.
        ItemSelectButton.Owner.Name = $"Select {MaterialName}";
        var icon = RequirementNavScreen.IconOf(MaterialName);
        if (icon is not null || ClearsMissingIcon)
            ItemIcon.Sprite = icon;
        ItemText.Text =
            $"{Localization.Get(MaterialName)}  x <color={(materialItem is null ? "#FF0000FF" : "#00E100FF")}>{Count}</color>";
    }

    /// <summary>Whether a material that the bundle has no picture of leaves the row with none.</summary>
    protected virtual bool ClearsMissingIcon => true;

    protected const int ShieldType = 18;
    static readonly int[] LevelUpTypes = [22, 23, 24];
    static readonly int[] RankUpTypes = [25, 26, 27];

    protected static bool IsLevelUp(MaterialItem stack) => Array.IndexOf(LevelUpTypes, stack.materialType_ID) >= 0;

    protected static bool IsRankUp(MaterialItem stack) => Array.IndexOf(RankUpTypes, stack.materialType_ID) >= 0;

    /// <summary>
    /// The fusion's piece, with the bag's tabs set for picking helps; none, after any message, when there is no piece
    /// or no row to hand over.
    /// </summary>
    protected EquipmentItem? FusionPiece(BlacksmithFusionScreen fusion, InventorySystemScreen? grid, Action close)
    {
        if (!fusion.UpgradeSlotItem.IsFull)
            return null;
        if (grid.Exists())
        {
            (grid!.FirstTabButton.Interactable, grid.ThirdTabButton.Interactable) = (true, true);
            grid.SecondTabButton.Interactable = false;
        }
        if (fusion.UpgradeSlotItem.Piece is not { } piece)
        {
            close();
            return null;
        }
        if (materialItem is not null)
            return piece;
        // A tap on the other kind of piece in the bag has already said what was wrong.
        var other =
            grid.Exists()
            && grid!.CurrentSlot is { } cell
            && (piece is WeaponItem ? cell.ArmorItemData is not null : cell.WeaponItemData is not null);
        if (!other)
            Dialogs.Message(
                piece is WeaponItem
                    ? "Select a level up or a rank up token"
                    : "You must select a level up or a rank up token"
            );
        return null;
    }

    protected static void CannotFuse(EquipmentItem piece) =>
        Dialogs.Message(
            piece is WeaponItem ? "You cannot fuse this weapon any further." : "You cannot fuse this armor any further."
        );

    /// <summary>Refreshes the bag beside the smith and closes the list.</summary>
    protected static void Finish(InventorySystemScreen? grid, Action close)
    {
        grid.IfExists()?.OnChangeTab(true);
        close();
    }

    protected Image Card(Action onSelect, params SceneObject[] more)
    {
        ItemText = Kit.Label(Style.Strong).Aligned(Anchor.Left);
        ItemText.RichText = true;
        return Kit.Card([
            ItemIcon = Kit.Icon(size: 52),
            ItemText,
            ItemSelectButton = Kit.SmallButton("Select", onSelect, Tone.Green),
            .. more,
        ]);
    }
}

/// <summary>The shield, or a fusion token.</summary>
public sealed class InventoryRequirement : OwnedMaterialRow
{
    public static InventoryRequirement Build() => Kit.Part<InventoryRequirement>(s => s.Card(s.OnSelectButtonClick));

    void OnSelectButtonClick()
    {
        if (materialItem is null)
            OnNoItemButtonClick();
        else
            StartTask(LoadData());
    }

    public void OnNoItemButtonClick() => Dialogs.Message("Item does not exist.");

    /// <summary>Hands the row's shield or token to the fusion, or the shield to the advance.</summary>
    public IEnumerator LoadData()
    {
        var grid = InventorySystemScreen.Current;
        var list = RequirementNavScreen.Current;
        void Close() => list.IfExists()?.OnBack();
        if (BlacksmithFusionScreen.Current is { } fusion)
        {
            if (FusionPiece(fusion, grid, Close) is not { } piece || materialItem is not { } stack)
                yield break;
            // Another shield in its place, or a material that is neither shield nor token, only closes the list.
            if (stack.materialType_ID == ShieldType)
            {
                if (fusion.TakeOrPlaceShield(stack, slotindex))
                    Finish(grid, Close);
                else
                    Close();
                yield break;
            }
            if (!IsRankUp(stack) && !IsLevelUp(stack))
            {
                Close();
                yield break;
            }
            if (IsRankUp(stack))
            {
                if ((int)piece.itemGrade == MostFusedStars)
                {
                    CannotFuse(piece);
                    yield break;
                }
                yield return TakeRankUp(fusion, stack);
            }
            else
            {
                if (piece.requiredLevel >= BlacksmithFusionScreen.AscensionLevel)
                {
                    CannotFuse(piece);
                    yield break;
                }
                yield return fusion.StartTask(fusion.TakeOrPlaceStone(stack, slotindex, StoneTap.InHelpsList));
            }
            Finish(grid, Close);
            yield break;
        }
        if (GridNeighbours.Advance is { } advance && materialItem is { } held && !advance.ShieldRequirement.IsFilled)
        {
            advance.ShieldRequirement.Hold(held, -1);
            advance
                .ShieldRequirement.Owner.Require<RequirementItemLoader>()
                .InitializeRequirementValues(held.materialName, "MAGICAL", 1, false, false);
            advance.IsShieldAMaterial = true;
        }
    }

    const int MostFusedStars = 6;

    IEnumerator TakeRankUp(BlacksmithFusionScreen fusion, MaterialItem stack)
    {
        var slot = fusion.RankUpTokenRequirement;
        if (slot.IsFilled && slot.ItemID == stack.itemID)
        {
            fusion.EmptyTokenPlaces(rankUpToo: true);
            fusion.RankUpView.ResetRankUpTokenLoader();
            yield return fusion.StartTask(fusion.GenerateEndProductV2());
            yield break;
        }
        if (!slot.IsFilled)
            fusion.EmptyTokenPlaces(rankUpToo: true);
        var kind = KindOf(stack.materialName) ?? slot.RnkUPTokenType;
        slot.Hold(stack, slotindex, kind);
        fusion.SetProbabilityOfSuccess((int)kind);
        fusion.RankUpView.InitializeRequirementValues(stack.materialName, "NORMAL", 1, false, false);
        fusion.hasRankUpToken = true;
        yield return fusion.StartTask(fusion.GenerateEndProductV2());
    }

    static RankUpTokenSlot.RankUPTokenType? KindOf(string name) =>
        name.Contains("Bronze") ? RankUpTokenSlot.RankUPTokenType.BRONZE
        : name.Contains("Silver") ? RankUpTokenSlot.RankUPTokenType.SILVER
        : name.Contains("Gold") ? RankUpTokenSlot.RankUPTokenType.GOLD
        : null;
}

/// <summary>A fusion stone: one that is held can be chosen, any other crafted.</summary>
public sealed class FusionRequirement : OwnedMaterialRow
{
    [Bound]
    public Button ItemCraftButton;

    public int MaterialEquipmentId { get; set; }

    // A stone's row keeps the picture it has when the bundle has none of the stone.
    protected override bool ClearsMissingIcon => false;

    public static FusionRequirement Build() =>
        Kit.Part<FusionRequirement>(s =>
            s.Card(
                s.OnSelectButtonClick,
                s.ItemCraftButton = Kit.SmallButton("Craft", s.OnCraftItemButtonClick).Hidden()
            )
        );

    public override void InitText()
    {
        base.InitText();
        var isHeld = Count >= 1;
        if (!isHeld)
            ItemText.Text = Localization.Get(MaterialName);
        ItemSelectButton.SetActive(isHeld);
        ItemCraftButton.SetActive(!isHeld);
    }

    void OnSelectButtonClick() => StartTask(LoadData());

    /// <summary>Hands the stone to the fusion, or takes the one there out when it is the same stack.</summary>
    public IEnumerator LoadData()
    {
        var grid = InventorySystemScreen.Current;
        var list = Screens.Find<FusionRequirementScreen>(FusionRequirementScreen.Panel);
        void Close() => list.IfExists()?.OnBack();
        if (BlacksmithFusionScreen.Current is not { } fusion)
            yield break;
        if (FusionPiece(fusion, grid, Close) is not { } piece || materialItem is not { } stone)
            yield break;
        if (!LevelUpTokenSlot.CheckFusionStone(stone.material_EquipmentID))
        {
            Close();
            yield break;
        }
        if (piece is ArmorItem && fusion.isFusion && piece.requiredLevel >= BlacksmithFusionScreen.AscensionLevel)
        {
            CannotFuse(piece);
            yield break;
        }
        yield return fusion.StartTask(fusion.TakeOrPlaceStone(stone, slotindex, StoneTap.InStonesList));
        Finish(grid, Close);
    }

    /// <summary>Opens material processing on the stones' category, at the recipe that the stone names.</summary>
    void OnCraftItemButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        BlacksmithScreen_Base.Open(MaterialProcessingScreen.Panel);
        if (
            Screens.Find<MaterialProcessingScreen>(MaterialProcessingScreen.Panel) is { } processing
            && RecipeOf(MaterialEquipmentId) is { } recipe
        )
            processing.ShowTargetItem(StoneRecipes, recipe);
    }

    const int StoneRecipes = 1;

    /// <summary>The shard and the two highest stones open the first of the stones' recipes, the others their own.</summary>
    public static int? RecipeOf(int stoneId) =>
        stoneId switch
        {
            682 or 685 or 686 => 0,
            683 => 1,
            684 => 2,
            _ => null,
        };
}

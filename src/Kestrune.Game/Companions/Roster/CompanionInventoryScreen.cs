using static Kestrune.Game.Companions.PetInventorySlot;

namespace Kestrune.Game.Companions.Roster;

/// <summary>The player's companions, nine to a page: the picker of the other companion screens, open beside them.
/// What a tap on a cell means is up to the screens that are open.</summary>
public sealed partial class CompanionInventoryScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_INVENTORY_SCREEN_STRING;
    public const int PageSize = 9;
    const int MIN_PAGE = 1;

    public PetInventorySlot? CurrentSlot { get; set; }
    public int PageCounter { get; set; } = MIN_PAGE;

    /// <summary>The page and the id of the companion chosen for the screen beside.</summary>
    public int SavePageCounter { get; set; } = MIN_PAGE;
    public int SaveCurrentSlotID { get; set; }

    public List<PetInventorySlot> PetInventorySlotList => petInventorySlotList;

    public bool TakesInput => Owner.Get<CanvasGroup>() is not { Interactable: false };

    static PetInventoryDataHandler Store => PetInventoryDataHandler.Instance;

    static int Pages => GameInformation.Companion_UnlockInventory_Count / PageSize;

    public override void Show()
    {
        base.Show();
        pageDenominatorLabel.Text = $"{Pages}";
        ChoiceAnimationPrefab.SetActive(true);
        ChoiceAnimationPrefab.SetActive(petInventorySlotList[0].PetSlotState != PetInventorySlot.SlotState.EMPTY);
        StartTask(LoadCompanionInventory_DisplayData());
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        ChoiceAnimationPrefab.SetActive(!Screens.IsOpen(CompanionAccessoryItemDetailScreen.Panel));
    }

    /// <summary>Loads what is not loaded yet, then draws the page and the team beside it.</summary>
    public IEnumerator LoadCompanionInventory_DisplayData()
    {
        if (!Store.IsFirstLoadPetInventory)
            yield return StartTask(LoadCompanionInventoryData(false));
        if (!Store.IsFirstEquipLoadPetInventory)
            yield return CompanionTeamRequest.Load("", "", isOther: false, opensInspection: false);
        // Marked to be read again meanwhile: the task starts over.
        if (!Store.IsFirstLoadPetInventory)
        {
            StartTask(LoadCompanionInventory_DisplayData());
            yield break;
        }
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } pve)
            pve.StartTask(pve.Initialize());
        else if (Screens.Find<CompanionPVPEquipScreen>(CompanionPVPEquipScreen.Panel) is { } pvp)
            pvp.StartTask(pvp.Initialize());
        InitializePetInventory(needsToOpen: true, isFromEvolvingAndEquipped: false);
        if (petInventorySlotList[0].IsFull)
        {
            if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } detail)
            {
                detail.PetDetailSlot = Store.PetInventorySlotList[0];
                MarkChoice(petInventorySlotList[0]);
                detail.InitializeWindow();
            }
            CurrentSlot = petInventorySlotList[0];
        }
        CloseBusyPanels();
    }

    /// <summary>Once asked for, the list counts as loaded, whatever the server answered.</summary>
    public IEnumerator LoadCompanionInventoryData(bool isEquippedFromEvolving)
    {
        yield return Store.LoadCompanionInventoryData(isEquippedFromEvolving);
        Store.IsFirstLoadPetInventory = true;
        if (Screens.IsOpen(Panel))
            InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
    }

    /// <summary>Redraws the page from the bag, with the marks of the open screens.</summary>
    public void InitializePetInventory(bool needsToOpen, bool isFromEvolvingAndEquipped)
    {
        ResetInventoryData();
        Store.SortPetDataHandler();
        if (!needsToOpen)
            Screens.Close(LoadingWindowScreen.Panel2);
        var first = (PageCounter - 1) * PageSize;
        var captions = Captions();
        foreach (var (index, cell) in petInventorySlotList.Index())
        {
            var stored = Store.PetInventorySlotList.ElementAtOrDefault(first + index);
            (cell.SlotIndex, cell.PetSlotState, cell.PetItemData) = stored is { } slot
                ? (slot.SlotIndex, slot.PetSlotState, slot.PetItemData)
                : (first + index, SlotState.LOCKED, new PetItem());
            cell.InitializeDefault();
            cell.Draw();
            cell.InitializeLabels();
            if (cell.IsFull && captions(cell) is { } caption)
                cell.Face.IfExists()?.MarkPicked(caption.Text, caption.HidesTeamMark);
        }
    }

    const string SelectedCaption = "Selected";

    /// <summary>
    /// What the first open screen that picks from the grid has taken each companion for, and whether the caption
    /// hides the team mark: a strengthening's material leaves it as it stands.
    /// </summary>
    static Func<PetInventorySlot, (string Text, bool HidesTeamMark)?> Captions()
    {
        if (Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel) is { } strengthening)
            return cell =>
                strengthening.CaptionOf(cell.PetItemData) is { } caption
                    ? (caption, caption != CompanionStrengthenScreen.MaterialCaption)
                    : null;
        if (Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel) is { } evolution)
            return cell => evolution.CaptionOf(cell.SlotIndex) is { } caption ? (caption, true) : null;
        if (Screens.Find<TradeToScreen>(TradeToScreen.Panel) is { } listing)
            return cell =>
                listing.TradeSlot is { IsFull: true, PetItemData: not null } listed
                && listed.SlotIndex == cell.SlotIndex
                    ? (SelectedCaption, true)
                    : null;
        if (Screens.Find<MyPlayerTradeScreen>(MyPlayerTradeScreen.Panel) is { } trade)
            return cell =>
                Array.Exists(
                    trade.PetTradeSlots,
                    offered => offered.IsFull && offered.PetItemData is not null && offered.SlotIndex == cell.SlotIndex
                )
                    ? (SelectedCaption, true)
                    : null;
        return _ => null;
    }

    public void ResetInventoryData()
    {
        CurrentSlot = null;
        foreach (var cell in petInventorySlotList)
            cell.PetItemData = new PetItem();
    }

    void OnLeftArrowButtonClick() => Turn(-1);

    void OnRightArrowButtonClick() => Turn(+1);

    void Turn(int by)
    {
        if (!GameInformation.IsCompanionEquipTutorialDone || !GameInformation.IsCompanionStrengthenTutorialDone)
            return;
        PlayButtonSFX();
        var page = Math.Clamp(PageCounter + by, MIN_PAGE, Math.Max(Pages, MIN_PAGE));
        if (page == PageCounter)
            return;
        PageCounter = page;
        pageNumeratorLabel.Text = $"{page}";
        InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        PageChecker();
    }

    /// <summary>The choice marker shows only on the page where the chosen companion was picked.</summary>
    public void PageChecker()
    {
        if (PageCounter != SavePageCounter)
            ChoiceAnimationPrefab.SetActive(false);
        else if (petInventorySlotList[0].PetItemData.petName != "")
            ChoiceAnimationPrefab.SetActive(true);
    }

    /// <summary>Puts the choice marker on a cell.</summary>
    public void MarkChoice(PetInventorySlot cell)
    {
        ChoiceAnimationPrefab.SetActive(true);
        if (cell.Face.IfExists() is { } face)
            ChoiceAnimationPrefab.SetParent(face.frame.Owner, keepWorldPlace: false);
    }

    static void CloseBusyPanels() => Screens.Close(LoadingWindowScreen.Panel2, LoadingWindowScreen.Panel);
}

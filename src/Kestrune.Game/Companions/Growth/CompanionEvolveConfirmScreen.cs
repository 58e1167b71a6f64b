/*
 * Plays the outcome of an evolution on a timer and closes itself, with no button to press. Present
 * fills the slot, grade and id and readies the figure, while PresentFailure only clears isSuccess.
 * Show starts SetResult, which branches on isSuccess into Confirm or ConfirmFailed; on a success
 * OpenSpawner runs beside it and reveals figure and stars. Both endings close the panel and call
 * SetDefault, so that the next opening starts from the success state.
 */
namespace Kestrune.Game.Companions.Growth;

/// <summary>An accepted evolution: the light gathers, the new companion appears with its stars, the bag is loaded
/// again, and the detail screen shows what the companion became.</summary>
public sealed class CompanionEvolveConfirmScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_EVOLVE_CONFIRM_SCREEN_STRING;
    const string Combined = "companion evolution COMBINED";
    const string Failed = "companion evolution failed";
    const float FigureScale = 64;
    const float EffectScale = 120;
    /// <summary>
    /// Counted from Show, a success begins loading at about 0.3 + 3 = 3.3 seconds, after the reveal
    /// at about 2.3, and stays 4 seconds more once loaded; a failure ends at about 0.3 + 7 = 7.3.
    /// </summary>
    const float StartSeconds = 0.3f;
    const float RevealSeconds = 2.333f;
    const float LoadSeconds = 3;
    const float ShowSeconds = 4;
    const float FailedSeconds = 7;

    [Bound]
    Rig petEvolve;

    [Bound]
    SceneObject petSpawner;

    [Bound]
    StarRow companionEvolveStarGrade;

    public int starGrade;
    /// <summary>
    /// Present relies on this being true already; only PresentFailure clears it, and SetDefault
    /// restores it.
    /// </summary>
    public bool isSuccess = true;
    /// <summary>
    /// Confirm looks for nResultID among the item ids of the reloaded bag.
    /// </summary>
    public int nResultID,
        evolveID;

    public PetInventorySlot PetSlot { get; } = new();
    public Rig PetEvolve => petEvolve;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<CompanionEvolveConfirmScreen>(s =>
            Kit.Area(
                    640,
                    520,
                    Kit.Picture(Frames.Rays).Tinted(Palette.Gold with { A = 0.35f }).Sized(520, 520),
                    s.petSpawner = Ui.Box("EvolvedSpawner").At(0, -60).Hidden(),
                    s.petEvolve = Ui.Box("EvolveEffect")
                        .At(0, 20)
                        .Add(new Rig { Data = Art.Load<RigData>("CompanionEvolution") }),
                    s.companionEvolveStarGrade = Kit.Stars(most: 6, size: 40).At(0, -180)
                )
                .Untouchable()
        );

    /// <summary>Shows the evolved companion, whose record still carries the old grade.</summary>
    public static void Present(PetInventorySlot result, int stars, int id)
    {
        if (Screens.Open<CompanionEvolveConfirmScreen>(Panel) is not { } screen)
            return;
        (screen.PetSlot.SlotIndex, screen.PetSlot.PetSlotState) = (result.SlotIndex, result.PetSlotState);
        screen.PetSlot.InitializePetItemData(result.PetItemData);
        screen.starGrade = stars;
        screen.InitializeWindow();
        // Setting the id after InitializeWindow is early enough, since Confirm reads it only after
        // its waits and the load.
        screen.evolveID = screen.nResultID = id;
        CompanionLessons.Evolving();
    }

    /// <summary>A failed evolution: the light breaks up over the evolution screen, which stays.</summary>
    public static void PresentFailure()
    {
        // The flag is set after opening, yet in time: SetResult reads it only once its first wait
        // is over.
        if (Screens.Open<CompanionEvolveConfirmScreen>(Panel) is { } screen)
            screen.isSuccess = false;
    }

    public override void Show()
    {
        base.Show();
        petEvolve.Owner.LocalScale = new Vector3(EffectScale);
        StartTask(SetResult());
    }

    public void InitializeWindow()
    {
        ResetResultObject();
        ResetGrade();
        // A kind without an inventory template leaves the spawner empty, but its stars still
        // appear.
        if (TemplateRegistry.Find(PetSlot.PetItemData.petName + InventoryFigures.Suffix) is { } template)
        {
            var figure = template.Instantiate(Vector3.Zero);
            figure.SetParent(petSpawner, keepWorldPlace: false);
            figure.LocalScale = new Vector3(FigureScale);
        }
        StartTask(OpenSpawner());
    }

    public void ResetResultObject()
    {
        // Walks a copy of the children, because destroying them changes the list being walked.
        foreach (var figure in petSpawner.Children.ToArray())
            figure.DestroyNow();
    }

    public void ResetGrade() => companionEvolveStarGrade.Show(0);

    IEnumerator OpenSpawner()
    {
        // Grade and figure stay hidden until this wait ends, so starGrade must be set by then.
        yield return Wait.Seconds(RevealSeconds);
        companionEvolveStarGrade.Show(starGrade);
        petSpawner.SetActive(true);
    }

    IEnumerator SetResult()
    {
        yield return Wait.Seconds(StartSeconds);
        var evolution = Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel);
        // Cleared before the branch, as a success closes the evolution screen and a failure leaves
        // it open.
        evolution.IfExists()?.bEvolveStart = false;
        SoundManager.Instance.PlaySFX("CompanionEvolution");
        petEvolve.SetActive(true);
        if (isSuccess)
        {
            Screens.Close(CompanionEvolveScreen.Panel);
            petEvolve.AnimationName = Combined;
            yield return Confirm();
        }
        else
        {
            petEvolve.AnimationName = Failed;
            yield return ConfirmFailed();
        }
    }

    IEnumerator Confirm()
    {
        yield return Wait.Seconds(LoadSeconds);
        Screens.Show(LoadingWindowScreen.Panel2);
        var store = PetInventoryDataHandler.Instance;
        store.IsFirstLoadPetInventory = false;
        yield return store.LoadCompanionInventoryData();
        var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
        grid.IfExists()?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        Screens.Close(LoadingWindowScreen.Panel2);
        yield return Wait.Seconds(ShowSeconds);
        ResetGrade();
        yield return null;
        // No yield follows, so the remaining steps run in one go although the panel is already
        // closed.
        Screens.Close(Panel);
        SetDefault();
        if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is not { } detail)
            yield break;
        // If the bag lacks the id, the detail screen keeps its former slot, but its buttons and
        // the lesson still follow.
        if (store.PetInventorySlotList.Find(slot => slot.PetItemData.itemID == nResultID) is { } evolved)
        {
            detail.PetDetailSlot = evolved;
            detail.InitializeWindow();
        }
        detail.SetDetailPanelButton(true);
        CompanionLessons.Evolved();
    }

    IEnumerator ConfirmFailed()
    {
        yield return Wait.Seconds(FailedSeconds);
        Screens.Show(LoadingWindowScreen.Panel2);
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
        // Unlike Confirm, this path starts no load itself; it only has the grid set up again.
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        ResetGrade();
        yield return null;
        Screens.Close(Panel);
        Screens.Close(LoadingWindowScreen.Panel2);
        SetDefault();
        Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel)?.EnableAnimations();
    }

    public void SetDefault()
    {
        petEvolve.AnimationName = "";
        petEvolve.AnimationName = Combined;
        // Hidden again, so that the next figure waits for OpenSpawner.
        petSpawner.SetActive(false);
        isSuccess = true;
    }
}

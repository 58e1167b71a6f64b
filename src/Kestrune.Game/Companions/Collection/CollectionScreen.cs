using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Game.Companions.Collection;

/// <summary>The album of every kind of companion, five stars down to one: the kinds held stand as figures, the others
/// as shadows. A card shows below the row how its kind is had, and the go button travels to its stage.</summary>
public sealed partial class CollectionScreen : ActiveScreen, IAlbumPage
{
    public const string Panel = ScreenNames.COLLECTION_SCREEN_STRING;
    public const int MAX_STAR = CollectionAlbum.HighestGrade;

    static readonly string[] TypeIcons =
    [
        "",
        "assassin icon",
        "tanker icon",
        "archer icon",
        "support icon",
        "fighter icon",
        "mage icon",
        "support icon",
    ];

    List<AlbumEntry> entries = [];

    /// <summary>The role badge of a type code; 4 and 7 both support.</summary>
    public static string TypeIconOf(int type) => TypeIcons.ElementAtOrDefault(type) ?? "";

    /// <summary>Columns that run in step, in the row's order: names, stages joined by ",", and ways.</summary>
    public List<string> companionNameDescendingOrder = [],
        companionStageDescendingOrder = [],
        CompanionNavigationDescendingOrder = [];

    public List<int> companionStarDescendingOrder = [],
        companionOrderIndex = [];

    public List<int> SortedOneStarIndexes = [],
        SortedTwoStarIndexes = [],
        SortedThreeStarIndexes = [];

    public int totalCompanionObtainedCount;
    public int currentStarFilter = MAX_STAR;
    public int containerIndex;
    public CompanionInfo? selected_comp_info;
    bool finishInit;

    /// <summary>The cards in their kept order and places, and the row's place, kept at the first filling.</summary>
    public readonly List<Box> comp_containers = [];
    public readonly List<Vector2> comp_containers_init_pos = [];
    public Vector2 scroll_content_init_pos;
    public bool isMovingContent;

    /// <summary>Raised by a counting trigger; nothing reads it.</summary>
    public int counter;

    /// <summary>Which way the row glides: -1 to the left, 1 to the right, 0 at rest.</summary>
    public int glideDirection;

    /// <summary>The middle trigger's first contact comes while the row is built, and selects nothing.</summary>
    public bool IsFirstLoad { get; set; } = true;

    public int StageAvail { get; set; }
    public int MatStageAvail { get; set; }
    public bool WillRedirect { get; set; }
    public int CurrentSelectedAnimIndex { get; set; }
    public CollectionRequirement CompanionRequirement => requirement;

    public IReadOnlyList<AlbumEntry> Entries => entries;

    public override void Show()
    {
        base.Show();
        LobbyPrompts.ShowStaminaText(false);
        BusyPanel.Open();
        requirement.InitCompanionReqPos();
        InitializeCurrencies();
        StartTask(Collection());
    }

    public void InitializeCurrencies() =>
        (goldValueLabel.Text, gemValueLabel.Text) = ($"{GameInformation.PlayerGold}", $"{GameInformation.PlayerGem}");

    /// <summary>
    /// Loads the album and fills the row; the busy panel closes once the row is filled. A refusal of the current
    /// request closes it with its reply, and the older server's refusal leaves it open under its error.
    /// </summary>
    IEnumerator Collection()
    {
        var isFilled = false;
        yield return ServerFunction.Album.Collection(this, filled => isFilled = filled);
        if (!isFilled)
            yield break;
        InitializeCompanion();
        BusyPanel.Close();
    }

    /// <summary>Fills the album from the older reply; false for a refusal.</summary>
    public bool ReadLegacy(string reply)
    {
        if (reply == Premium.Error)
        {
            Dialogs.Message("Error Loading Collection");
            return false;
        }
        Fill(AlbumReply.ReadLegacy(reply));
        return true;
    }

    public void Fill(List<AlbumEntry> ordered)
    {
        entries = ordered;
        companionNameDescendingOrder = [.. ordered.Select(entry => entry.Name)];
        companionStarDescendingOrder = [.. ordered.Select(entry => entry.Grade)];
        companionStageDescendingOrder = [.. ordered.Select(entry => entry.Stages)];
        CompanionNavigationDescendingOrder = [.. ordered.Select(entry => $"{entry.Navigation}")];
        companionOrderIndex = [.. ordered.Select(entry => entry.Number)];
        totalCompanionObtainedCount = ordered.Count(entry => entry.IsOwned);
        SortedOneStarIndexes = PlacesOf(1);
        SortedTwoStarIndexes = PlacesOf(2);
        SortedThreeStarIndexes = PlacesOf(3);

        List<int> PlacesOf(int grade) =>
            [.. ordered.Index().Where(at => at.Item.Grade == grade).Select(at => at.Index)];
    }

    public void InitializeCompanion()
    {
        foreach (var card in cards)
            card.Clear();
        WriteObtained();
        SelectStarButtonClick(
            entries.Where(entry => entry.IsOwned).Select(entry => entry.Grade).DefaultIfEmpty(MAX_STAR).Max()
        );
        finishInit = true;
    }

    void WriteObtained() => totalCompObtained.Text = $"{Localization.Get("Obtained")} : {totalCompanionObtainedCount}";

    public void OnStarLeftButtonClick() => StepFilter(-1);

    public void OnStarRightButtonClick() => StepFilter(+1);

    void StepFilter(int step)
    {
        if (finishInit)
            PlayButtonSFX();
        currentStarFilter = (currentStarFilter - 1 + step + MAX_STAR) % MAX_STAR + 1;
        starFilterLabel.Text = $"{currentStarFilter}";
        OnStarButtonClickPart();
    }

    /// <summary>Presses the arrows until the filter stands at the grade; at the grade already, left and right once.
    /// Each filling moves the filter to the first card's grade.</summary>
    public void SelectStarButtonClick(int star)
    {
        // Kept: the presses stop once the filter comes back to a grade it stood at before a press. A filling depends
        // on the filter alone, so from there they would go round for ever, and the album that lacks a grade between
        // the filter and the grade sought would freeze the game as it opens (fault: a crash).
        var pressedFrom = new HashSet<int>();
        if (star < currentStarFilter)
            while (currentStarFilter != star && pressedFrom.Add(currentStarFilter))
                OnStarLeftButtonClick();
        else if (star == currentStarFilter)
        {
            OnStarLeftButtonClick();
            OnStarRightButtonClick();
        }
        else
            while (currentStarFilter != star && pressedFrom.Add(currentStarFilter))
                OnStarRightButtonClick();
    }

    public void CheckForCurrentStarGradeFilter(int compStar) =>
        starFilterLabel.Text = $"{currentStarFilter = compStar}";

    /// <summary>The row starts at the filter's grade: its kinds held, or all of it if none is held.</summary>
    public void OnStarButtonClickPart()
    {
        if (entries.Count == 0)
            return;
        var ofGrade = entries.Index().Where(at => at.Item.Grade == currentStarFilter).ToList();
        var places = ofGrade.Where(at => at.Item.IsOwned).Select(at => at.Index).ToList();
        if (places.Count == 0)
            places = [.. ofGrade.Select(at => at.Index)];
        places = [.. places.Take(cards.Length)];
        var next = places.Count == 0 ? 1 : places[^1] + 1;
        while (places.Count < cards.Length)
            places.Add(next++ % entries.Count);
        this.InitCompContainers();
        this.AlignAllContainers();
        foreach (var (card, place) in cards.Zip(places))
            LoadCompanion(card, place);
        SetLoadRequirement(0);
        // Kept: the first card rests left of the middle, and one glide stands it there, with the kind before it on its
        // left. Five cards hold the kind before the first only once a card has crossed over, and a card crosses over
        // only as the row glides: with no glide the selected card opens off the middle, and with the cards set to rest
        // from the middle the place on its left opens empty and stays empty through the glides that follow (fault: a
        // plainly wrong result).
        this.MoveContent(1);
    }

    public void LoadCompanion(CompanionInfo card, int orderIndex)
    {
        containerIndex = card.ContainerIndex;
        var entry = entries[orderIndex];
        card.Clear();
        card.ShowKind(entry, Localization.Get(entry.Name));
        (card.companionTypes.Sprite, card.companionTypes.Color) = (
            Art.Sprite(Bundle.Icon, TypeIconOf(entry.Type)),
            Color.White
        );
        var requirementIndex = companionNameDescendingOrder.IndexOf(entry.Required);
        card.CompanionIndex = entry.Number;
        card.StageAvail = CollectionAlbum.StageFor(entry.Stages, GameInformation.ChangeStageAvail) - 1;
        card.MatStageAvail = CollectionAlbum.StageFor(entry.MaterialStages, GameInformation.ChangeStageAvail) - 1;
        card.RequirementIndex = requirementIndex;
        card.CompanionMaterial = entry.Material;
        card.MatAmtNeeded = entry.MaterialCount;
        card.NavIndex = entry.Navigation;
        card.HasCompanionMaterial = entry.Required != AlbumEntry.None;
        card.RequirementStar = requirementIndex >= 0 ? entries[requirementIndex].Grade : 1;
        WriteObtained();
    }

    /// <summary>The place in the row of a kind's number, or 0 for a number that no kind has.</summary>
    public int GetOrderIndexFromCompIndex(int compIndex) => Math.Max(0, companionOrderIndex.IndexOf(compIndex));

    public int GetCompIndexPlusOrMinus(int value, bool isPlus, int loopNum)
    {
        var place = GetOrderIndexFromCompIndex(value);
        for (var step = 0; step < loopNum; step++)
            place = isPlus ? (place + 1) % entries.Count : (place - 1 + entries.Count) % entries.Count;
        return companionOrderIndex[place];
    }

    public void OnRightButtonClick(int _containerIndex, int _compIndex) => Refill(_containerIndex, _compIndex, true);

    public void OnLeftButtonClick(int _containerIndex, int _compIndex) => Refill(_containerIndex, _compIndex, false);

    void Refill(int card, int number, bool right)
    {
        if (entries.Count == 0)
            return;
        PlayButtonSFX();
        var shown = GetCompIndexPlusOrMinus(number, right, cards.Length);
        LoadCompanion(cards[card], GetOrderIndexFromCompIndex(shown));
        if (selected_comp_info is { } selected)
            CheckForCurrentStarGradeFilter(selected.CompanionStar);
    }

    /// <summary>Fills the row from a place of the album on, for the kind that a requirement names, and glides it
    /// into the middle.</summary>
    public void SelectComp(int orderIndex)
    {
        foreach (var (card, step) in cards.Select((card, step) => (card, step)))
            LoadCompanion(card, (orderIndex + step) % entries.Count);
        this.InitCompContainers();
        this.AlignAllContainers();
        SetLoadRequirement(0);
        CheckForCurrentStarGradeFilter(cards[0].CompanionStar);
        this.MoveContent(1);
    }

    public void SetLoadRequirement(int container_idx) => SelectCard(cards[container_idx]);

    public void SelectCard(CompanionInfo card)
    {
        selected_comp_info = card;
        (StageAvail, MatStageAvail) = (card.StageAvail, card.MatStageAvail);
        CheckForCurrentStarGradeFilter(card.CompanionStar);
        SetActiveSelection(card.ContainerIndex);
        SetCompanionRequirement(card);
    }

    public void OnCardTap(CompanionInfo card)
    {
        PlayButtonSFX();
        SelectCard(card);
    }

    public void SetActiveSelection(int selectionAnimObjIndex)
    {
        requirement.SetActive(true);
        CurrentSelectedAnimIndex = selectionAnimObjIndex;
        ResetActiveSelection();
        cards[selectionAnimObjIndex].companionSelectAnim.SetActive(true);
    }

    public void ResetActiveSelection()
    {
        foreach (var card in cards)
            card.companionSelectAnim.SetActive(false);
    }

    public void SetCompanionRequirement(CompanionInfo compInfo) =>
        requirement.Draw(compInfo, place => companionNameDescendingOrder.ElementAtOrDefault(place) ?? AlbumEntry.None);
}

using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Game.Companions.Collection;

/// <summary>The premium kinds that the server names, three at a time: the kinds held first, with how many of each,
/// where each is found, and a preview of the skill of the greatest.</summary>
public sealed partial class CollectionPremiumScreen : ActiveScreen, IAlbumPage
{
    public const string Panel = AlbumPage.PremiumPanel;
    const int CellCount = 3;
    const int MostStars = 6;
    const int FallbackGrade = 4;

    [Bound]
    CompanionPremiumInfo[] cells;

    [Bound]
    Label totalCompObtained,
        starFilterLabel,
        goldValueLabel,
        gemValueLabel;

    [Bound]
    SceneObject companionReqArea;

    [Bound]
    StarRow[] companionStarRequirement;

    List<AlbumEntry> entries = [];
    public int totalCompanionObtainedCount;
    public int currentStarFilter = MostStars;

    /// <summary>The entry shown in the first cell.</summary>
    public int CompanionCountToDisplay { get; set; }
    public int FirstElementIndex { get; set; }
    public int StageAvail { get; set; }
    public IReadOnlyList<AlbumEntry> Entries => entries;

    public override void Show()
    {
        base.Show();
        InitializeCurrencies();
        BusyPanel.Open();
        StartTask(Collection());
    }

    /// <summary>A lost reply is asked for again at once, for as long as it takes; "err" is told, and the cells stay
    /// as they were. A list that cannot be read ends the load there, the cells as they were.</summary>
    IEnumerator Collection()
    {
        string? reply = null;
        yield return LegacyRequest.To(PremiumCollection).OnReply(text => reply = text);
        BusyPanel.Close();
        // Kept: "err" closes the busy panel too, where the list's reading leaves it up under the message. Nothing
        // closes it after, and it takes every tap, so the player could never leave the collection (fault: a plainly
        // wrong result).
        if (reply == Premium.Error)
        {
            Dialogs.Message("Error");
            yield break;
        }
        entries = CollectionAlbum.Premium(Parse(reply ?? ""));
        totalCompanionObtainedCount = entries.Count(entry => entry.IsOwned);
        InitializeCompanion();
    }

    /// <summary>Names, grades and stage lists, one entry for each name. Every grade is read as a whole number, and a
    /// missing section, a grade that is no number or sections of different lengths throw.</summary>
    public static List<AlbumEntry> Parse(string reply)
    {
        var sections = reply.Split(Premium.Sections);
        var (names, stages) = (sections[0].Split(Premium.Items), sections[2].Split(Premium.StageLists));
        var grades = Array.ConvertAll(
            sections[1].Split(Premium.Items),
            grade => int.Parse(grade, CultureInfo.InvariantCulture)
        );
        if (grades.Length != names.Length || stages.Length != names.Length)
            throw new FormatException("The list's sections differ in length.");
        var listed = new List<AlbumEntry>();
        for (var i = 0; i < names.Length; i++)
            listed.Add(new AlbumEntry(names[i], grades[i], stages[i]));
        return listed;
    }

    public void InitializeCurrencies() => AlbumPage.ShowPurse(goldValueLabel, gemValueLabel);

    public void ResetTotalCompObtained() => totalCompanionObtainedCount = 0;

    /// <summary>The stage number that an entry's go travels to, by the player's progress.</summary>
    public static int GetStageForCompanion(string stages) =>
        CollectionAlbum.StageFor(stages, GameInformation.ChangeStageAvail);

    public void InitializeCompanion()
    {
        foreach (var cell in cells)
            cell.Clear();
        ResetActiveSelection();
        for (var i = 0; i < CellCount && CompanionCountToDisplay + i < entries.Count; i++)
        {
            var (cell, entry) = (cells[i], entries[CompanionCountToDisplay + i]);
            // Kept: the card names its kind in the player's language. As the list gives it, the Korean game would
            // name every premium companion in English (fault: a plainly wrong result).
            cell.ShowKind(entry, Localization.Get(entry.Name));
            // The list names no roles.
            cell.companionTypes.SetActive(false);
            cell.CompanionIndex = i;
            cell.StageAvail = GetStageForCompanion(entry.Stages) - 1;
            cell.IsCompanionFirst = i == 0;
        }
        FirstElementIndex = CompanionCountToDisplay;
        // Kept: the word of "Obtained: " is written in the player's language. As it stands, the Korean game would
        // count its premium companions in English (fault: a plainly wrong result).
        totalCompObtained.Text = $"{Localization.Get("Obtained")}: {totalCompanionObtainedCount}";
    }

    public void OnLeftButtonClick()
    {
        if (CompanionCountToDisplay <= 0)
            return;
        CompanionCountToDisplay--;
        InitializeCompanion();
    }

    public void OnRightButtonClick()
    {
        if (CompanionCountToDisplay >= entries.Count - CellCount)
            return;
        CompanionCountToDisplay++;
        InitializeCompanion();
    }

    public void OnStarLeftButtonClick() => StepFilter(Math.Max(1, currentStarFilter - 1));

    public void OnStarRightButtonClick() => StepFilter(Math.Min(MostStars, currentStarFilter + 1));

    void StepFilter(int grade)
    {
        currentStarFilter = grade;
        starFilterLabel.Text = $"{grade}";
        JumpToGrade(grade);
    }

    public void OnStarOneButtonClick() => JumpToGrade(1);

    public void OnStarTwoButtonClick() => JumpToGrade(2);

    public void OnStarThreeButtonClick() => JumpToGrade(3);

    public void OnStarFourButtonClick() => JumpToGrade(4);

    public void OnStarFiveButtonClick() => JumpToGrade(5);

    public void OnStarSixButtonClick() => JumpToGrade(6);

    /// <summary>The first entry of the grade comes to the first cell; a grade that none has moves nothing.</summary>
    public void JumpToGrade(int grade)
    {
        if (entries.FindIndex(entry => entry.Grade == grade) is not (>= 0 and var first))
            return;
        CompanionCountToDisplay = first;
        InitializeCompanion();
    }

    public void Select(CompanionPremiumInfo cell)
    {
        StageAvail = cell.StageAvail;
        SetActiveSelection(cell.ContainerIndex);
        SetCompanionRequirement(cell.CompanionStar - 1);
    }

    public void SetActiveSelection(int selectionAnimObjIndex)
    {
        ResetActiveSelection();
        companionReqArea.SetActive(true);
        cells[selectionAnimObjIndex].companionSelectAnim.SetActive(true);
    }

    void ResetActiveSelection()
    {
        companionReqArea.SetActive(false);
        foreach (var cell in cells)
            cell.companionSelectAnim.SetActive(false);
    }

    public void SetCompanionRequirement(int companionStarReq)
    {
        foreach (var stars in companionStarRequirement)
            stars.Show(companionStarReq);
    }

    /// <summary>A kind with no stage jumps to the four-star kinds instead.</summary>
    public void OnGoButtonClick()
    {
        if (StageAvail < 0 && AlbumWays.CanLeave)
            JumpToGrade(FallbackGrade);
        else
            Travel(StageAvail);
    }

    public void Travel(int stage)
    {
        if (!AlbumWays.CanLeave || stage < 0)
            return;
        if (!AlbumWays.IsOpen(stage))
            Dialogs.Message(AlbumWays.TooLow);
        else
            AlbumWays.Travel(stage, chooses: false);
    }

    /// <summary>Straight to the map, with no stage chosen; only an armed player goes, and from a battle area with
    /// nothing set for the map.</summary>
    public void OnWorldMapButtonClick()
    {
        if (EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus == EquipmentSlot.SlotStatus.EMPTY)
            return;
        if (!GameInformation.InBattleArea)
        {
            GameInformation.Character_Location = "World Map";
            ChatUI.chatUi.IfExists()?.OpenChatBox = false;
            // Kept, as the album's go: the town's own target would be chosen before the map's, which would take the
            // player back to town (fault: a plainly wrong result); and the town's room is left.
            GameInformation.ChangeToScene(GameInformation.EToScene.WORLDMAP);
            Multiplayer.Disconnect();
        }
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    // A layout that slides its cells one entry at a time, rather than drawing all three again, clears and fills a
    // cell's picture, stars and name with these.
    public bool StopScrollLeft { get; set; }
    public bool StopScrollRight { get; set; }

    public void LoadNextElement(CompanionPremiumInfo cell) => Slide(cell, 1);

    public void LoadPreviousElement(CompanionPremiumInfo cell) => Slide(cell, -1);

    public static void DestroyTransferredElement(SceneObject obj)
    {
        if (obj.Get<Image>() is { } image)
            (image.Sprite, image.Enabled) = (null, false);
        if (obj.Children is [var first, ..])
            first.DestroyNow();
    }

    public static void ResetStarTransferredElement(SceneObject obj)
    {
        foreach (var star in obj.Children.Take(MostStars))
            star.SetActive(false);
    }

    public static void ResetNameTransferredElement(SceneObject obj) => obj.Require<Label>().Text = "";

    void Slide(CompanionPremiumInfo cell, int step)
    {
        DestroyTransferredElement(cell.companionParent.Owner);
        ResetStarTransferredElement(cell.companionGrade.Owner);
        cell.CompanionIndex += step;
        if (cell.CompanionIndex + CompanionCountToDisplay < 0)
        {
            StopScrollLeft = true;
            return;
        }
        CompanionCountToDisplay += step;
        if (entries.ElementAtOrDefault(cell.CompanionIndex + CompanionCountToDisplay) is not { } entry)
            return;
        cell.ShowFigure(entry);
        cell.companionGrade.Show(entry.Grade);
        cell.companionName.Text = entry.Name;
    }

    public void OnCollectionButtonClick()
    {
        OnBack();
        Screens.Show(CollectionScreen.Panel);
    }

    public void OnPremiumButtonClick()
    {
        BusyPanel.Open();
        CompanionCountToDisplay = 0;
        StartTask(Collection());
    }

    public void OnPlayerSkillDemoClick()
    {
        OnBack();
        Screens.Show(PlayerSkillPreview.Panel);
    }

    public void OnPremiumCompanionSkillPreview(CompanionPremiumInfo cell)
    {
        OnBack();
        CollectionCompanionSkillPreview.Open(cell.CompanionName, cell.CompanionStar, fromPremium: true);
    }
}

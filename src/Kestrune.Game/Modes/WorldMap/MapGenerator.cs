using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap;

/// <summary>The world map's driver. It also shows where the members of the party stand.</summary>
public sealed class MapGenerator : SingletonParent
{
    public const string OnNoStage = "-1";

    const int SoundPlayers = 10;
    const float OverlaySeconds = 0.5f;

    [Bound]
    public SceneObject panelMap;

    [Bound]
    public PartyMembersWorldMap[] partyMembersWorldMap;

    /// <summary>Members on earlier and on later areas. Each label's parent is its badge.</summary>
    [Bound]
    public Label leftPartyNumberText,
        rightPartyNumberText;

    int leftPartyNumber,
        rightPartyNumber;

    public static MapGenerator? Instance => World.Find<MapGenerator>();

    WorldMapStage View => panelMap.Require<WorldMapStage>();

    /// <summary>The driver's own table of area names, which has the first eight areas only.</summary>
    const int NamedAreas = 8;

    /// <summary>None for a number that is not one of the eight named areas'.</summary>
    public static string? GetMapName(int mapNumber) =>
        mapNumber is >= 1 and <= NamedAreas ? Localization.Get(MapNames.Areas[mapNumber - 1]) : null;

    /// <summary>0 for a text that names none of the eight named areas.</summary>
    public static int GetMapNumber(string mapName) =>
        Array.FindIndex(MapNames.Areas, 0, NamedAreas, key => mapName.Contains(Localization.Get(key))) + 1;

    public void CheckForPartyMembersOnStage()
    {
        leftPartyNumber = rightPartyNumber = 0;
        ShowCounts();
        foreach (
            var (name, gender, stage) in partyMembersName.Zip(partyMembersGender, partyWorldMapMembersCurrentStage)
        )
            if (stage != OnNoStage)
                ShowPartyMembersOnStage(int.Parse(stage), gender, name);
    }

    public void ShowPartyMembersOnStage(int stage, string playerGender, string playerName)
    {
        if (IconsOf(stage) is { } icons)
            icons.AddPlayerToStage(playerGender, playerName);
        else
            Count(stage, 1);
    }

    public void RemovePartyMembersOnStage(int stage, string playerName)
    {
        if (IconsOf(stage) is { } icons)
            icons.RemovePlayerFromStage(playerName);
        else
            Count(stage, -1);
    }

    public void RefreshPartyInWorldMap()
    {
        foreach (var icons in partyMembersWorldMap)
            icons.RefreshLists();
    }

    protected override void OnCreated()
    {
        MemoryPool_Sound.Instance.Create(SoundPlayers);
        SceneTexts.Letter();
        if (partyMembersName.Count == 0)
            TempStageNumber = WorldMapUtility.GetAvailStage();
        View.nClearStage = WorldMapUtility.GetAvailStage();
        View.SpeedCheckStage(StageRules.Area(TempStageNumber));
        ShowParty();
        if (World.Find(timerLoadingScreen.ObjectName) is { } overlay)
            StartTask(FinishLoading(overlay));
        (SavePlayerStat.isOnline, ToWorldMap) = (true, false);
        GameInformation.UpdateCharacter_Playtime(fromLobby: false);
    }

    protected override void OnFirstFrame()
    {
        SoundManager.Instance.PlayBGM(AudioNames.BGM_WORLD_MAP);
        SceneTexts.Letter();
        MemoryManager.Instance.UnloadUnusedAssets();
    }

    protected override void OnUpdate()
    {
        if (!isDualLogin)
            return;
        isDuplicateAccount = true;
        Dialogs.Message("Duplicate login detected. \n Please restart again.");
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        if (Party.HasMembers)
            PartyListener.LeaveParty();
        StartTask(SavePlayerStat.UpdatePlayerStatusOffline());
        GameInformation.UpdateCharacter_Playtime(fromLobby: false);
    }

    static void ShowCount(Label label, int count)
    {
        label.Text = $"{count}";
        label.Owner.Parent!.SetActive(count > 0);
    }

    IEnumerator FinishLoading(SceneObject overlay)
    {
        overlay.Get<timerLoadingScreen>()?.ShowLoaded();
        yield return Wait.Seconds(OverlaySeconds);
        if (!DisregardUpdate)
            yield return new BundleVersionList().LoadBundleVersion(this);
        overlay.Destroy();
        ShowParty();
    }

    void ShowParty()
    {
        if (PartyID == "")
            return;
        RefreshPartyInWorldMap();
        CheckForPartyMembersOnStage();
    }

    /// <summary>
    /// Kept: the member's area is told by its number, not by the eight names of the driver's table. By the names, from
    /// the ninth area on a member on the shown area would be counted as on a later one and never stand on his button
    /// (fault: a plainly wrong result).
    /// </summary>
    PartyMembersWorldMap? IconsOf(int stage) =>
        stage >= 0 && StageRules.Area(stage) == View.mapNumber
            ? partyMembersWorldMap[stage % StageRules.StagesPerArea]
            : null;

    void Count(int stage, int change)
    {
        ref var count = ref StageRules.Area(stage) > View.mapNumber ? ref rightPartyNumber : ref leftPartyNumber;
        // Kept: a side's count stops at none. A member removed who was never counted, as after the map was drawn
        // anew, would take it below none, and the next one counted would show a badge of "0" (fault: a plainly wrong
        // result).
        count = Math.Max(count + change, 0);
        ShowCounts();
    }

    void ShowCounts()
    {
        ShowCount(leftPartyNumberText, leftPartyNumber);
        ShowCount(rightPartyNumberText, rightPartyNumber);
    }
}

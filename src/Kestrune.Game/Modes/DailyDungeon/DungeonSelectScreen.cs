/*
 * Offers the special dungeons as a row of buttons and takes the player into the one pressed. The
 * template builds the buttons, and OnCreated pairs them by position with the entries of
 * DungeonSelectData. A press goes through OnClickDungeonButton, which hands the chaos gate to the
 * lobby screen and starts a status request for the daily dungeon.
 */
namespace Kestrune.Game.Modes.DailyDungeon;

/// <summary>The special dungeons: the chaos gate and the daily dungeon.</summary>
public sealed class DungeonSelectScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DUNGEON_SELECT_SCREEN_STRING;

    const string NotOpen = "Entrance conditions were not met.\nYou can enter after 11-15 stage clear.";

    readonly DungeonSelectData selectData = new();

    [Bound]
    List<DungeonButton> dungeonButtons;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<DungeonSelectScreen>(s =>
        {
            // The order must match DungeonSelectData, since the names given here play no part in
            // the pairing.
            s.dungeonButtons = [DungeonButton.Build("ChaosGateButton"), DungeonButton.Build("DailyDungeonButton")];
            return Kit.Window("Dungeon", Kit.Row([.. s.dungeonButtons.ConvertAll(button => button.Owner)]).Spaced(32))
                .Closable(s.OnBack);
        });

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (i, dungeon) in selectData.DungeonDatas.Index())
        {
            // A third entry in the data without a third button would throw here, at index 2.
            var button = dungeonButtons[i];
            button.Owner.SetActive(true);
            // Any type but CHAOSGATE falls to the daily dungeon's action, so a new type needs its
            // own arm.
            button.Init(
                dungeon.dungeonImage,
                dungeon.dungeonName,
                dungeon.dungeonType switch
                {
                    DungeonType.CHAOSGATE => OnChaosGate,
                    _ => OnDailyDungeon,
                }
            );
        }
    }

    public override void OnBack()
    {
        base.OnBack();
        PlayButtonSFX();
    }

    /// <summary>
    /// The number is the enum's value: 1 is the chaos gate, 2 the daily dungeon. The cast checks
    /// nothing, so an unknown number reaches the default case.
    /// </summary>
    public void OnClickDungeonButton(int dungeon)
    {
        PlayButtonSFX();
        OnClickDungeonButton((DungeonType)dungeon);
    }

    public void OnClickDungeonButton(DungeonType dungeon)
    {
        switch (dungeon)
        {
            case DungeonType.NONE:
                return;
            case DungeonType.DAILYDUNGEON:
                SelectDailyDungeon();
                return;
            case DungeonType.CHAOSGATE:
                if (GameClient.AllModes)
                    SelectChaosGate();
                else
                    Dialogs.Message(ModeEntries.ComingSoon);
                return;
            default:
                PlayButtonSFX();
                return;
        }
    }

    public void SelectDailyDungeon()
    {
        if (selectData.DungeonDatas.FirstOrDefault(d => d.dungeonType == DungeonType.DAILYDUNGEON) is not { } daily)
            return;
        // An entry without a check function counts as open.
        if (daily.CheckOpen)
            CoroutineHandler.RunCoroutine(GetDailyDungeonPlayerData());
        else
            Dialogs.Message(NotOpen);
    }

    /// <summary>Runs the town's chaos-gate entry, when the town's menu is there.</summary>
    public void SelectChaosGate() => Screens.Find<LobbyHUDScreen>(LobbyHUDScreen.Panel)?.OnChaosGateButtonClick();

    public static IEnumerator GetDailyDungeonPlayerData()
    {
        var status = DailyDungeonRequests.DailyDungeonStatus();
        // Waits for the request to end; after a failure no screen is opened here.
        yield return status;
        if (status.Succeeded)
            DailyDungeonData.ShowDailyDungeonScreen();
    }

    void OnChaosGate() => OnClickDungeonButton(DungeonType.CHAOSGATE);

    void OnDailyDungeon() => OnClickDungeonButton(DungeonType.DAILYDUNGEON);
}

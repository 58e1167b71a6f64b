using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Requirements;

/// <summary>One way to get what is wanted, with the button that takes the player there.</summary>
public sealed class ItemRequirementSlot : Component
{
    public const string EvolutionStone = "Evolution Stone";

    [Bound]
    public Label navigationLabel;

    [Bound]
    Image ItemIcon;

    AcquisitionKind navigationType;
    int navigationStage;

    public static ItemRequirementSlot Build() =>
        Kit.Part<ItemRequirementSlot>(s =>
            Kit.Card(
                s.ItemIcon = Kit.Icon(size: 52),
                s.navigationLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).Growing(),
                Kit.SmallButton("Go", s.OnGoButtonClick, Tone.Green)
            )
        );

    public void Show(Acquisition way, Sprite? icon)
    {
        (navigationType, navigationStage, navigationLabel.Text) = (way.Kind, way.Stage, way.Label);
        ItemIcon.Sprite = icon ?? IconOf(way);
        SetActive(true);
    }

    // On the global host, because most ways close this row's screen.
    public void OnGoButtonClick() => CoroutineHandler.RunCoroutine(NavigateAction());

    static Sprite IconOf(Acquisition way) =>
        way.Kind switch
        {
            AcquisitionKind.Stage => way.Stage > GameInformation.ChangeStageAvail ? Icons.Lock : Icons.Map,
            AcquisitionKind.Merchant or AcquisitionKind.ItemMall => Icons.Shop,
            AcquisitionKind.Companion => Icons.Companion,
            AcquisitionKind.Inventory => Icons.Bag,
            AcquisitionKind.Skills => Icons.Skills,
            AcquisitionKind.Arena => Icons.Arena,
            AcquisitionKind.Friends => Icons.Friends,
            _ => Icons.Hammer,
        };

    // The smith has set materials aside in the client's bag; a fresh load gives them back.
    static IEnumerator ReleaseMaterials()
    {
        if (
            InventorySystemScreen.Current is not { } grid
            || !(GridNeighbours.Fusion.Exists() || GridNeighbours.Advance.Exists())
        )
            yield break;
        grid.IsFusionActive = grid.IsAdvanceActive = false;
        GridNeighbours.Fusion.IfExists()?.InventorySlotItem.Get<Canvas>().IfExists()?.Enabled = false;
        InventoryType.MATERIAL.MarkStale();
        yield return InventoryType.MATERIAL.EnsureLoaded();
    }

    static void GoToStage(int stage)
    {
        if (stage < 0)
            return;
        if (stage > GameInformation.ChangeStageAvail)
        {
            Dialogs.Message("Your haven't unlocked the dungeon required yet");
            return;
        }
        ChatUI.chatUi.IfExists()?.SetActive(false);
        GameInformation.ChangeToScene(GameInformation.EToScene.WORLDMAP);
        (GameInformation.Character_Location, GameInformation.fromCollection) = ("World Map", true);
        // Kept: the map opens on the row's stage, with every stage open that the player has reached. The map opens on
        // the current stage and taps it, so with the stage to go to set alone, Go for one stage would open the start
        // window of another, the one last played (fault: a plainly wrong result). Kept too: a stage 0 opens the first
        // stage; one before it would stand the marker on a button before the first (fault: a crash).
        GameInformation.TempStageNumber = GameInformation.StageAvailable = Math.Max(stage - 1, 0);
        GameInformation.MaxStageAvailable = GameInformation.ChangeStageAvail;
        // A hub departs by itself once its room has been left.
        if (!Multiplayer.LeaveRoom() || !SceneRooms.IsInHub)
            SceneLoader.Load(Scenes.LoadingScreen);
    }

    static IEnumerator ShowMerchant()
    {
        ActiveScreen.PlayButtonSFX();
        BusyPanel.Open();
        yield return InitializeData.Instance.LoadConsumablesTab();
        BusyPanel.Close();
        var isFusing = GridNeighbours.Fusion.Exists();
        if (!BattleScene.IsStage)
            UIScreenManager.Instance.AllBack();
        Screens.Show(MerchantScreen.Panel, BackScreen.Panel);
        if (isFusing)
            Screens.Find<MerchantScreen>().IfExists()?.OnMaterialsClick();
    }

    static void ShowItemMall()
    {
        var (title, isFusing) = (
            RequirementNavScreen.Current.IfExists()?.requirementNameLabel.Text ?? "",
            GridNeighbours.Fusion.Exists()
        );
        var hud = LeaveAll();
        if (GameInformation.SceneName == Scenes.Lobby)
            hud.IfExists()?.OnItemMallButtonClick();
        else
        {
            ChatUI.chatUi.IfExists()?.hideChatUI = true;
            Screens.Show(ShopWelcomeScreen.Panel, BackScreen.Panel);
        }
        if (isFusing)
            CoroutineHandler.RunCoroutine(Delegater.ShowItemMallToken(title));
    }

    static LobbyHUDScreen? LeaveAll()
    {
        UIScreenManager.Instance.AllBack();
        Screens.Back(RequirementNavScreen.Panel);
        return LobbyHUDScreen.Current;
    }

    IEnumerator NavigateAction()
    {
        yield return ReleaseMaterials();
        if (navigationLabel.Text.Contains(Localization.Get(EvolutionStone)))
            NavScreenSupport.Instance.NavigateActionEvolution();
        else
            Go();
    }

    void Go()
    {
        switch (navigationType)
        {
            case AcquisitionKind.Stage:
                GoToStage(navigationStage);
                break;
            case AcquisitionKind.Blacksmith:
                LeaveAll();
                Screens.Show(BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
                break;
            case AcquisitionKind.Merchant when !DatabaseChecker.Instance.HasGivenUp:
                CoroutineHandler.RunCoroutine(ShowMerchant());
                break;
            case AcquisitionKind.ItemMall:
                ShowItemMall();
                break;
            case AcquisitionKind.Companion:
                UIScreenManager.Instance.AllBack();
                break;
            case AcquisitionKind.Inventory:
                LeaveAll().IfExists()?.OnInventoryClick();
                break;
            case AcquisitionKind.Skills:
                LeaveAll().IfExists()?.OnSkillsButtonClick();
                break;
            case AcquisitionKind.Arena:
                LeaveAll().IfExists()?.OnArenaButtonClick();
                break;
            case AcquisitionKind.Friends:
                LeaveAll().IfExists()?.OnFriendButtonClick();
                break;
        }
    }
}

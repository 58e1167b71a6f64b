/*
 * Holds the steps a town HUD button takes whichever menu is in use, while a derived menu adds what
 * its buttons open. LobbyHUDScreenHandler adds one derived menu to the HUD's owner, links the
 * screen, then calls Init; the HUD calls Run on each update. Handlers with empty bodies do nothing
 * unless overridden. The two routines at the end only yield work, so a derived menu has to start
 * them as tasks.
 */
using static Kestrune.Game.Lobby.Hud.HudSteps;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>What the guided and the free menu share: mostly the first steps of a button.</summary>
public class LobbyHUDScreen_Base : Component
{
    protected readonly TownRegeneration regeneration = new();

    [Bound]
    protected LobbyHUDScreen m_pLobbyHUDScreen;

    /// <summary>
    /// Must come before Init and any click, since they all reach the HUD through this field.
    /// </summary>
    public void Link(LobbyHUDScreen lobbyHUDScreen) => m_pLobbyHUDScreen = lobbyHUDScreen;

    public virtual void Init()
    {
        // A bare HUD has no such caption, so the step is passed over there.
        if (m_pLobbyHUDScreen.m_cafeBtntext.IfExists() is { } cafe)
        {
            cafe.Owner.Parent!.SetActive(false);
            cafe.Text = Localization.Get("Cafe");
        }

        // The avatar's arrival takes this away again.
        if (SceneLoader.ActiveName != Scenes.Forest)
            Screens.Show(LoadingWindowScreen.Panel);
    }

    public virtual void Run() { }

    public virtual void OnGuildButtonClick() { }

    public virtual void CheckForHandTutorial() { }

    public virtual void OnRankingButtonClick() { }

    public virtual void OnCollectionButtonClick() { }

    public virtual void OnItemMallButtonClick() { }

    public virtual void OnChatButtonClick() { }

    public virtual void OnInventoryClick()
    {
        if (!Accepts(HudGate.ChatClear))
            return;
        m_pLobbyHUDScreen.MakeWay();

        var (sales, bags) = (AchievementNotification.achievementNotification, InventoryDataHandler.Instance);
        // The chained assignment lowers both flags at once, so later clicks leave FirstLoadWeapon
        // alone until another weapon is sold.
        if (sales.isSoldWeapon)
            bags.FirstLoadWeapon = sales.isSoldWeapon = false;
        if (sales.isSoldAccessory)
            bags.FirstLoadAccessory = sales.isSoldAccessory = false;
    }

    public virtual void OnSettingsButtonClick()
    {
        if (Accepts(HudGate.NoFullChat))
            HideChat();
    }

    public virtual void OnMailButtonClick() =>
        m_pLobbyHUDScreen.Open(HudGate.NoFullChat | HudGate.TownLessons, MailScreen.Panel);

    public virtual void OnCompanionOrganizeButtonClick()
    {
        // The chat gate is tried only once the first has accepted.
        if (Accepts(HudGate.NoFullChat) && Passes(HudGate.ChatAside))
            m_pLobbyHUDScreen.MakeWay();
    }

    public virtual void OnSkillsButtonClick() => Accepts(HudGate.ChatClear | HudGate.FourLessons);

    /// <summary>Unlike the screen's own, this asks the server only if the companions are not loaded.</summary>
    protected virtual IEnumerator ShowCompanionInventory()
    {
        // Comes before the check, so that a visit is begun on both paths.
        m_pLobbyHUDScreen.BeginCompanionVisit();
        if (HudLoaders.AreCompanionsLoaded)
        {
            Screens.Show(HudLoaders.TeamPanels);
            yield break;
        }
        Screens.Show(LoadingWindowScreen.Panel);
        // The equipment load runs to its end before the inventory load starts.
        yield return m_pLobbyHUDScreen.LoadCompanionEquipmentData();
        yield return m_pLobbyHUDScreen.LoadCompanionInventoryData(isOnPVPBattle: false);
    }

    protected virtual IEnumerator ShowSkills() => m_pLobbyHUDScreen.OpenSkills();
}

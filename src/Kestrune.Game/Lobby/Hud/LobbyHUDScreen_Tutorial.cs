using static Kestrune.Game.Lobby.Hud.HudSteps;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>
/// The menu of a player who is still being guided: buttons wait for their lesson, and those that open a lesson's
/// screen put the hand on its next control there.
/// </summary>
public sealed class LobbyHUDScreen_Tutorial : LobbyHUDScreen_Base
{
    const int SkillsLevel = 2;

    /// <summary>The question whether to quit the tutorial stands over the HUD's own order.</summary>
    public const int QuitQuestionOrder = 5;

    public override void Init()
    {
        base.Init();
        g_bTutorialStart = true;
    }

    public override void Run() => regeneration.Run(m_pLobbyHUDScreen);

    /// <summary>The guild's pages open to a guided player, where the free menu says they are still to come.</summary>
    public override void OnGuildButtonClick() => GuildEntry.Open(m_pLobbyHUDScreen);

    public override void OnRankingButtonClick() => m_pLobbyHUDScreen.ShowRanking();

    public override void OnItemMallButtonClick() => m_pLobbyHUDScreen.ShowMall();

    public override void OnCollectionButtonClick() => m_pLobbyHUDScreen.ShowCollection();

    public override void OnInventoryClick()
    {
        // Between the bag's lesson and the companions' the bag stays shut.
        if (!IsLobbyFirstTutorialDone || (IsInventoryTutorialDone && !IsCompanionEquipTutorialDone))
            return;
        base.OnInventoryClick();
        StartTask(m_pLobbyHUDScreen.ShowInventoryPanel());
    }

    public override void OnSettingsButtonClick()
    {
        base.OnSettingsButtonClick();
        if (IsAccountTutorialDone)
        {
            m_pLobbyHUDScreen.hudContainer.SetActive(false);
            Screens.Show(SettingsScreen.Panel);
            return;
        }
        var question = Dialogs.Ask(
            Localization.Get(LobbyHUDScreen.TutorialQuitLine_1)
                + "\n"
                + Localization.Get(LobbyHUDScreen.TutorialQuitLine_2)
        );
        if (!question.Exists())
            return;
        question.IsTutorial = true;
        // Kept: while the hand shows, the question stays where the dialog puts itself, over the hand's shade and the
        // controls it lifts. At 5 the shade would lie over the question and take its taps, so that it could never be
        // answered (fault: a plainly wrong result).
        if (!HandTutorialScreen.Current.Exists())
            question.Owner.GetOrAdd<Canvas>().SortingOrder = QuitQuestionOrder;
    }

    public override void OnCompanionOrganizeButtonClick()
    {
        if (
            !(IsLobbyFirstTutorialDone && IsUpgradeEquipmentTutorialDone && IsInventoryTutorialDone)
            || !IsCompanionEquipTutorialDone
        )
            return;
        if (!isCompanionEvolveTutorialDone)
            Screens.Back(HandTutorialScreen.Panel);
        base.OnCompanionOrganizeButtonClick();
        StartTask(ShowCompanionOrganizeInventory());
    }

    public override void OnSkillsButtonClick()
    {
        base.OnSkillsButtonClick();
        if (!IsSkillTutorialDone)
            Screens.Back(HandTutorialScreen.Panel);
        if (PlayerLevel < SkillsLevel)
            Dialogs.Message("Only players level 2 and above can use this feature.");
        else
        {
            m_pLobbyHUDScreen.MakeWay();
            StartTask(ShowSkills());
        }
    }

    public override void CheckForHandTutorial() => TownLessons.Resume(m_pLobbyHUDScreen);

    /// <summary>The same check for a developer, which nothing in the game calls.</summary>
    public void CheckForHandTutorial2() => TownLessons.Resume(m_pLobbyHUDScreen, rehearsal: true);

    /// <summary>The base's opening, then the hand on the skill while the lesson is not done, as the HUD's own does.</summary>
    protected override IEnumerator ShowSkills() => m_pLobbyHUDScreen.ShowSkills();

    IEnumerator ShowCompanionOrganizeInventory()
    {
        m_pLobbyHUDScreen.BeginCompanionVisit();
        if (!HudLoaders.AreCompanionsLoaded)
        {
            Screens.Show(LoadingWindowScreen.Panel);
            yield return m_pLobbyHUDScreen.LoadCompanionDetailInventoryData(isOnPVPBattle: false, false);
        }
        else
            Screens.Show(HudLoaders.DetailPanels);
        if (!isCompanionEvolveTutorialDone)
            Screens
                .Open<HandTutorialScreen>(HandTutorialScreen.Panel)
                .IfExists()
                ?.CompanionOrganizeAndStrengthAndEvolvePosition();
    }
}

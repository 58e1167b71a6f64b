using static Kestrune.Game.Progress.Tutorial.GuideTalk;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>What the guide says where, first match first: over a lesson's screen, in the town, in the first battle.</summary>
static class GuideTalks
{
    const int BlacksmithLesson = 4;
    const int LastCards = 10;
    const int SkippedLastCards = 9;
    const int FirstForestLine = 0;
    const float AdvanceHandOverSeconds = 3;

    static bool IsOpen(string panel) => Screens.IsOpen(panel);

    static bool InTown => SceneLoader.ActiveName == Scenes.Lobby;

    static readonly GuideTalk[] Talks =
    [
        // Over a lesson's screen.
        // Before the upgrade is done, or once the bag's lesson is too, the box opens with no line.
        new("Upgraded", () => IsOpen(BlacksmithUpgradeEquipmentScreen.Panel), Line(GuideLines.Upgrade), UpgradeDone)
        {
            Delay = 0,
            TypesNothing = () => !IsUpgradeEquipmentTutorialDone || IsInventoryTutorialDone,
            Opening = screen =>
            {
                if (!IsUpgradeEquipmentTutorialDone || IsInventoryTutorialDone)
                    return;
                HandTutorialScreen.Current.IfExists()?.OnBack();
                screen.SetDimBack();
            },
            Skip = UpgradeSkipped,
        },
        // The bag stands beside the smith's workshops, so a skip over the advance goes the bag's way.
        new("Advance", () => IsOpen(BlacksmithAdvanceScreen.Panel), Line(GuideLines.Advance), Advance)
        {
            Delay = 0,
            Tick = 0.03f,
            FinishesAfterShowing = true,
            Opening = screen => screen.SetDimBack(),
            Typed = screen => screen.StartTask(HandOverLater(screen)),
            Skip = InBag,
        },
        new("Bag", () => IsOpen(InventorySystemScreen.Panel), Line(GuideLines.Inventory), InBag)
        {
            Delay = 0.05f,
            FinishesAfterShowing = true,
            Started = screen =>
            {
                EquipmentScreen.Current.IfExists()?.HidePlayer();
                screen.SetDimBack();
            },
        },
        new("Skills set", () => IsOpen(SkillsScreen.Panel), Line(GuideLines.SkillsFinish), SkillsSet)
        {
            Delay = 0,
            Tick = 0.02f,
            ClosesBySkip = true,
            // Next finishes it only once the skills are learnt, in the town's place of the complete talk.
            AtNext = () => false,
            Opening = screen => screen.SetDimBack(),
            Skip = SkillsSetSkipped,
        },
        // In the town.
        new("Greeting", () => InTown && !IsLobbyFirstTutorialDone, Greeting, LobbyClose)
        {
            ClosesBySkip = true,
            Opening = InTownOpening(),
        },
        new(
            "Blacksmith",
            () => InTown && !IsUpgradeEquipmentTutorialDone && !IsLobbySecondTutorialDone,
            Line(GuideLines.Blacksmith),
            ToSmith
        )
        {
            Tick = 0.03f,
            // Next goes to the smith once the first battle is won, whatever the smith's lesson has come to.
            AtNext = () => InTown && !IsUpgradeEquipmentTutorialDone && IsForestTutorialDones,
            Opening = InTownOpening(),
            Skip = StillTo(ToSmith),
        },
        new("After the smith", () => InTown && !IsInventoryTutorialDone, Line(GuideLines.AfterBattle), ToBag)
        {
            Opening = InTownOpening(),
            Skip = StillTo(ToBag),
        },
        new("Companions", () => InTown && !IsCompanionEquipTutorialDone, Line(GuideLines.Companions), ToCompanions)
        {
            ClosesBySkip = true,
            Opening = InTownOpening(ShowHud),
            Typed = ShowHud,
            Skip = StillTo(ToCompanions),
        },
        new(
            "Strengthen",
            () => InTown && !IsCompanionStrengthenTutorialDone,
            Line(GuideLines.StrengthenAndEvolve),
            ToCompanions
        )
        {
            Tick = 0.02f,
            ClosesBySkip = true,
            Opening = InTownOpening(ShowHud),
            Typed = ShowHud,
            Skip = StillTo(ToCompanions),
        },
        new("Complete", () => InTown && IsSkillTutorialDone, Line(GuideLines.Complete), Complete)
        {
            Tick = 0.03f,
            Opening = InTownOpening(_ => HideSettingsMark()),
            Skip = CompleteSkipped,
        },
        new("Skills", () => InTown, Line(GuideLines.Skills), ToSkills)
        {
            Tick = 0.02f,
            ClosesBySkip = true,
            Opening = InTownOpening(ShowHud),
            Skip = SkillsSkipped,
        },
        // The first battle.
        new("Forest", () => SceneLoader.ActiveName == Scenes.Forest, ForestLine, ForestNext)
        {
            Delay = 0.5f,
            Opening = screen => screen.FindAllEnemy(isEnemyWillMove: false),
            Started = PointAtBars,
            // Also a Next before the line began to be typed brings the hand to the bar it speaks of.
            Pressed = PointAtBars,
            Skip = ForestSkipped,
        },
    ];

    public static GuideTalk? Choose() => Array.Find(Talks, talk => talk.Applies());

    /// <summary>What Next finishes, the screens and flags asked again: it may be another talk than the opening's.</summary>
    public static GuideTalk? ChooseAtNext()
    {
        var talk = Array.Find(Talks, talk => (talk.AtNext ?? talk.Applies)());
        return talk == Named("Complete") && IsOpen(SkillsScreen.Panel) ? Named("Skills set") : talk;
    }

    static GuideTalk Named(string name) => Array.Find(Talks, talk => talk.Name == name)!;

    /// <summary>Every talk in town puts the joystick away as it opens.</summary>
    static Action<TutorialScreen> InTownOpening(Action<TutorialScreen>? then = null) =>
        screen =>
        {
            UGUIjoystick.Disable();
            then?.Invoke(screen);
        };

    /// <summary>A skip in the town keeps the joystick still, as the hand's next lesson wants it.</summary>
    static Action<TutorialScreen> StillTo(Action<TutorialScreen> handOver) =>
        screen =>
        {
            UGUIjoystick.Disable();
            handOver(screen);
        };

    /// <summary>A skip over the upgrade: once it is done the guide leaves the player at the smith, else the hand
    /// points at the start.</summary>
    static void UpgradeSkipped(TutorialScreen screen)
    {
        if (!IsUpgradeEquipmentTutorialDone)
        {
            Advance(screen);
            return;
        }
        if (!IsAccountTutorialDone && !IsOpen(InventorySystemScreen.Panel))
            Screens.Show(TutorialRewardScreen.Panel);
        HandTutorialScreen.Current.IfExists()?.OnBack();
        screen.Close();
        GuideLayers.RaiseStamina();
    }

    static void SkillsSkipped(TutorialScreen screen)
    {
        OpenChat();
        var hand = screen.HandOver(freshHand: false);
        ShowHud(screen);
        hand.IfExists()?.SkillTutorialFirstPosition();
    }

    static void HideSettingsMark() => LobbyHUDScreen.Current.IfExists()?.SettingsButton.Owner[0].SetActive(false);

    static string[][] Greeting(TutorialScreen _) =>
        [
            [
                Localization.Get(GuideLines.Greeting),
                Pause,
                Blank,
                FinalUsername,
                Blank,
                Localization.Get(GuideLines.Welcome),
            ],
            [Blank, Localization.Get(GuideLines.FollowMe)],
        ];

    static string[][] ForestLine(TutorialScreen screen) =>
        [
            [
                Localization.Get(
                    screen.forestDialogue[Math.Clamp(screen.forestCounterDialogue, 0, GuideLines.Forest.Length - 1)]
                ),
            ],
        ];

    static void ShowHud(TutorialScreen _) => LobbyHUDScreen.Current.IfExists()?.hudContainer.SetActive(true);

    static void OpenChat() => ChatUI.chatUi.IfExists()?.OpenChatBox = true;

    /// <summary>To the portal: the arrows light the road, and the hand shows how to walk.</summary>
    static void LobbyClose(TutorialScreen screen)
    {
        UGUIjoystick.Enable();
        OpenChat();
        var hand = screen.HandOver(freshHand: false);
        GuideLayers.LayArrows();
        ShowHud(screen);
        if (!hand.Exists())
            return;
        hand.ChangePlayerLobbyOrderLayer();
        hand.ChangePortalLobbyOrderLayer();
        hand.CustomAnim();
    }

    static void ToSmith(TutorialScreen screen)
    {
        IsLobbySecondTutorialDone = true;
        AchievementNotification.achievementNotification.StartDoneTutorial(BlacksmithLesson);
        OpenChat();
        var hand = screen.HandOver(freshHand: false);
        ShowHud(screen);
        hand.IfExists()?.LobbyUpgradeBlacksmithFirstPosition();
    }

    static void ToBag(TutorialScreen screen)
    {
        OpenChat();
        var hand = screen.HandOver(freshHand: false);
        ShowHud(screen);
        hand.IfExists()?.LobbyInventoryFirstPosition();
    }

    static void ToCompanions(TutorialScreen screen)
    {
        OpenChat();
        var hand = screen.HandOver(freshHand: false);
        if (IsCompanionEquipTutorialDone)
            hand.IfExists()?.CompanionStrengthenFirstPosition();
        else
            hand.IfExists()?.CompanionFirstPosition();
        ShowHud(screen);
    }

    static void ToSkills(TutorialScreen screen)
    {
        var hand = screen.HandOver();
        ShowHud(screen);
        hand.IfExists()?.SkillTutorialFirstPosition();
    }

    static void InBag(TutorialScreen screen)
    {
        var hand = screen.HandOver();
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        hand.IfExists()?.LobbyFirstPosition();
    }

    static void UpgradeDone(TutorialScreen screen)
    {
        if (screen.HandOver() is not { } hand)
            return;
        hand.canBack = true;
        hand.EnhanceSecondPosition();
    }

    static void Advance(TutorialScreen screen)
    {
        if (screen.HandOver() is not { } hand)
            return;
        hand.canStart = true;
        hand.EnhanceFirstPosition();
    }

    static IEnumerator HandOverLater(TutorialScreen screen)
    {
        screen.NextClicked = true;
        yield return Wait.Seconds(AdvanceHandOverSeconds);
        Advance(screen);
    }

    static void SkillsSet(TutorialScreen screen)
    {
        if (screen.HandOver() is not { } hand)
            return;
        hand.canBack = true;
        hand.SkillTutorialBackButtonPosition();
    }

    static void SkillsSetSkipped(TutorialScreen screen) =>
        screen.HandOver(freshHand: false).IfExists()?.SkillTutorialBackButtonPosition();

    /// <summary>The last line: the last cards, which end the tutorial once they are taken.</summary>
    static void Complete(TutorialScreen screen) => ShowLastCards(screen, LastCards);

    /// <summary>
    /// Skipped, the last cards claim 9 for a player who never quit, and 10 after a quit; once they are taken, a skip
    /// only opens the chat.
    /// </summary>
    static void CompleteSkipped(TutorialScreen screen)
    {
        OpenChat();
        if (IsAccountTutorialDone)
            return;
        ShowHud(screen);
        screen.Close();
        GuideLayers.RaiseStamina();
        HideSettingsMark();
        ClaimLastCards(IsTutorialSkip + SkippedLastCards);
    }

    static void ShowLastCards(TutorialScreen screen, int claim)
    {
        ClaimLastCards(claim);
        screen.Close();
        GuideLayers.RaiseStamina();
        OpenChat();
    }

    static void ClaimLastCards(int claim)
    {
        if (!IsAccountTutorialDone && Screens.Open<TutorialRewardScreen>(TutorialRewardScreen.Panel) is { } cards)
            cards.StartTask(cards.ClaimTutorialReward(claim));
    }

    static void PointAtBars(TutorialScreen screen)
    {
        if (
            screen.forestCounterDialogue is not (2 or 3)
            || Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel) is not { } hand
        )
            return;
        if (screen.forestCounterDialogue == 2)
            hand.ForestFourthPosition();
        else
            hand.ForestFifthPosition();
    }

    /// <summary>Lines 0 and 1 hand over to a guided strike and a skill; 2 and 3 go on to the next line; 4 lets the battle go.</summary>
    static void ForestNext(TutorialScreen screen)
    {
        switch (screen.forestCounterDialogue)
        {
            case 0 or 1:
                UGUIjoystick.Disable();
                OpenChat();
                var hand = screen.HandOver(freshHand: false);
                if (hand.Exists())
                {
                    if (screen.forestCounterDialogue == FirstForestLine)
                    {
                        hand.canAttack = true;
                        hand.ForestSecondPosition();
                    }
                    else
                    {
                        hand.canSkill = true;
                        hand.ForestThirdPosition();
                    }
                }
                ReleaseHero();
                GeneratorParent
                    .forestGenerator.IfExists()
                    ?.AutoPlayButtonOn.Parent.IfExists()
                    ?.Get<Forest_AutoPlay>()
                    ?.AutoPlayOff();
                break;
            case 2 or 3:
                UGUIjoystick.Disable();
                if (screen.forestCounterDialogue == 3)
                    HandTutorialScreen.Current.IfExists()?.OnBack();
                screen.forestCounterDialogue++;
                screen.NextClicked = false;
                screen.Retype();
                break;
            case 4:
                LetGo(screen);
                break;
        }
    }

    /// <summary>The battle goes on as any other; under auto-play the joystick stays away.</summary>
    static void ForestSkipped(TutorialScreen screen)
    {
        if (GameInformation.isAutoPlay)
            UGUIjoystick.Disable();
        OpenChat();
        ReleaseHero();
        GeneratorParent.forestGenerator.IfExists()?.miniMap.SetActive(true);
        screen.FindAllEnemy(isEnemyWillMove: true);
        screen.Close();
        HandTutorialScreen.Current.IfExists()?.OnBack();
    }

    static void LetGo(TutorialScreen screen)
    {
        UGUIjoystick.Enable();
        ReleaseHero();
        GeneratorParent.forestGenerator.IfExists()?.miniMap.SetActive(true);
        OpenChat();
        screen.FindAllEnemy(isEnemyWillMove: true);
        screen.Close();
    }

    static void ReleaseHero() => PlayerController.playerController.IfExists()?.isGuideTutorialOpen = false;
}

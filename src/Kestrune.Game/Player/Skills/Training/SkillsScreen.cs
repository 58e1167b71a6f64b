namespace Kestrune.Game.Player.Skills.Training;

/// <summary>The skills window. Equipping changes only the store, and the back button saves it.</summary>
public sealed partial class SkillsScreen : ActiveScreen, ICurrencyDisplay
{
    public const string Panel = ScreenNames.SKILLS_SCREEN_STRING;
    public const int SkillMaxLevel = 5;

    [Bound]
    public SkillLists lists;

    [Bound]
    public SkillDetails SkillInfo;

    [Bound]
    public EquippedSkills SkillEquipped;

    [Bound]
    public Button backButton;

    [Bound]
    TabBar views;

    [Bound]
    PagePurse currencies;

    bool isStatusChanged,
        isFirstView;
    SkillsItem?[] savedButtons = [];

    public SkillCell CurrentSlot => lists.CurrentSlot;
    public SkillsItem Selected => CurrentSlot.SkillItemData;
    public SceneObject TutorialSkillSlot => lists.allSkillsSlotList[0];

    static SkillsDataHandler Store => SkillsDataHandler.Instance;

    public override void Show()
    {
        lists.Open();
        isFirstView = true;
        base.Show();
        if (!LobbyHUDScreen.Current.Exists())
            World.Find(ScreenNames.CONTROLLER_SCREEN_STRING).IfExists()?.SetActive(false);
        // Kept: the purse is filled as the window opens. Only a stamina point gained or bought fills it later, and at
        // full stamina none comes, so it would stand empty beside the gold and gems the player has (fault: a plainly
        // wrong result).
        currencies.Refresh();
        StartTask(InitializeSkillsScreen());
        Owner.MoveToFront();
        lists.PlaceContents(Owner);
    }

    public override void OnBack()
    {
        LobbyPrompts.FollowHudToggle();
        Screens.Close(Panel);
        SkillLesson.OnClosed();
        RestartDrops();
    }

    /// <summary>Loads the skills if they are stale, then draws the pane and puts the two questions away.</summary>
    public IEnumerator InitializeSkillsScreen()
    {
        // The buttons as the server holds them, until this window changes them.
        if (!isStatusChanged)
            savedButtons = Store.Buttons;
        yield return InitializeLeftWindow();
        yield return InitializedRightWindowData();
        Screens.Close(SkillsDiscardScreen.Panel);
        Screens.Close(SkillNoticeScreen.Panel);
    }

    /// <summary>
    /// A load that fails is started again, under the loading window, until one succeeds; the pane is drawn meanwhile.
    /// </summary>
    IEnumerator InitializeLeftWindow()
    {
        if (!Store.IsFirstLoadSkillsInventory)
        {
            BusyPanel.Open();
            yield return Load_Init_Player_Skills_Info();
            if (!Store.IsFirstLoadSkillsInventory)
            {
                StartTask(InitializeLeftWindow());
                yield break;
            }
        }
        Screens.Back(LoadingWindowScreen.Panel, LoadingWindowScreen.Panel2);
        yield return SetupEquipSkills();
    }

    IEnumerator Load_Init_Player_Skills_Info()
    {
        yield return ServerFunction.Skill.Load_Init_Player_Skills_Info(OnSkillLoaded);
        lists.Refresh();
    }

    /// <summary>The skill that the pane shows has its values asked for again, at the level just loaded.</summary>
    void OnSkillLoaded(int position)
    {
        if (!isFirstView && CurrentSlot.SlotIndex == position)
            CoroutineHandler.RunCoroutine(ServerFunction.Skill.Skill_Data(Selected));
        lists.Mirror(position);
    }

    IEnumerator SetupEquipSkills()
    {
        yield return null;
        SkillEquipped.SetupEquipSkills();
    }

    public void RefreshLeftWindow()
    {
        lists.Refresh();
        // Kept: the equipped positions are drawn again with the lists. They hold the same records, and left as they
        // were a skill just raised would read its level before on its position (fault: a plainly wrong result).
        SkillEquipped.SetupEquipSkills();
    }

    /// <summary>
    /// The first drawing after the window opens is of the store's first combat skill, which it then selects. A picked
    /// combat skill's columns and equip buttons go first, and the skill is drawn a frame later.
    /// </summary>
    public IEnumerator InitializedRightWindowData()
    {
        if (isFirstView)
        {
            isFirstView = false;
            lists.CurrentSlot = lists.allSkillsSlotList[0];
            SkillInfo.ShowOpening(Store.AllSkillsSlotList[0].SkillItemData);
            lists.InitializeAvailableSP();
            yield break;
        }
        if (Selected.isProductionSkill)
        {
            SkillInfo.Show(Selected);
            lists.InitializeAvailableSP();
            yield break;
        }
        SkillInfo.Clear(confirmShown: Selected.skillLevel < SkillMaxLevel);
        yield return null;
        if (!this.Exists())
            yield break;
        SkillInfo.Show(Selected);
        lists.InitializeAvailableSP();
    }

    public void OnCellClick(SkillCell cell)
    {
        if (lists.m_BattleSkill)
            SkillLesson.OnPicked();
        SoundManager.Instance.PlaySFX("SkillButtonTap");
        // Kept: a tapped position does not become the selected cell. Its record is the blank one of a free position
        // once the window has drawn itself again, so the pane's confirm would offer to learn a skill with no name
        // (fault: a plainly wrong result).
        if (Array.IndexOf(SkillEquipped.equippedSkillsSlot, cell) is >= 0 and var position)
        {
            SkillEquipped.nSelectSlotIndex = position;
            StartUnequip(cell.SkillItemData);
            return;
        }
        lists.CurrentSlot = cell;
        SkillInfo.HideActions();
        // A record with no skill in it has no values to ask for.
        if (Selected.skillStatus != SkillStatus.EMPTY)
            CoroutineHandler.RunCoroutine(ServerFunction.Skill.Skill_Data(Selected));
        ShowView(info: true);
    }

    public void OnConfirmButtonClick()
    {
        PlayButtonSFX();
        SkillLesson.OnConfirming();
        if (Selected.skillLevel >= SkillMaxLevel)
            Dialogs.Message("You have already reached the highest level.");
        else if (Store.PlayerAvailableSP < Selected.skillRequiredSP)
            Dialogs.Message("Not enough SP.");
        else
            Screens
                .Open<SkillNoticeScreen>(SkillNoticeScreen.Panel)
                .IfExists()
                ?.InitializeSkillNameAndLevelLabel(Selected);
    }

    /// <summary>The loading window stays up until the window has drawn itself again.</summary>
    public void OnEquipButtonClick()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        SoundManager.Instance.PlaySFX("SkillEquip");
        StartTask(EquipSkill());
    }

    public void OnUnequipButtonClick() => StartUnequip(Selected);

    void StartUnequip(SkillsItem skill)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        SoundManager.Instance.PlaySFX("SkillEquip");
        StartTask(UnequipSkill(skill));
    }

    void ICurrencyDisplay.RefreshCurrencies() => currencies.Refresh();

    static void Restrict(string message)
    {
        Screens.Back(LoadingWindowScreen.Panel2);
        SoundManager.Instance.PlaySFX("Restrict");
        Dialogs.Message(message);
    }

    IEnumerator EquipSkill()
    {
        if (SkillBar.PositionOf(Selected.skillName) is not null)
            Restrict("The same skill can not equipped duplicated..");
        else if ((SkillEquipped.nSelectSlotIndex ?? Store.FirstFreePosition) is { } position)
        {
            Store.Equip(position, Selected);
            SkillEquipped.nSelectSlotIndex = null;
            isStatusChanged = true;
            SkillLesson.OnEquipped();
            yield return InitializeSkillsScreen();
            OnEquippedTab();
        }
        else
            Restrict("Skill slots are full.");
    }

    IEnumerator UnequipSkill(SkillsItem skill)
    {
        if (SkillBar.PositionOf(skill.skillName) is { } position)
        {
            Store.Unequip(position);
            // The position may hold a record of its own with the skill's figures, as an older load leaves it: the
            // skill's own record is taken off too.
            if (
                Store.AllSkillsSlotList.FirstOrDefault(slot => slot.SkillItemData.skillName == skill.skillName) is
                { } own
            )
                own.SkillItemData.skillStatus = SkillStatus.UNEQUIPPED;
            skill.skillStatus = SkillStatus.UNEQUIPPED;
            SkillEquipped.nSelectSlotIndex = null;
        }
        isStatusChanged = true;
        yield return InitializeSkillsScreen();
        OnEquippedTab();
    }

    void OnSettingReset()
    {
        SoundManager.Instance.PlaySFX("SkillEquip");
        SkillsDiscardScreen.Ask("tSkill_popupnotice", ResetEquipSkill);
    }

    /// <summary>The question goes once the window has drawn itself again.</summary>
    void ResetEquipSkill()
    {
        Store.ClearEquipped();
        // A skill that the server calls equipped is taken off too, whether or not a position holds it.
        foreach (var slot in Store.AllSkillsSlotList)
            if (slot.SkillItemData.skillStatus == SkillStatus.EQUIPPED)
                slot.SkillItemData.skillStatus = SkillStatus.UNEQUIPPED;
        SkillEquipped.nSelectSlotIndex = null;
        isStatusChanged = true;
        StartTask(InitializeSkillsScreen());
    }

    /// <summary>Does nothing while the loading window is up.</summary>
    void OnResetButtonClick()
    {
        if (Screens.IsOpen(LoadingWindowScreen.Panel2))
            return;
        PlayButtonSFX();
        Screens.Show(SkillsDiscardScreen.Panel);
    }

    // The information view comes without a sound; only the way back to the equipped skills taps.
    void OnInfoTab() => ShowView(info: true);

    void OnEquippedTab()
    {
        PlayButtonSFX();
        ShowView(info: false);
    }

    void ShowView(bool info)
    {
        views.Select(info ? 0 : 1);
        SkillInfo.SetActive(info);
        SkillEquipped.SetActive(!info);
    }

    void OnBackButtonClick()
    {
        RestartDrops();
        PlayButtonSFX();
        if (isStatusChanged)
            CoroutineHandler.RunCoroutine(SaveButtons(savedButtons));
        ChatUI.chatUi.IfExists()?.hideChatUI = false;
        OnBack();
    }

    /// <summary>The drop screen beneath sparkles again and shows what is new.</summary>
    static void RestartDrops()
    {
        if (Screens.Find<DropSystemScreen>() is { } drops)
        {
            drops.OnSparkle();
            drops.shortcuts.ShowBadges(true);
        }
    }

    static IEnumerator SaveButtons(SkillsItem?[] before)
    {
        var save = ServerFunction.Skill.UnEquip_Skill().Blocking();
        yield return save;
        // Kept: a refused save puts the buttons back as the server holds them. Left as they were, the fight would use
        // skills on buttons that the server never stored, and the next sign-in would move them without a word
        // (fault: corrupted data).
        if (!save.Succeeded)
            Store.Buttons = before;
    }
}

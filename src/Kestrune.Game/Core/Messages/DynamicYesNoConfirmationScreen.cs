namespace Kestrune.Game.Core.Messages;

/// <summary>
/// The game's one question dialog. A caller adds to <see cref="OnClickYesButton"/>, takes a button over, or sets one mode
/// flag; <see cref="ConfirmationModes"/> says what each mode does.
/// </summary>
public sealed partial class DynamicYesNoConfirmationScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DYNAMIC_YES_NO_CONFIRMATION_SCREEN;

    const int LargestFont = 26;
    const int QuitOrder = 5;
    const int BattleOrder = 6;

    /// <summary>The accessory offered as an upgrade material.</summary>
    public static AccessoryItem? m_items { get; set; }

    /// <summary>The inventory slot of <see cref="m_items"/>.</summary>
    public static int m_slot { get; set; }

    /// <summary>Run by yes after the mode's action; the dialog then closes.</summary>
    public Action? OnClickYesButton;

    /// <summary>The caller has put its own listener on the button, which then only sounds.</summary>
    public bool bIsCustomYesButton,
        bIsCustomNoButton;

    public bool isYesClick;

    public bool IsLeakStamina,
        IsUseStardustWorldMapStart,
        IsEntry,
        IsQuit,
        IsTutorial;
    public bool IsAddGemstone,
        IsRemoveGemstone,
        IsUpgradeGemstone,
        IsUnlockGemstone,
        IsFromAddSelect,
        IsDismantle,
        IsFromEquipment;
    public bool IsOpenStamina,
        IsOpenGold,
        IsOpenDiamond,
        IsBuyShield,
        IsForShieldEvolution,
        IsForShieldAdvance;
    public bool IsPartyInvite,
        IsPartyLeave,
        IsPartyMine,
        IsPartyChannel,
        IsChannelChange,
        IsDisconnectedFromPhoton,
        IsBossInvite,
        IsBossLeave;
    public bool IsDeleteMail,
        IsBlockPlayer,
        IsUnblockPlayer,
        IsDeleteFriend,
        IsGuildAllianceRelease,
        IsDeleteListing,
        IsTradeFinal,
        IsCancelTrade;
    public bool IsCrafting,
        IsUniqueMaterial,
        IsMaterialProcessing,
        IsEvolution,
        IsNoShieldUpgrade,
        IsUpgradeLevelIgnore,
        IsAccessoryProduction,
        IsUpgradeAccessoryMaterial,
        IsAutoAccessory_in_Unique,
        IsUseShieldToUpgradeAccessory;

    public string Chanel_Name = "",
        friendName = "",
        passcode = "",
        code = "";

    /// <summary>A raid invitation: the inviter, "@", then the members.</summary>
    public string UserName = "";

    public int ChannelNumber,
        mailID,
        mailInnerIndex;
    public AddGemStoneSlot? addGemStoneSlot;
    public GemStoneSlot? gemStoneSlot;
    public FriendsSlot? friendSlot;
    public List<AccessoryItem> uniqueAccessory = [];

    [Bound]
    public Button yesButton,
        noButton;

    [Bound]
    Label messageLabel;

    /// <summary>Keeps the floating buttons clear of the message, while either is shown.</summary>
    [Bound]
    SceneObject buttonRoom;

    public Label MessageLabel
    {
        get => messageLabel;
        set => messageLabel = value;
    }

    public void InitializeMessage(string message1, string message2 = "")
    {
        messageLabel.RichText = true;
        if (message1.Length > 0)
        {
            messageLabel.Text =
                Localization.Get(message1) + (message2.Length > 0 ? "\n " + Localization.Get(message2) : "");
            messageLabel.FontSize = Math.Min(Localization.FontSize, LargestFont);
        }
        else if (message2.Length == 0)
            messageLabel.Text = "";
    }

    // A party's vote hides both buttons while it waits, and the dialog then fits its message alone.
    protected override void OnLateUpdate() => buttonRoom.SetActive(yesButton.Owner.Active || noButton.Owner.Active);

    /// <summary>Takes both buttons over. Neither closes the dialog any more.</summary>
    public DynamicYesNoConfirmationScreen AnsweredBy(Action onYes, Action onNo)
    {
        bIsCustomYesButton = bIsCustomNoButton = true;
        yesButton.Clicked.ClearListeners();
        yesButton.Clicked.Listen(onYes);
        noButton.Clicked.ClearListeners();
        noButton.Clicked.Listen(onNo);
        return this;
    }

    public void InitializeAddGemStoneValues(AddGemStoneSlot slot) => addGemStoneSlot = slot;

    public void InitializeGemStoneValues(GemStoneSlot slot) => gemStoneSlot = slot;

    public void InitializeMailID(int id, int innerIndex) => (mailID, mailInnerIndex) = (id, innerIndex);

    public void InitializeRemoveFriend(string name, FriendsSlot? slot) => (friendName, friendSlot) = (name, slot);

    public void ResetBooleans() =>
        IsUnlockGemstone = IsAddGemstone = IsDismantle = IsRemoveGemstone = IsUpgradeGemstone = false;

    public void ChangeChannel() => ChannelMoves.ChangeChannel(ChannelNumber);

    /// <summary>The line under a counted question: its break and word are one text, the seconds follow straight on.</summary>
    public const string CountdownLine = "\nCountdown:";

    /// <summary>The seconds left of a question that answers itself No when they run out.</summary>
    public int currCountdownValue;

    /// <summary>
    /// Counts the seconds down under the message; at none left, the question is answered No. A count started below
    /// none never reaches none, and answers nothing.
    /// </summary>
    public IEnumerator StartCountdown(int startValue)
    {
        for (currCountdownValue = startValue; currCountdownValue > 0; currCountdownValue--)
        {
            var line = $"{Localization.Get(CountdownLine)}{currCountdownValue}";
            messageLabel.Text += line;
            yield return Wait.Seconds(1);
            // Kept: the line taken away is the one put there, in the player's language. Looked for as it is written
            // in English, it is never found under a Korean question, and each second's line would stay under the
            // last (fault: a plainly wrong result).
            messageLabel.Text = messageLabel.Text.Replace(line, "");
        }
        if (currCountdownValue == 0)
            noButton.Clicked.Raise();
    }

    /// <summary>The developer's way out of the tutorial, without asking the server or moving channel.</summary>
    public IEnumerator ClearAllTutorialTest() => TutorialPrompts.ClearWithoutServer(this);

    public override void Show()
    {
        base.Show();
        if (IsQuit)
            Manager.UiRoot.SortingOrder = QuitOrder;
        LobbyPrompts.ShowStaminaText(false);
        passcode = WireSettings.LoadingPassCode;
        code = CheckValues.Md5Sum($"{GameInformation.UserIDRandNumber}{GameInformation.CharacterPlayer}{passcode}");
        // Over a stage's heroes, their names and their companions, which stand above the stage's own screens.
        if (SceneLoader.ActiveName == Scenes.Forest)
            Owner.GetOrAdd<Canvas>().SortingOrder = BattleOrder;
        // Over the hand's shade and the controls that it lifts, which its dim covers as it covers the rest. Kept: the
        // lifted controls stand on canvases of their own, above the screens, so a question asked under the hand would
        // lie beneath them, and a tap on it would reach them instead (fault: a plainly wrong result).
        if (HandTutorialScreen.Current.IfExists() is { } hand)
        {
            Owner.GetOrAdd<Canvas>().SortingOrder = HandTutorialScreen.OverLifted;
            hand.ShadeLifted(true);
        }
    }

    protected override void OnDisabled() => HandTutorialScreen.Current.IfExists()?.ShadeLifted(false);

    public void OnYesButtonClick()
    {
        PlayButtonSFX();
        if (bIsCustomYesButton)
            return;
        isYesClick = true;
        if (!ConfirmationModes.Accept(this))
            return;
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
        if (OnClickYesButton is null)
            return;
        OnClickYesButton();
        OnBack();
    }

    public void OnNoButtonClick()
    {
        PlayButtonSFX();

        if (IsLeakStamina)
        {
            IsLeakStamina = false;
            StagePrompts.StopAutoRepeat();
        }
        if (bIsCustomNoButton)
            return;
        isYesClick = false;
        ConfirmationModes.Decline(this);
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
    }

    /// <summary>Escape answers No, as a tap on it would, with whatever a caller has put on it. A vote that hides the
    /// buttons leaves it to the scene.</summary>
    public override bool OnEscape()
    {
        if (!noButton.IsUsable)
            return false;
        noButton.Clicked.Raise();
        return true;
    }

    public override void OnBack()
    {
        if (IsTutorial)
            TutorialPrompts.CloseGuidedScreens();
        else
        {
            if (!isYesClick)
                CompanionPrompts.CancelStrengthening();
            if (IsFromAddSelect)
                Screens.Close(AddGemstoneSelectScreen.Panel);
            IsFromAddSelect = false;
            if (IsPartyInvite || IsBlockPlayer)
                FriendPrompts.ClosePlayerMenu();
            if (IsTradeFinal)
                TradePrompts.WithdrawConfirmation();
            LobbyPrompts.ShowStaminaText(true);
        }
        Close();
    }

    /// <summary>Closes it and nothing else. A later question, opened by this one's action, stays.</summary>
    public void Close()
    {
        if (Screens.Find(Panel) == this)
            Screens.Close(Panel);
    }

    [OnReset]
    static void Reset() => (m_items, m_slot) = (null, 0);
}

namespace Kestrune.Game.Progress.DailyRewards;

/// <summary>
/// The attendance calendar: a cycle of 28 days with their rewards, the days attended marked, and today's mark stamped
/// on the first opening after a sign-in that recorded the day. The character load records the day; the calendar
/// only asks how many days there have been.
/// </summary>
public sealed partial class DailyRewardsScreen : ActiveScreen
{
    public const string Panel = ScreenNames.DAILY_REWARDS_SCREEN_STRING;
    public const int NotFetched = -1;
    public const int CycleDays = 28;

    const float CheckSeconds = 0.1f;
    const int StampFrames = 10;
    const float StampStart = 2.6f,
        StampStep = 0.2f,
        MarkScale = 0.6f;

    /// <summary>This login brought the day's gift.</summary>
    public static bool isReceivedToday;

    /// <summary>Today's cell in the cycle; unknown until asked after each sign-in.</summary>
    public static int attendCheckNum = NotFetched;

    /// <summary>Runs once when the calendar next closes, then is forgotten.</summary>
    public static Action? onBackAction;

    public bool isClickedBack;
    public bool PlayeringTodayAnim = true;

    [Bound]
    DailyRewardsSlot[] dailyRewardsSlot;

    [Bound]
    Rig smoke;

    const string SmokeRig = "Smoke reveal animation_SkeletonData",
        SmokeAnimation = "animation";

    /// <summary>
    /// The position in the cycle of a total of days attended: the total's remainder by the cycle, less one. The first
    /// day is cell 0; a whole number of cycles (the 28th day, or none) gives -1, so no cell is marked and the next
    /// opening asks again.
    /// </summary>
    public static int CellOf(int totalDays) => totalDays % CycleDays - 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        // On the global host, since hiding the calendar would end a task of its own.
        CoroutineHandler.RunCoroutine(WatchEventPanel());
    }

    // While the event banners are up the calendar stands aside, until it has been closed once.
    IEnumerator WatchEventPanel()
    {
        while (!isClickedBack && this.Exists())
        {
            HudSteps.HideChat(true);
            var isEventShown = Screens.IsOpen(EventScreen.Panel);
            if (isEventShown == Owner.Active)
                Owner.SetActive(!isEventShown);
            yield return Wait.Seconds(CheckSeconds);
        }
    }

    public override void Show()
    {
        base.Show();
        if (attendCheckNum != NotFetched)
        {
            Init();
            return;
        }
        PlayeringTodayAnim = false;
        StartTask(GetTotalAttendance());
        SetRewardSpriteList();
    }

    public override void OnBack()
    {
        PlayButtonSFX();
        isClickedBack = true;
        // The chat comes back unless the town's chat toggle holds it down.
        if (LobbyHUDScreen.Current is { } hud)
        {
            LobbyPrompts.ShowHud(true);
            if (!hud.ChatToggleButton.IsOn)
                HudSteps.HideChat(false);
        }
        Screens.Close(Panel);
        var then = onBackAction;
        onBackAction = null;
        then?.Invoke();
    }

    public void OnClickWeekButton()
    {
        PlayButtonSFX();
        Init();
    }

    public void Init()
    {
        SetRewardSpriteList();
        SetActiveCheckList();
    }

    public IEnumerator GetTotalAttendance()
    {
        yield return ServerFunction.Kind.Either(renew_TotalAttendance, OLD_TotalAttendance);
    }

    IEnumerator renew_TotalAttendance()
    {
        yield return Request
            .To(Script.DailyRewards.TotalAttendance)
            .Blocking()
            .OnSuccess(reply =>
            {
                attendCheckNum = CellOf(reply[Script.DailyRewards.Reply.Days].Int);
                SetActiveCheckList();
            });
    }

    // The older count signs its check value over a pass code of one letter, not the loading scene's.
    const string LegacyPassCode = "k";

    IEnumerator OLD_TotalAttendance()
    {
        yield return LegacyRequest
            .Bare(Script.DailyRewards.LegacyTotalAttendance)
            .WithCharacter()
            .SignedOver(LegacyPassCode, GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer)
            .Once()
            .OnNetworkError(() => StartTask(GetTotalAttendance()))
            .OnOtherStatus(text =>
            {
                Log.Info("총 출석 일 수 : " + text);
                if (!int.TryParse(text, out var days))
                    return;
                attendCheckNum = CellOf(days);
                Init();
            });
    }

    public void SetRewardSpriteList()
    {
        var table = GameDictionary.Instance.attendanceCompInfoList;
        for (var index = 0; index < dailyRewardsSlot.Length && index < table.Count; index++)
        {
            var gift = table[index];
            if (gift.Equipment_ID != 0)
            {
                if (
                    GameDictionary.Instance.equipmentInfoList.Find(item => item.Equipment_ID == gift.Equipment_ID) is
                    { } item
                )
                    SetRewardSprite(index, gift.Reward_Type, item.Equipment_Name, gift.StarGrade_ID, gift.Quantity);
                continue;
            }
            var name = RewardKindRow.ForCalendar(gift.Reward_Type)?.Label ?? "";
            SetRewardSprite(index, gift.Reward_Type, name, gift.StarGrade_ID, gift.Quantity);
        }
    }

    // What the log calls each kind of the calendar's, by its number; 8 and those past the list have none.
    static readonly string[] KindTags =
    [
        "",
        "] : Gold",
        "] : Gem",
        "] : Companion",
        "] : ConsumableItem",
        "] : Weapon",
        "] : Armor",
        "] : Material",
        "",
        "] : Exp",
        "] : Stamina",
        "] : PotionBox",
        "] : AccessoryTicket",
        "] : AccessoryTicket",
        "] : CompanionTicket",
        "] : CompanionTicket",
    ];

    public void SetRewardSprite(int index, int itemType, string itemName, int itemStar, int itemCount)
    {
        if (KindTags.ElementAtOrDefault(itemType) is { Length: > 0 } tag)
            Log.Info($"dailyRewardsSlot[{index}{tag}");
        var cell = dailyRewardsSlot[index];
        if (RewardPicture(itemType, itemName) is { } picture)
            cell.ItemImage.Sprite = picture;
        var shown = Localization.Get(itemName);
        cell.ItemName.Text =
            itemType == FragmentBoxKind ? $"{shown} {Localization.Get("Box")}"
            : itemCount > 1 ? string.Format("{0}({1})", shown, itemCount)
            : shown;
    }

    const int FragmentBoxKind = 11;

    /// <summary>The calendar numbers the kinds its own way: 7 and 8 are materials here, 9 experience.</summary>
    static Sprite? RewardPicture(int kind, string name) => RewardKindRow.ForCalendar(kind)?.Picture(name);

    public void SetActiveCheckList()
    {
        foreach (var (day, cell) in dailyRewardsSlot.Index())
        {
            if (day > attendCheckNum)
            {
                cell.CheckObject.SetActive(false);
                continue;
            }
            var isToday = day == attendCheckNum && isReceivedToday && !PlayeringTodayAnim;
            cell.CheckImage.SetActive(!isToday);
            cell.SpineObject.SetActive(isToday);
            cell.CheckObject.SetActive(true);
            if (isToday)
                StartTask(TodayRewardsAnimation(day));
            else
                cell.CheckImage.Owner.LocalScale = new Vector3(MarkScale, MarkScale, 1);
        }
    }

    /// <summary>Today's stamp falls from large to the size of the others, then lands with a sound and a puff of smoke.</summary>
    public IEnumerator TodayRewardsAnimation(int nIndex)
    {
        var stamp = dailyRewardsSlot[nIndex].SpineObject;
        // Each of ten frames, the first among them the one that starts it, takes a step off the stamp, so that the
        // tenth leaves it at the size of the other marks.
        var scale = StampStart;
        for (var frame = 0; frame < StampFrames; frame++)
        {
            // The last step lands on the mark's size exactly, whatever the sum of the steps rounds to.
            scale = frame == StampFrames - 1 ? MarkScale : scale - StampStep;
            stamp.LocalScale = new Vector3(scale, scale, 1);
            yield return null;
        }
        SoundManager.Instance.PlaySFX(AudioNames.ATTENDANCE_REWARD_SFX);
        smoke.Owner.Position = stamp.Position;
        smoke.Owner.SetActive(true);
        SetSkeletonAnimation(smoke, SmokeRig, false, SmokeAnimation, false, 1);
        yield return Wait.Seconds(smoke.Duration(SmokeAnimation));
        smoke.Owner.SetActive(false);
    }

    /// <summary>Gives a rig a skeleton of the town's rigs and plays one of its animations.</summary>
    /// <param name="bInitialize">Builds the rig afresh even when it already holds that skeleton.</param>
    public static void SetSkeletonAnimation(
        Rig aData,
        string strSkeletonName,
        bool bLoop,
        string strAnimationNames,
        bool bInitialize,
        float nTimeScale
    )
    {
        aData.Data = Art.Load<RigData>(Bundle.LobbyRigs, strSkeletonName);
        if (bInitialize)
            aData.Rebuild();
        aData.TimeScale = nTimeScale;
        aData.Play(strAnimationNames, bLoop);
    }

    [OnReset]
    static void Reset() => (isReceivedToday, attendCheckNum, onBackAction) = (false, NotFetched, null);
}

/*
 * Keeps one row's count, target and reward numbers beside the widgets that make up its card. Build
 * lays out the card and ties its button to OnRewardButtonClick; Init then stores the numbers and
 * decides whether the row is complete. A click on a complete row starts RewardItem, which sends
 * the request and repeats it until a reply arrives. Init touches no label, icon or gauge, so
 * storing new numbers does not redraw the card.
 */
using static Kestrune.Protocol.Scripts.Script.Achievements;

namespace Kestrune.Game.Progress.Achievements;

/// <summary>A row of the test list: a count against its target and two rewards. Its button asks for the list once the
/// count is reached, and reads nothing of the reply.</summary>
public sealed class AchievementsData : Component
{
    /// <summary>
    /// Stored, not worked out on reading: a later change to the count or the target leaves it as it
    /// was until Init runs again or it is set directly.
    /// </summary>
    public bool complete;
    public int count,
        maxcount,
        rewardid_1,
        rewardid_2,
        rewardvalue_1,
        rewardvalue_2;

    [Bound]
    public Image RewardItem_1,
        RewardItem_2,
        ProgressBar;

    [Bound]
    public Label RewardButtonText,
        TitleText,
        DescriptionText,
        ProgressBarLabel;

    public bool Complete
    {
        get => complete;
        set => complete = value;
    }

    public int Count
    {
        get => count;
        set => count = value;
    }

    public int MaxCount
    {
        get => maxcount;
        set => maxcount = value;
    }

    public int RewardId_1
    {
        get => rewardid_1;
        set => rewardid_1 = value;
    }

    public int RewardId_2
    {
        get => rewardid_2;
        set => rewardid_2 = value;
    }

    public int RewardValue_1
    {
        get => rewardvalue_1;
        set => rewardvalue_1 = value;
    }

    public int RewardValue_2
    {
        get => rewardvalue_2;
        set => rewardvalue_2 = value;
    }

    public void Init(int count, int maxcount, int rewardid1, int rewardid2, int rewardvalue1, int rewardvalue2)
    {
        (this.count, this.maxcount, rewardid_1, rewardid_2, rewardvalue_1, rewardvalue_2) = (
            count,
            maxcount,
            rewardid1,
            rewardid2,
            rewardvalue1,
            rewardvalue2
        );
        // Reaching the target is enough: 5 of 5 is complete, 4 of 5 is not, and a target of 0 is
        // complete from the start.
        complete = count >= maxcount;
    }

    public void OnRewardButtonClick()
    {
        if (complete)
            StartTask(RewardItem());
    }

    /// <summary>Asks until the list comes, with the busy panel up meanwhile.</summary>
    public IEnumerator RewardItem()
    {
        var ask = LegacyRequest.To(LegacyAchievementList).Once();
        Screens.Show(LoadingWindowScreen.Panel2);
        yield return ask;
        // Only a null text counts as no reply; an empty one ends the asking. The nested call sends
        // a fresh request and closes the busy panel once it is answered, so this call leaves
        // without closing it, and the panel stays up between tries.
        if (ask.Text is null)
        {
            yield return RewardItem();
            yield break;
        }
        Screens.Close(LoadingWindowScreen.Panel2);
    }

    /// <summary>
    /// The fields are filled while the tree is being put together, so the row's widgets can be used
    /// as soon as this returns.
    /// </summary>
    public static AchievementsData Build() =>
        Kit.Part<AchievementsData>(s =>
            Kit.Card(
                    Kit.Column(
                            s.TitleText = Kit.Label("", Style.Heading).Named("TitleText"),
                            s.DescriptionText = Kit.Label("", Style.Muted),
                            Kit.Layer(
                                    s.ProgressBar = Kit.Gauge(Palette.Experience).Stretched(),
                                    s.ProgressBarLabel = Kit.Label("", Style.Small).Pinned(Anchor.Center)
                                )
                                .Sized(360, 24)
                        )
                        .Spaced(6),
                    Kit.Spacer(),
                    s.RewardItem_1 = Kit.Icon(Icons.Gold, 56),
                    s.RewardItem_2 = Kit.Icon(Icons.Gem, 56),
                    Kit.Button(Tone.Gold, s.OnRewardButtonClick, s.RewardButtonText = Kit.Label("Claim", Style.Strong))
                        .Named("ReceiveButton")
                )
                .Sized(720, 120)
        );
}

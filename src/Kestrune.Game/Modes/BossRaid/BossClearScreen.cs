/*
 * Plays the ending of a won raid as one timed sequence. Show opens the page and starts
 * SetPlayerDeal, which hides the damage rows and reward slots, waits for the banner, then fills in
 * the player panel, the damage, the gold and the box in turn. After a last pause and any unread
 * message it sends the player to town. Build stores each part in the bound fields that this
 * sequence later fills, and RaidDealRow and RaidRewardSlot stay hidden until their own Show is
 * called.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The raid won: each member's damage, smallest first, the gold and the box, and then town.</summary>
public sealed class BossClearScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_CLEAR_SCREEN_STRING;
    public const string BoxSprite = "ItemMall Gold Fragment Box";

    /// <summary>
    /// Both pauses are in seconds of real time: the box comes 1 second after the gold, and town no
    /// sooner than 4 seconds after the box.
    /// </summary>
    const float BoxPause = 1;
    const float HomePause = 4;
    const string ClearSound = "StageCleared";
    const float Width = 1100;
    const float Height = 560;

    [Bound]
    public RaidPlayerPanel PlayerInfoContainer;

    /// <summary>A row a member, each a name and its damage.</summary>
    [Bound]
    public RaidDealRow[] PlayerDealList;

    [Bound]
    public RaidRewardSlot Slot1,
        Slot2;

    [Bound]
    public SceneObject banner,
        window;

    /// <summary>
    /// The page's content assigns the screen's fields while it is laid out, so a part left out here
    /// leaves its field unset for SetPlayerDeal. Rows are named by index, Deal0 upwards, one for
    /// each of RaidTeam.MostMembers.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<BossClearScreen>(s =>
            RaidResults.Page(
                Width,
                Height,
                "Raid Cleared",
                won: true,
                out s.banner,
                out s.window,
                () =>
                    [
                        Kit.Row(
                                s.PlayerInfoContainer = RaidPlayerPanel.Build(),
                                Kit.Panel([
                                        Kit.Heading("Damage dealt"),
                                        .. (
                                            s.PlayerDealList = Kit.Many(
                                                RaidTeam.MostMembers,
                                                i => RaidDealRow.Build().Named($"Deal{i}")
                                            )
                                        ).Select(row => row.Owner),
                                        Kit.Spacer(),
                                    ])
                                    .Spaced(8)
                                    .FillWidth()
                                    .FillHeight(),
                                Kit.Panel(
                                        Kit.Heading("Rewards"),
                                        s.Slot1 = RaidRewardSlot.Build().Named("Slot1"),
                                        s.Slot2 = RaidRewardSlot.Build().Named("Slot2"),
                                        Kit.Spacer()
                                    )
                                    .Spaced(8)
                                    .Wide(240)
                                    .FillHeight()
                            )
                            .Spaced(16)
                            .FillWidth()
                            .FillHeight(),
                    ]
            )
        );

    public override void Show()
    {
        RaidResults.Cover(this);
        base.Show();
        StartTask(SetPlayerDeal());
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlaySFX(ClearSound);
        // Skipped when no generator exists any more; the results are shown either way.
        BossGenerator.bossGenerator.IfExists()?.Cleaning_All_Monster();
    }

    public void SetPlayerInfo() => PlayerInfoContainer.SetPlayerInfo();

    public IEnumerator SetPlayerDeal()
    {
        // Hidden before the first wait, because filling only ever switches a row on: a row that
        // gets no entry stays out of sight.
        foreach (var row in PlayerDealList)
            row.Owner.SetActive(false);
        Slot1.Owner.SetActive(false);
        Slot2.Owner.SetActive(false);
        yield return RaidResults.UnderBanner(banner, window);
        SetPlayerInfo();
        // Without a generator there are no damage figures, so the rows stay hidden, but the
        // rewards and the way to town still follow.
        if (BossGenerator.bossGenerator.IfExists() is { } driver)
        {
            var table = RaidResults.DamageTable(driver.damageDealt, currentBossRoom, driver.TotalMonsterBossHP);
            // Stops at the shorter of the two: with 2 entries, rows 0 and 1 appear and the rest
            // stay hidden, while entries beyond the last row are dropped.
            for (var i = 0; i < table.Count && i < PlayerDealList.Length; i++)
                PlayerDealList[i].Show(table[i].Name, table[i].Damage);
        }
        // The gold is read only now, after the banner, and is turned into text once; a later
        // change does not reach the slot.
        Slot1.Show(Art.Sprite(Bundle.Icon, "Gold"), $"{BossGetGold}");
        yield return Wait.RealSeconds(BoxPause);
        Slot2.Show(Art.Sprite(Bundle.ItemMall, BoxSprite), "");
        yield return Wait.RealSeconds(HomePause);
        // Kept: a message over the result waits to be read before town, since the scene's change would take it away
        // unread, and with it the word that the server did not count the raid (fault: a failure shown as success).
        yield return Dialogs.UntilRead();
        // The lost raid's screen passes true here; only the won raid goes home without staying
        // connected.
        RaidResults.GoHome(staysConnected: false);
    }
}

/// <summary>One member's line of the clear: the name, then the damage and its share.</summary>
public sealed class RaidDealRow : Component
{
    [Bound]
    public Label NameText,
        DamageText;

    public static RaidDealRow Build() =>
        Kit.Part<RaidDealRow>(s =>
            Kit.Card(
                    s.NameText = Kit.Label(Style.Strong).Named("NameText").Aligned(Anchor.Left).FillWidth(),
                    s.DamageText = Kit.Label(Style.Strong).Named("DamageText")
                )
                .FillWidth()
        );

    public void Show(string name, string damage)
    {
        (NameText.Text, DamageText.Text) = (name, damage);
        // Switched on after the texts are set, since SetPlayerDeal has hidden the row beforehand.
        Owner.SetActive(true);
    }
}

/// <summary>A reward of the clear: its picture and what it says.</summary>
public sealed class RaidRewardSlot : Component
{
    [Bound]
    public Image Icon;

    [Bound]
    public Label Text;

    public static RaidRewardSlot Build() =>
        Kit.Part<RaidRewardSlot>(s =>
            Kit.Card(s.Icon = Kit.Icon(null, 72).Named("Icon"), s.Text = Kit.Label(Style.Title).Named("Text"))
                .Spaced(12)
                .FillWidth()
        );

    /// <summary>
    /// Either part may be blank: the box passes an empty text and shows its picture alone, and a
    /// null icon is accepted.
    /// </summary>
    public void Show(Sprite? icon, string text)
    {
        (Icon.Sprite, Text.Text) = (icon, text);
        Owner.SetActive(true);
    }
}

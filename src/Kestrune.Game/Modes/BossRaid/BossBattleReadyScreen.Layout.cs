namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The group's places in a row, the timer and the search beneath, and the queue's buttons.</summary>
partial class BossBattleReadyScreen
{
    [Bound]
    public SceneObject bossPlayerSlot;

    [Bound]
    public ReadySlot[] Slots;

    [Bound]
    public SceneObject startButton,
        readyButton,
        cancelButton,
        searchLabel;

    [Bound]
    public Label timer;

    [Template(Panel, Bundle.BossRaid)]
    static SceneObject Build() =>
        Kit.Popup<BossBattleReadyScreen>(
            "Raid",
            1100,
            560,
            s =>
                [
                    s.bossPlayerSlot = Kit.Row([
                            .. (s.Slots = Kit.Many(RaidTeam.MostMembers, ReadySlot.Build)).Select(slot => slot.Owner),
                        ])
                        .Spaced(16)
                        .Named("bossPlayerSlot"),
                    Kit.Row(
                            s.timer = Kit.Label("00:00", Style.Title).Named("Timer").Hidden(),
                            s.searchLabel = Kit.Label("Searching For Team", Style.Muted).Named("SearchLabel").Hidden(),
                            Kit.Spacer(),
                            s.readyButton = Kit.MainButton("Ready", s.OnReadyButtonClick).Named("ReadyButton"),
                            s.cancelButton = Kit.Button("Cancel", s.OnCancelButtonClick).Named("CancelButton").Hidden(),
                            s.startButton = Kit.MainButton("Start", s.OnStartButtonClick).Named("StartButton").Hidden(),
                            Kit.Button("Back", s.OnBackButtonClick).Named("BackButton").OnBackKey()
                        )
                        .Spaced(16)
                        .FillWidth(),
                ]
        );
}

/// <summary>A place of the group: name, level and class, with the own player's mark.</summary>
public sealed class ReadySlot : Component
{
    [Bound]
    public Label NameText,
        LevelText;

    [Bound]
    public Image ClassImage;

    /// <summary>The first mark, the button that views a member, and the second, the own player's.</summary>
    [Bound]
    public SceneObject OthersMark,
        OwnMark;

    int index;

    public static ReadySlot Build(int index)
    {
        var slot = Kit.Part<ReadySlot>(s =>
            Kit.Tile(
                    s.ClassImage = Kit.Portrait(null, 96).Named("ClassImage"),
                    s.NameText = Kit.Label(Style.Strong).Named("NameText"),
                    s.LevelText = Kit.Label(Style.Muted).Named("LevelText"),
                    s.OthersMark = Kit.SmallButton("Info", s.OnInfo).Named("InfoButton").Hidden(),
                    s.OwnMark = Kit.Chip("You", Palette.Gold).Named("OwnMark").Hidden()
                )
                .Spaced(8)
                .Sized(192, 300)
        );
        slot.index = index;
        return slot.Named($"ReadySlot{index}");
    }

    /// <summary>A member's name, level and class; the marks stay as they were.</summary>
    public ReadySlot Show(string name, int level, int gender)
    {
        NameText.Text = name;
        LevelText.Text = $"{Localization.Get("Lvl.")} {level}";
        (ClassImage.Sprite, ClassImage.Color) = (Art.Sprite(Bundle.Extras, $"{gender}"), Color.White);
        return this;
    }

    /// <summary>The own place: the first mark hidden, the second shown.</summary>
    public void MarkOwn()
    {
        OthersMark.SetActive(false);
        OwnMark.SetActive(true);
    }

    public void Clear()
    {
        (NameText.Text, LevelText.Text) = ("", "");
        (ClassImage.Sprite, ClassImage.Color) = (null, Color.White with { A = 0 });
        OthersMark.SetActive(false);
        OwnMark.SetActive(false);
    }

    // The other places are the members in the order their entries came, after the own one.
    void OnInfo() => Screens.Find<BossBattleReadyScreen>(BossBattleReadyScreen.Panel)?.OnViewOtherInfo(index - 1);
}

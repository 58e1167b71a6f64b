using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The kinds of monster that a run defeated, four at a time, with what each was worth.</summary>
public sealed class MonsterTally : Component
{
    const int Rows = 4;

    [Bound]
    MonsterTallyRow[] rows;

    [Bound]
    SceneObject arrowButton;

    int slotCounter;

    /// <summary>Of all kinds, also those beyond the first page.</summary>
    public static int Experience =>
        Enumerable.Range(0, Kinds).Sum(kind => CountOf(kind) * MonsterExperienceBonus[kind]);

    static int Kinds => MonsterOfficialSpawnCount.GetLength(1);

    public static MonsterTally Build() =>
        Kit.Part<MonsterTally>(s =>
            Kit.Column([
                    .. s.rows = Kit.Many(Rows, _ => MonsterTallyRow.Build().Hidden()),
                    s.arrowButton = Kit.Row(
                            Kit.IconButton(Icons.Left, s.OnLeftArrowButtonClick, Tone.Blue, 40),
                            Kit.IconButton(Icons.Right, s.OnRightArrowButtonClick, Tone.Blue, 40)
                        )
                        .Floating(Anchor.Bottom, 0, -32)
                        .Hidden(),
                ])
                .Spaced(4)
                .Aligned(Anchor.Top)
        );

    public static int CountOf(int kind) =>
        Enumerable.Range(0, MonsterOfficialSpawnCount.GetLength(0)).Sum(wave => MonsterOfficialSpawnCount[wave, kind]);

    public void ShowFrom(int first)
    {
        slotCounter = Math.Clamp(first, 0, Math.Max(0, Kinds - Rows));
        arrowButton.SetActive(Kinds > Rows);
        for (var row = 0; row < Math.Min(Rows, Kinds); row++)
            rows[row].Show(slotCounter + row);
    }

    void OnLeftArrowButtonClick() => Page(-1);

    void OnRightArrowButtonClick() => Page(1);

    void Page(int step)
    {
        ActiveScreen.PlayButtonSFX();
        ShowFrom(slotCounter + step);
    }
}

public sealed class MonsterTallyRow : Component
{
    const string PointsText = "+{0} Pts";

    static readonly Style Gain = Style.Small with { Color = Palette.Good };

    [Bound]
    Image icon;

    [Bound]
    Label count,
        title,
        points,
        experience;

    public static MonsterTallyRow Build() =>
        Kit.Part<MonsterTallyRow>(s =>
            Kit.Card(
                    s.icon = Kit.Icon(size: 52),
                    Kit.Column(
                            Kit.Row(
                                    s.title = Kit.Label(Style.Strong with { Size = 20 }).Aligned(Anchor.Left),
                                    s.count = Kit.Label(Style.Number)
                                )
                                .Spaced(4),
                            Kit.Row(s.points = Kit.Label(Gain).Aligned(Anchor.Left), s.experience = Kit.Label(Gain))
                                .Spaced(4)
                        )
                        .Spaced(0)
                )
                .Spaced(8)
                .Padded(new Insets(8, 4, 12, 6))
                .Tall(66)
                .Popping()
        );

    public void Show(int kind)
    {
        var (name, defeated) = (MonsterNameSpawn[kind], MonsterTally.CountOf(kind));
        var isBoss = MonsterKind.All.Any(known => known.Boss && known.Name == name);
        icon.Sprite = Art.Sprite(isBoss ? Bundle.StageBoss : Bundle.MonsterIcon, name);
        title.Text = Localization.Get(MonsterKind.TableNameOf(MonsterNames.BaseOf(name)));
        count.Text = $"×{defeated}";
        points.Text = string.Format(Localization.Get(PointsText), defeated * MonsterEventPoints[kind]);
        experience.Text = $"{defeated * MonsterExperienceBonus[kind]} EXP";
        SetActive(true);
    }
}

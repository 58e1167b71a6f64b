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

    /// <summary>
    /// The stage result's way: the first page takes a stage boss's picture from the bosses' own, and the arrows tap.
    /// The defence's result shows every kind by its monster icon and pages in silence.
    /// </summary>
    public bool picksBossIcons = true,
        arrowsTap = true;

    int slotCounter;

    /// <summary>Of the kinds on the first page only: those paged to are shown, not counted.</summary>
    public static int Experience =>
        Enumerable.Range(0, Math.Min(Rows, Kinds)).Sum(kind => CountOf(kind) * MonsterExperienceBonus[kind]);

    static int Kinds => MonsterOfficialSpawnCount.GetLength(1);

    public static MonsterTally Build(bool picksBossIcons = true, bool arrowsTap = true) =>
        Kit.Part<MonsterTally>(s =>
        {
            (s.picksBossIcons, s.arrowsTap) = (picksBossIcons, arrowsTap);
            return Kit.Column([
                    .. s.rows = Kit.Many(Rows, _ => MonsterTallyRow.Build().Hidden()),
                    s.arrowButton = Kit.Row(
                            Kit.IconButton(Icons.Left, s.OnLeftArrowButtonClick, Tone.Blue, 40),
                            Kit.IconButton(Icons.Right, s.OnRightArrowButtonClick, Tone.Blue, 40)
                        )
                        .Floating(Anchor.Bottom, 0, -32)
                        .Hidden(),
                ])
                .Spaced(4)
                .Aligned(Anchor.Top);
        });

    public static int CountOf(int kind) =>
        Enumerable.Range(0, MonsterOfficialSpawnCount.GetLength(0)).Sum(wave => MonsterOfficialSpawnCount[wave, kind]);

    /// <summary>The first page, with the arrows, which are there whether or not there is more to page to.</summary>
    public void ShowFirst()
    {
        slotCounter = 0;
        arrowButton.SetActive(true);
        for (var row = 0; row < Math.Min(Rows, Kinds); row++)
            rows[row].Show(row, picksBossIcons);
    }

    public void OnLeftArrowButtonClick()
    {
        Tap();
        if (slotCounter >= 1)
            Page(slotCounter - 1);
    }

    public void OnRightArrowButtonClick()
    {
        Tap();
        if (Kinds > Rows && slotCounter < Kinds - Rows)
            Page(slotCounter + 1);
    }

    void Tap()
    {
        if (arrowsTap)
            ActiveScreen.PlayButtonSFX();
    }

    /// <summary>A paged row keeps its colours, and shows the kind by its spawn name and plain icon.</summary>
    void Page(int first)
    {
        slotCounter = first;
        for (var kind = slotCounter; kind < slotCounter + Rows && kind < Kinds; kind++)
            rows[kind - slotCounter].ShowPaged(kind);
    }
}

public sealed class MonsterTallyRow : Component
{
    static readonly Style Gain = Style.Small with { Color = Color.Green };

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

    public void Show(int kind, bool picksBossIcons = true)
    {
        var key = MonsterNames.BaseOf(MonsterNameSpawn[kind]);
        var isBoss = picksBossIcons && MonsterKind.All.Any(known => known.Boss && known.Name == key);
        Fill(kind, Art.Sprite(isBoss ? Bundle.StageBoss : Bundle.MonsterIcon, key), Localization.Get(key));
        SetActive(true);
    }

    public void ShowPaged(int kind) =>
        Fill(kind, Art.Sprite(Bundle.MonsterIcon, MonsterNameSpawn[kind]), PagedName(MonsterNameSpawn[kind]));

    /// <summary>
    /// The spawn name as it stands. Kept: the Korean game names the kind in its own words. As it stands, a paged row
    /// told a Korean player the monster in English (fault: a plainly wrong result).
    /// </summary>
    static string PagedName(string spawned) =>
        Localization.IsKorean ? Localization.Get(MonsterNames.BaseOf(spawned)) : spawned;

    /// <summary>
    /// The count bare, and the gains as "+30 Pts" and "3 EXP". Kept: the Korean game writes them in its own words. As
    /// they stand, a Korean player read the gains in English (fault: a plainly wrong result).
    /// </summary>
    void Fill(int kind, Sprite? picture, string name)
    {
        var defeated = MonsterTally.CountOf(kind);
        (icon.Sprite, title.Text, count.Text) = (picture, name, $"{defeated}");
        points.Text = Localization.Format("+{0} Pts", defeated * MonsterEventPoints[kind]);
        experience.Text = Localization.Format("{0} EXP", defeated * MonsterExperienceBonus[kind]);
    }
}

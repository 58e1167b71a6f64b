namespace Kestrune.Game.Modes.WorldMap.Departure;

/// <summary>The monsters of a stage, over its start window.</summary>
public sealed class MonsterList : Component
{
    const int Most = 5;

    [Bound]
    public Image[] icons;

    [Bound]
    public Label[] names;

    public static MonsterList Build() =>
        Kit.Part<MonsterList>(s =>
        {
            s.icons = Kit.Many(Most, _ => Kit.Icon(size: 128));
            s.names = Kit.Many(Most, _ => Kit.Label(Style.Strong).Wide(160));
            var tiles = Kit.Many(Most, i => Kit.Tile(s.icons[i], s.names[i]));
            return Kit.Scrim(Kit.Window("Monsters", Kit.Row([.. tiles]), Kit.Button("Close", s.OnCloseClick)));
        });

    /// <param name="stageNumber">Counted from 0.</param>
    public static string MonsterDataLoad(int stageNumber) =>
        Join(
            JsonView
                .Parse(Art.Load<TextAsset>(Bundle.Json, "StageMonster")?.Text ?? "[]")
                .Where(entry => entry["stage"].Int == stageNumber + 1)
                .Select(entry => entry["monster"].Text)
        );

    /// <summary>
    /// The names joined by ",". A name is left out only where the list so far is that very name, so "A", "A", "B",
    /// "A" make "A,B,A"; no names make the empty text, which still shows one row.
    /// </summary>
    public static string Join(IEnumerable<string> names)
    {
        var monsters = "";
        foreach (var name in names)
            if (monsters == "")
                monsters = name;
            else if (monsters != name)
                monsters += "," + name;
        return monsters;
    }

    public void Show(int stage)
    {
        var monsters = MonsterDataLoad(stage).Split(',');
        foreach (var (row, icon) in icons.Index())
        {
            icon.Owner.Parent!.SetActive(row < monsters.Length);
            if (row < monsters.Length)
                (icon.Sprite, names[row].Text) = (
                    IconOf(monsters[row]),
                    Localization.Get(MonsterKind.TableNameOf(monsters[row]))
                );
        }
        Owner.SetActive(true);
    }

    static Sprite? IconOf(string name) =>
        Art.Sprite(
            MonsterKind.All.Any(kind => kind.Boss && kind.Name == name) ? Bundle.StageBoss : Bundle.MonsterIcon,
            name
        );

    void OnCloseClick()
    {
        ActiveScreen.PlayButtonSFX();
        Owner.SetActive(false);
    }
}

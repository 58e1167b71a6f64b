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

    /// <summary>Each kind once.</summary>
    /// <param name="stageNumber">Counted from 0.</param>
    public static IEnumerable<string> MonsterDataLoad(int stageNumber) =>
        JsonView
            .Parse(Art.Load<TextAsset>(Bundle.Json, "StageMonster")?.Text ?? "[]")
            .Where(entry => entry["stage"].Int == stageNumber + 1)
            .Select(entry => entry["monster"].Text)
            .Distinct();

    public void Show(int stage)
    {
        var monsters = MonsterDataLoad(stage).ToList();
        foreach (var (row, icon) in icons.Index())
        {
            icon.Owner.Parent!.SetActive(row < monsters.Count);
            if (row < monsters.Count)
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

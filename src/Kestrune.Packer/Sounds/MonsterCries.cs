using System.Globalization;

namespace Kestrune.Packer.Sounds;

/// <summary>Writes the recipes of every monster's cries: its family of body gives the throat, its height the pitch.</summary>
static class MonsterCries
{
    const string Looks = "creatures/kinds.txt";
    const float PlainHeight = 3;

    // A giant's voice drops less than the giant grows.
    const float PitchByHeight = -0.55f;

    /// <summary>Each cry, the motifs it is made of (% stands for the throat), and how it departs from the monster's pitch.</summary>
    static readonly (string Action, string Motifs, float Pitch, int Level)[] Cries =
    [
        ("Hit", "%Hit", 1, -5),
        ("Dying", "%Death", 1, -2),
        ("Attack1", "%Hit,lunge", 0.8f, -7),
        ("Attack2", "%Hit,lunge", 0.68f, -7),
        ("Skill", "%Hit,surge", 0.75f, -4),
    ];

    static readonly (string Action, string Motifs, float Pitch, int Level)[] BossCries =
    [
        ("Attack3", "%Hit,lunge,quake", 0.7f, -2),
        ("Skill1", "%Hit,surge,quake", 0.75f, -2),
        ("Skill2", "%Death,surge", 1.1f, -2),
        ("Skill3", "%Death,surge,quake", 0.9f, -2),
    ];

    public static IEnumerable<SourceFile> Recipes(ContentFolder content) =>
        from looks in content.Files("creatures", Path.GetFileName(Looks))
        let families = SourceLine.Split(Looks, looks.Text).ToDictionary(line => line.Verb, line => line[1])
        select new SourceFile(
            Looks,
            string.Join(
                '\n',
                MonsterKind
                    .All.Concat(MonsterKind.Summoned)
                    .DistinctBy(kind => kind.BaseName)
                    .SelectMany(kind => RecipesOf(kind, ThroatOf(families[kind.Name.Replace(" ", "")], kind)))
            )
        );

    static IEnumerable<string> RecipesOf(MonsterKind kind, string throat) =>
        from cry in kind.Boss ? Cries.Concat(BossCries) : Cries
        from home in HomesOf(kind)
        let pitch = cry.Pitch * MathF.Pow(kind.Height / PlainHeight, PitchByHeight)
        select string.Create(
            CultureInfo.InvariantCulture,
            $"effect {home.Prefix}{kind.BaseName}{cry.Action} like={cry.Motifs.Replace("%", throat)} pitch={pitch:0.##} level={cry.Level} bundle={home.Bundle}"
        );

    /// <summary>The sound pool tells a clip's bundle by the start of its name. A boss is also heard as a plain monster.</summary>
    static (string Prefix, string Bundle)[] HomesOf(MonsterKind kind) =>
        kind.Boss ? [("StageBoss", Bundle.StageBoss), ("", Bundle.Sounds)]
        : kind.IsOfLastAreas ? [("NewMonster", Bundle.StageMonster)]
        : [("", Bundle.Sounds)];

    static string ThroatOf(string family, MonsterKind kind) =>
        family switch
        {
            "blob" => "slime",
            "insect" => "insect",
            "plant" or "tree" => "plant",
            "spirit" => "spirit",
            _ when kind.Name.Contains("Golem") => "rock",
            "biped" or "flyer" when kind.Height < PlainHeight => "critter",
            _ => "brute",
        };
}

/*
 * Shows a companion kind's table row as a page: stars, stat ranges, skill, a live figure and a
 * text on where to get it. Build creates the window and sets every bound control, so it has to run
 * before ShowInfo, which then fills the page and can be called again for another kind. ShowInfo
 * keeps the row in companionInfo, has SetActivePetObject swap the figure, and ends with
 * SetDropDescription, which reads the row back from that field. DropText and StageName are static
 * and touch no control, so they work without a page.
 */
using System.Globalization;
using System.Text;

namespace Kestrune.Game.Companions.Collection;

/// <summary>The album's page of one kind, from the game's tables rather than from a companion held: its figure,
/// stars, the ranges of its stats, its skill and where it is had.</summary>
public sealed class DictionaryCompanionScreen : Component
{
    /// <summary>
    /// Second choice, used when the skill bundle has no sprite under the skill's own name. If this
    /// one is missing too, the icon of the companion's type stands in.
    /// </summary>
    const string FallbackSkillIcon = "Razor Claw";
    /// <summary>
    /// Scales only the low end of the damage range, and the cast then cuts the fraction: a lowest
    /// attack of 101 gives 80.8 and shows as 80.
    /// </summary>
    const float LowestDamageShare = 0.8f;
    const float FigureScale = 44;
    const string StoreLine = "Can be obtained through a companion purchase at the store";

    [Bound]
    SceneObject petSpawner;

    [Bound]
    StarRow petGradeIconList;

    [Bound]
    Label petNameLabel,
        hpValueLabel,
        defValuveLabel,
        critRateValueLabel,
        critDamageMultiplierValueLabel,
        damageValueLabel,
        skillNameLabel,
        skillDescriptionLabel,
        dropDescriptionLabel;

    [Bound]
    Image skillIconSprite;

    /// <summary>
    /// Starts as a blank row rather than null, so that SetDropDescription has something to read
    /// before the first ShowInfo.
    /// </summary>
    public DictionaryCompanionInfo companionInfo = new();

    public SceneObject PetSpawner
    {
        get => petSpawner;
        set => petSpawner = value;
    }

    public Label DropDescription => dropDescriptionLabel;

    public void ShowInfo(DictionaryCompanionInfo info)
    {
        // Must come before SetDropDescription below, which takes its row from this field and not
        // from the argument.
        companionInfo = info;
        ResetGrade();
        petGradeIconList.Show(info.Companion_Grade_ID);
        petNameLabel.Text = Localization.Get(info.Companion_Name);
        // The raw Skill_Name is both the text key here and the sprite name below, so renaming a
        // skill in the table affects both lookups.
        skillNameLabel.Text = Localization.Get(info.Skill_Name);
        (skillIconSprite.Sprite, skillIconSprite.Color) = (
            Art.Sprite(Bundle.PetSkill, info.Skill_Name)
                ?? Art.Sprite(Bundle.PetSkill, FallbackSkillIcon)
                ?? Art.Sprite(Bundle.Icon, CollectionScreen.TypeIconOf(info.Companion_Type_ID)),
            Color.White
        );
        hpValueLabel.Text = $"{info.HP_Min} - {info.HP_Max}";
        defValuveLabel.Text = $"{info.DEF_Min} - {info.DEF_Max}";
        critRateValueLabel.Text = $"{Short(info.CRIT_Rate_Min)}% - {Short(info.CRIT_Rate_Max)}%";
        critDamageMultiplierValueLabel.Text = "0%";
        skillDescriptionLabel.Text = Localization.Get(info.Skill_Desc);
        damageValueLabel.Text = $"{(int)(info.Attack_Min_Min * LowestDamageShare)} - {info.Attack_Min_Max}";
        SetActivePetObject(info);
        // The box is open to callers through PetSpawner and may have been hidden, so each showing
        // turns it on again.
        petSpawner.SetActive(true);
        SetDropDescription();
    }

    public void ResetGrade() => petGradeIconList.Show(0);

    public void SetActivePetObject(DictionaryCompanionInfo info)
    {
        // Walks a copy, because destroying a figure changes the children being listed. Clearing
        // comes before the template lookup, so a kind without a template leaves the box empty
        // instead of showing the previous kind.
        foreach (var figure in petSpawner.Children.ToArray())
            figure.DestroyNow();
        if (TemplateRegistry.Find(info.Companion_Name + InventoryFigures.Suffix) is not { } template)
            return;
        var shown = template.Instantiate(Vector3.Zero);
        shown.SetParent(petSpawner, keepWorldPlace: false);
        (shown.LocalPosition, shown.LocalScale) = (Vector3.Zero, new Vector3(FigureScale));
    }

    public void SetDropDescription() => dropDescriptionLabel.Text = DropText(companionInfo);

    /// <summary>" - Obtain stage : 1-2, 1-9", then what its evolution takes, then the shop in yellow.</summary>
    public static string DropText(DictionaryCompanionInfo info)
    {
        var tables = GameDictionary.Instance;
        var text = new StringBuilder();
        // Matches keep the table's order and are not merged, so a stage listed twice for a kind is
        // named twice.
        var drops = tables.stageDropCompInfoList.FindAll(drop => drop.Equipment_ID == info.Companion_ID);
        if (drops.Count > 0)
        {
            text.Append(" - ").Append(Localization.Get("Obtain stage")).Append(" : ");
            text.AppendJoin(", ", drops.Select(drop => StageName(drop.Stage_Number)));
            text.Append('\n');
        }
        // Both rows are needed: the evolution whose result is this kind, and the kind it consumes.
        // If either is missing, the whole evolution line is left out.
        if (
            tables.companionEvolveInfoList.Find(evolve => evolve.Pet_Evolve_ID == info.Companion_ID) is { } evolve
            && tables.companionInfoList.Find(kind => kind.Companion_ID == evolve.Pet_Evolve_ReqPetID) is { } required
        )
        {
            text.Append(" - ")
                .Append(Localization.Get("Material for evolution"))
                .Append(" : ")
                .Append(Localization.Get("Max strengthen"))
                .Append(' ')
                .Append(Localization.Get(required.Companion_Name))
                .Append("(2)");
            // Stones are named only from the highest grade up; below it the line ends after the
            // required companion and its "(2)".
            if (info.Companion_Grade_ID >= CollectionAlbum.HighestGrade)
                text.Append(", ")
                    .Append(Localization.Get(tables.GetEvolutionStoneNameFromType(info.Companion_Type_ID)))
                    .Append($"({EvolutionStones.CountFor(info.Companion_Grade_ID)})");
            text.Append('\n');
        }
        // The full stop is added only when the store is the sole source. It is part of the key
        // given to Localization.Get, so the two forms are looked up as separate texts.
        var store = text.Length == 0 ? StoreLine + "." : StoreLine;
        text.Append("<color=yellow> - ").Append(Localization.Get(store)).Append("</color>\n");
        // The text ends with the store line's closing tag and a line break at this point, so the
        // trim takes off just that break.
        return text.ToString().TrimEnd(' ', ',', '\n');
    }

    /// <summary>Stage 16 is "2-1".</summary>
    public static string StageName(int number) =>
        $"{StageRules.Area(number - 1)}-{(number - 1) % StageRules.StagesPerArea + 1}";

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign whatever the device's language, and
    /// whole values show no decimals: 2.5 gives "2.5" and 3 gives "3".
    /// </summary>
    static string Short(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Narrow enough to open right of the album's middle and stay on the screen.</summary>
    const float PageWidth = 600;

    public static DictionaryCompanionScreen Build(Action onClose) =>
        Kit.Part<DictionaryCompanionScreen>(s =>
        {
            s.petSpawner = Ui.Box("PetSpawner");
            s.skillIconSprite = Kit.Icon(null, 64).Named("SkillIcon");
            s.dropDescriptionLabel = Kit.Paragraph("", Style.Small).Named("DropDescription").Wide(PageWidth - 110);
            // The out arguments run damage, crit rate, crit multiplier, unlike the order of the
            // fields. They are all labels, so a swapped pair would still compile and put values in
            // the wrong rows.
            var stats = CompanionStatRows.Build(
                290,
                out s.hpValueLabel,
                out s.defValuveLabel,
                out s.damageValueLabel,
                out s.critRateValueLabel,
                out s.critDamageMultiplierValueLabel
            );
            return Kit.Window(
                    Kit.Row(
                            Kit.Column(
                                    Kit.Stage(s.petSpawner).Sized(196, 230),
                                    s.petGradeIconList = Kit.Stars(most: 6, size: 26)
                                )
                                .Spaced(4),
                            Kit.Column(
                                    Kit.Heading(s.petNameLabel = Kit.Label(Style.Heading).Named("PetName")),
                                    Kit.Inset(stats),
                                    Kit.Card(
                                        s.skillIconSprite,
                                        Kit.Column(
                                                s.skillNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                                                s.skillDescriptionLabel = Kit.Paragraph("", Style.Small).Wide(250)
                                            )
                                            .Spaced(2)
                                    )
                                )
                                .Spaced(8)
                        )
                        .Spaced(16),
                    Kit.Inset(s.dropDescriptionLabel)
                )
                .Closable(onClose)
                .Named("CompanionInfoScreen");
        });
}

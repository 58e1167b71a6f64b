using Kestrune.Game.Items.Requirements;

namespace Kestrune.Game.Companions.Collection;

/// <summary>Below the album's row: how the selected kind is had, as a sum. The kind it evolves from (or any kind of the
/// grade below, or the shop), plus the stones, makes the kind; a hint says it in words.</summary>
public sealed class CollectionRequirement : Component
{
    public const string defaultRequirementIconNone = "collection requirement none";
    const int Pair = 2;
    const float SlotSide = 112;

    /// <summary>The layouts of the sum: one star shows the kind alone, the others the kind from what it needs.</summary>
    public const int OneStarLayout = 0,
        NormalLayout = 1,
        MaterialLayout = 2;

    /// <summary>How far the kind and the equals sign move left when the stones, or the kind it comes from as well, drop
    /// out of the sum.</summary>
    public const float MaterialShift = -160,
        OneStarShift = -210;

    /// <summary>From one place of the sum to the next: the kind, a sign, the stones, a sign, the kind it makes.</summary>
    const float Pitch = 80;

    /// <summary>The places of the kind's slot and of the equals sign in each layout.</summary>
    public readonly Vector2[] companionReqNormalPos = new Vector2[2],
        companionReqMatPos = new Vector2[2],
        companionReqOneStarPos = new Vector2[2];

    [Bound]
    public Image[] companionRequirement,
        companionTypeRequirement;

    [Bound]
    public StarRow[] companionStarRequirement;

    [Bound]
    public Label[] companionAmtRequirement;

    [Bound]
    public Label plusImage,
        equalImage,
        maxLabel,
        bottomEvolveDesc;

    [Bound]
    public Button requiredInfoButton;

    /// <summary>What the first slot's tap leads to.</summary>
    public (string Name, int Grade, bool ManyRequirements, bool StoreOnly) companionNavigation;

    /// <summary>What the second slot's tap leads to.</summary>
    public string materialNavigation = "";

    public bool ShowsPlaceholder => companionRequirement[0].Sprite?.Name == defaultRequirementIconNone;

    static CollectionScreen? Screen => Screens.Find<CollectionScreen>(CollectionScreen.Panel);

    /// <summary>The category frame of a grade: plain below two stars, none above six.</summary>
    public static Sprite? GetCategory(int starvalue) =>
        starvalue <= 6 ? ItemCell.FrameOf(Math.Max(1, starvalue)) : null;

    SceneObject[] Moving => [companionTypeRequirement[2].Owner, equalImage.Owner];

    /// <summary>Takes the layouts from where the template placed the kind and the equals sign.</summary>
    public void InitCompanionReqPos()
    {
        foreach (var (i, item) in Moving.Index())
        {
            companionReqNormalPos[i] = item.Box.Offset;
            companionReqMatPos[i] = item.Box.Offset + new Vector2(MaterialShift, 0);
            companionReqOneStarPos[i] = item.Box.Offset + new Vector2(OneStarShift, 0);
        }
    }

    public void SetCompanionReqPos(int type)
    {
        if (type is < OneStarLayout or > MaterialLayout)
            return;
        var places = type switch
        {
            OneStarLayout => companionReqOneStarPos,
            NormalLayout => companionReqNormalPos,
            _ => companionReqMatPos,
        };
        foreach (var (i, item) in Moving.Index())
            item.Box.Offset = places[i];
        var showsFirst = type != OneStarLayout;
        companionTypeRequirement[0].SetActive(showsFirst);
        equalImage.SetActive(showsFirst);
    }

    public void ResetStarGradeReq()
    {
        foreach (var stars in companionStarRequirement)
            stars.Show(0);
    }

    /// <param name="kindAt">The name of the kind at a place of the album.</param>
    public void Draw(CompanionInfo card, Func<int, string> kindAt)
    {
        var (grade, nav) = (card.CompanionStar, card.NavIndex);
        var fromStore = nav == Script.Companions.FromStore;
        ResetStarGradeReq();
        int offset;
        if (grade == 2 || fromStore)
        {
            SetIcon(0, Art.Sprite(Bundle.Collection, defaultRequirementIconNone));
            Screen.IfExists()?.WillRedirect = false;
            if (fromStore)
            {
                maxLabel.SetActive(false);
                companionAmtRequirement[0].Text = "";
            }
            else
            {
                companionAmtRequirement[0].Text = $"{Pair}";
                companionTypeRequirement[0].Sprite = GetCategory(grade - 1);
                companionNavigation = (card.CompanionName, grade, true, false);
                maxLabel.SetActive(true);
                companionAmtRequirement[0].SetActive(true);
            }
            offset = 1;
        }
        else
        {
            var required = grade == 1 ? card.CompanionName : kindAt(card.RequirementIndex);
            Screen.IfExists()?.WillRedirect = grade >= 3;
            maxLabel.SetActive(grade != 1);
            companionAmtRequirement[0].SetActive(grade != 1);
            offset = grade == 1 ? 0 : 1;
            SetIcon(0, Art.Sprite(Bundle.PetIcon, required));
            companionAmtRequirement[0].Text = $"{Pair}";
            companionTypeRequirement[0].Sprite = GetCategory(card.RequirementStar);
            companionNavigation = (required, grade, false, false);
            SetIcon(1, Art.Sprite(Bundle.Material, card.CompanionMaterial));
            companionAmtRequirement[1].Text = $"{EvolutionStones.CountFor(CollectionAlbum.HighestGrade)}";
            materialNavigation = card.CompanionMaterial;
        }
        SetIcon(2, Art.Sprite(Bundle.PetIcon, card.CompanionName));
        companionTypeRequirement[2].Sprite = GetCategory(grade);
        companionStarRequirement[0].Show(fromStore ? 0 : grade - offset);
        companionStarRequirement[2].Show(grade);
        companionTypeRequirement[0].SetActive(true);
        var showsMaterial = grade >= CollectionAlbum.HighestGrade && !fromStore;
        companionTypeRequirement[1].SetActive(showsMaterial);
        plusImage.SetActive(showsMaterial);
        if (grade >= CollectionAlbum.HighestGrade && fromStore)
            companionNavigation = (card.CompanionName, grade, false, true);
        SetCompanionReqPos(showsMaterial ? NormalLayout : MaterialLayout);
        if (grade == 1)
            SetCompanionReqPos(OneStarLayout);
        requiredInfoButton.SetActive(!ShowsPlaceholder && grade != 1);
        bottomEvolveDesc.SetActive(true);
        SetBottomEvolveDesc(grade);
    }

    public void SetBottomEvolveDesc(int grade)
    {
        var key = grade switch
        {
            1 => "Can be obtained on an adventure stage",
            2 => "if You can evolve (combine) the same colleague, you can acquire a second-star colleague randomly",
            >= 3 and <= 6 when ShowsPlaceholder => "Can be obtained through a companion purchase at the store.",
            >= 3 and <= 6 => "by same companion Can be obtained through evolution (synthesis)",
            _ => null,
        };
        if (key is not null)
            bottomEvolveDesc.Text = Localization.Get(key);
    }

    void SetIcon(int slot, Sprite? sprite) =>
        (companionRequirement[slot].Sprite, companionRequirement[slot].Color) = (sprite, Color.White);

    /// <summary>The kind it evolves from: the row runs to it, or the ways to any kind of the grade below open.</summary>
    public void OnCompanionRequirementClick()
    {
        ActiveScreen.PlayButtonSFX();
        if (Screen is not { } screen)
            return;
        var redirectsTo =
            screen.WillRedirect && screen.selected_comp_info is { RequirementIndex: >= 0 } card
                ? card.RequirementIndex
                : -1;
        if (redirectsTo < 0 && companionNavigation.Name == "")
            return;
        // The row's figures, its background and its highlight go quiet first, whether the row then runs to the
        // required kind or the ways to it open over the row.
        screen.Quieten();
        if (redirectsTo >= 0)
        {
            screen.SelectComp(redirectsTo);
            return;
        }
        var (name, grade, _, storeOnly) = companionNavigation;
        RequirementNavScreen
            .Open()
            .InitializeCompanionRequirementNavValues(name, grade, CategoryName(grade), storeOnly);
    }

    public void OnMaterialRequirementClick()
    {
        ActiveScreen.PlayButtonSFX();
        if (materialNavigation is "" or AlbumEntry.None || Screen is not { } screen)
            return;
        screen.Quieten();
        RequirementNavScreen.Open().InitializeRequirementNavValues(materialNavigation);
    }

    static string CategoryName(int grade) => ItemString.itemBackground[Math.Clamp(grade - 1, 1, 6)];

    public static CollectionRequirement Build(Action onOwnInfo, Action onRequiredInfo) =>
        Kit.Part<CollectionRequirement>(s =>
        {
            s.companionRequirement = Kit.Many(3, slot => Kit.Icon(null, SlotSide * 0.8f).Named($"Requirement{slot}"));
            s.companionStarRequirement = Kit.Many(3, _ => Kit.Stars(most: 6, size: 18));
            s.companionAmtRequirement = Kit.Many(3, slot => Kit.Label(Style.Number).Named($"RequirementAmount{slot}"));
            s.companionTypeRequirement = Kit.Many(3, slot => Slot(s, slot));
            s.maxLabel = Kit.Label("Max", Style.Bad).Named("MaxMark").Pinned(Anchor.TopLeft, 6, -2);
            s.companionTypeRequirement[0].Holding(s.maxLabel);
            s.companionTypeRequirement[0].Owner.OnTap(s.OnCompanionRequirementClick);
            s.companionTypeRequirement[1].Owner.OnTap(s.OnMaterialRequirementClick);
            s.bottomEvolveDesc = Kit.Paragraph("", Style.Small).Named("EvolveHint").Wide(420);
            s.requiredInfoButton = Kit.SmallButton("Material Info", onRequiredInfo, Tone.Slate)
                .Named("RequiredInfoButton");
            return Kit.Inset(
                    Kit.Area(
                        560,
                        SlotSide,
                        s.companionTypeRequirement[0].At(-2 * Pitch, 0),
                        (s.plusImage = Sign("+", "Plus")).At(-Pitch, 0),
                        s.companionTypeRequirement[1].At(0, 0),
                        (s.equalImage = Sign("=", "Equals")).At(Pitch, 0),
                        s.companionTypeRequirement[2].At(2 * Pitch, 0)
                    ),
                    Kit.Column(
                            s.bottomEvolveDesc,
                            Kit.Row(
                                    Kit.SmallButton("Info", onOwnInfo, Tone.Blue).Named("InfoButton"),
                                    s.requiredInfoButton
                                )
                                .Spaced(12)
                        )
                        .Spaced(10)
                )
                .Named("RequirementArea");
        });

    static Image Slot(CollectionRequirement s, int slot) =>
        Ui.Image($"RequirementSlot{slot}", Frames.Slot)
            .Sized(SlotSide, SlotSide)
            .Holding(
                s.companionRequirement[slot].Pinned(Anchor.Center, 0, 6),
                s.companionStarRequirement[slot].Pinned(Anchor.Bottom, 0, 4),
                s.companionAmtRequirement[slot].Pinned(Anchor.TopRight, -8, -2)
            );

    static Label Sign(string text, string name) => Kit.Label(text, Style.Title).Named(name);
}

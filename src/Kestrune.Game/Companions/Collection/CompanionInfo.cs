namespace Kestrune.Game.Companions.Collection;

/// <summary>A card of the album's row: a kind's figure if the player holds one, else its shadow, with its stars,
/// name, role and copies. It keeps what the row and the requirement area need of its kind.</summary>
public sealed class CompanionInfo : Component
{
    public const float Width = 204;
    public const float Height = 300;
    const float FigureSize = 160;

    [Bound]
    public Image companionParent,
        companionTypes,
        companionSelectAnim;

    [Bound]
    public StarRow companionGrade;

    [Bound]
    public Label companionName,
        companionAmountLabel;

    [Bound]
    public Button premiumSkillPreviewButton;

    public int CompanionIndex { get; set; }
    public string CompanionName { get; set; } = "";
    public int CompanionStar { get; set; }
    public int ContainerIndex { get; set; }
    public int StageAvail { get; set; }
    public int MatStageAvail { get; set; }
    public int RequirementIndex { get; set; } = -1;
    public int RequirementStar { get; set; } = 1;
    public bool HasCompanionMaterial { get; set; }
    public string CompanionMaterial { get; set; } = "";
    public int MatAmtNeeded { get; set; }
    public int NavIndex { get; set; }
    public bool IsCompanionFirst { get; set; }
    public bool IsCompanionLast { get; set; }
    public bool IsFromPremium { get; set; }
    public int CompanionRedirectIndex { get; set; }

    static CollectionScreen? Screen => Screens.Find<CollectionScreen>(CollectionScreen.Panel);

    /// <summary>The figure under the picture, if the kind is held.</summary>
    public SceneObject? Figure => companionParent.Owner.Children is [var first, ..] ? first : null;

    public void Clear()
    {
        companionParent.Enabled = false;
        foreach (var figure in companionParent.Owner.Children.ToArray())
            figure.DestroyNow();
        companionGrade.Show(0);
        companionSelectAnim.SetActive(false);
        companionName.Text = companionAmountLabel.Text = "";
        companionTypes.Sprite = null;
        premiumSkillPreviewButton.SetActive(false);
    }

    /// <summary>A held kind stands as its figure; another shows its shadow.</summary>
    public void ShowKind(string name, bool owned)
    {
        if (owned && TemplateRegistry.Find(name + InventoryFigures.CollectionSuffix) is { } template)
        {
            var figure = template.Instantiate(Vector3.Zero);
            figure.SetParent(companionParent.Owner, keepWorldPlace: false);
            figure.LocalScale = new Vector3(CollectionScreen.FigureScale);
            return;
        }
        (companionParent.Sprite, companionParent.Color, companionParent.Enabled) = (
            Art.Sprite(Bundle.CompanionDim, name + "Dim"),
            Color.White,
            true
        );
    }

    public void onCompanionClick() => Screen.IfExists()?.OnCardTap(this);

    public void OnSkillPreview() => Screen.IfExists()?.OnPremiumCompanionSkillPreview(this);

    public static CompanionInfo Build(int index) =>
        Kit.Part<CompanionInfo>(s =>
        {
            s.companionSelectAnim = Kit.Picture(Frames.CardSelected).Named("Selection").Stretched(-6).Hidden();
            s.companionParent = Ui.Image("Picture", null).Sized(FigureSize, FigureSize);
            s.companionParent.TakesTaps = false;
            var stage = Kit.Stage(Ui.Box("Feet", s.companionParent.Pinned(Anchor.Bottom)))
                .Sized(FigureSize + 20, FigureSize + 20);
            s.companionName = Kit.Label(Style.Strong).Named("CompanionName").Wide(Width - 20);
            s.companionName.MinFontSize = 16;
            return Ui.Image($"Card{index}", Frames.Card)
                .Sized(Width, Height)
                .Holding(
                    s.companionSelectAnim,
                    Kit.Column(
                            stage,
                            s.companionGrade = Kit.Stars(most: 6, size: 26),
                            s.companionName,
                            Kit.Row(
                                    s.companionTypes = Kit.Icon(null, 36).Named("CompanionType"),
                                    s.companionAmountLabel = Kit.Label(Style.Number).Named("CompanionAmount")
                                )
                                .Spaced(8)
                        )
                        .Spaced(2)
                        .Pinned(Anchor.Top, 0, -8),
                    s.premiumSkillPreviewButton = Kit.IconButton(Icons.Play, s.OnSkillPreview, Tone.Gold, 52)
                        .Named("SkillPreviewButton")
                        .Pinned(Anchor.TopRight, -8, -8)
                        .Hidden()
                )
                .OnTap(s.onCompanionClick);
        });
}

namespace Kestrune.Game.Companions.Collection;

/// <summary>A card of an album: a kind's figure if the player holds one, else its shadow, with its stars, name, role
/// and copies, a highlight while it is selected and, from five stars, a button that previews its skill.</summary>
public abstract class AlbumCard : Component
{
    public const float Width = 204;
    public const float Height = 300;
    const float FigureSize = 160;
    public const float FigureScale = 40;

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

    public string CompanionName { get; set; } = "";
    public int CompanionStar { get; set; }
    public int ContainerIndex { get; set; }
    public int StageAvail { get; set; }
    public bool IsCompanionFirst { get; set; }
    public bool IsCompanionLast { get; set; }

    /// <summary>The figure under the picture, if the kind is held.</summary>
    public SceneObject? Figure => companionParent.Owner.Children is [var first, ..] ? first : null;

    public void Clear()
    {
        (companionParent.Sprite, companionParent.Enabled) = (null, false);
        foreach (var figure in companionParent.Owner.Children.ToArray())
            figure.DestroyNow();
        companionGrade.Show(0);
        companionSelectAnim.SetActive(false);
        companionName.Text = companionAmountLabel.Text = "";
        companionTypes.Sprite = null;
        premiumSkillPreviewButton.SetActive(false);
    }

    /// <summary>Shows the kind, its stars and its copies; the preview button from five stars on.</summary>
    public void ShowKind(AlbumEntry entry, string shownName)
    {
        ShowFigure(entry);
        (CompanionName, CompanionStar) = (entry.Name, entry.Grade);
        companionName.Text = shownName;
        companionGrade.Show(entry.Grade);
        companionAmountLabel.Text = $"X {entry.Copies}";
        premiumSkillPreviewButton.SetActive(entry.Grade >= CollectionAlbum.HighestGrade);
    }

    /// <summary>The kind's figure if it is held, else its shadow.</summary>
    public void ShowFigure(AlbumEntry entry)
    {
        if (entry.IsOwned && TemplateRegistry.Find(entry.Name + InventoryFigures.CollectionSuffix) is { } template)
        {
            var figure = template.Instantiate(Vector3.Zero);
            figure.SetParent(companionParent.Owner, keepWorldPlace: false);
            figure.LocalScale = new Vector3(FigureScale);
        }
        else
            (companionParent.Sprite, companionParent.Color, companionParent.Enabled) = (
                Art.Sprite(Bundle.CompanionDim, entry.Name + "Dim"),
                Color.White,
                true
            );
    }

    /// <summary>
    /// Stands a holder of album figures on the feet with its own place the figures' drop above them, so that a figure
    /// comes to stand on the feet; its picture, a kind's shadow, stays on them.
    /// </summary>
    public static SceneObject AboveFeet(SceneObject holder)
    {
        var box = holder.Require<Box>();
        var rise = -Pet_Collection.StartPlace.Y;
        holder.Pinned(Anchor.Bottom, 0, rise);
        box.Pivot = new Vector2(0.5f, box.Height > 0 ? rise / box.Height : 0);
        return holder;
    }

    public abstract void onCompanionClick();

    public abstract void OnSkillPreview();

    protected static T Build<T>(int index)
        where T : AlbumCard, new() =>
        Kit.Part<T>(s =>
        {
            s.ContainerIndex = index;
            s.companionSelectAnim = Kit.Picture(Frames.CardSelected).Named("Selection").Stretched(-6).Hidden();
            s.companionParent = Ui.Image("Picture", null).Sized(FigureSize, FigureSize);
            s.companionParent.TakesTaps = false;
            var stage = Kit.Stage(Ui.Box("Feet", AboveFeet(s.companionParent.Owner)))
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

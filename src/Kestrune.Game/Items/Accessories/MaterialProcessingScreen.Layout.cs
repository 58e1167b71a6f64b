/*
 * Lays out the recipe popup and fills the bound fields as it goes: category tabs on the left,
 * recipe buttons in the middle, and on the right the needed materials, the product, a note, the
 * count and the process button. Category and recipe buttons send their index from 0 to the click
 * handlers, and the same index finds a recipe's button, name and grade in their arrays. The result
 * window floats over all this and starts hidden, as do its two lights, so showing a result means
 * switching on the window and whichever light is to play.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>Categories, then their recipes, then what the chosen recipe takes and makes, the count and the button.</summary>
partial class MaterialProcessingScreen
{
    /// <summary>
    /// Recipe buttons and needed slots are built in these fixed numbers, whatever the chosen
    /// category or recipe holds; the two label arrays take their length from Recipes too.
    /// </summary>
    const int Recipes = 5;
    const int Needs = 3;
    const float LightScale = 150;

    /// <summary>Wide enough that the longest recipe's name stands clear of its star in either language.</summary>
    const float RecipesWidth = 380;

    // The categories in the dictionary's order: polishing, the fusion stones, and the stones of option work.
    static readonly string[] Categories = ["Polishing", "Fusion Stones", "Option Stones"];

    [Bound]
    public Button[] categoryButtons,
        makeItemButtons;

    [Bound]
    public Label[] makeItemTexts,
        makeItemGrade;

    /// <summary>
    /// Holds only what a recipe takes, Needs of them; the product has its own slot in makeSlot.
    /// </summary>
    [Bound]
    public MaterialItemSlot[] needSlots;

    [Bound]
    public MaterialItemSlot makeSlot;

    [Bound]
    public Label countText,
        comentText,
        resultCountText;

    [Bound]
    public ItemCountChangeButton plusButton,
        minusButton;

    [Bound]
    public SceneObject noticeObject;

    [Bound]
    public Image resultImage;

    [Bound]
    public Rig resultAnimation,
        resultSuccessAnimation;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<MaterialProcessingScreen>(
            "Material Processing",
            1120,
            500,
            s =>
                [
                    Kit.Row(
                            Kit.Column([.. s.categoryButtons = Kit.Many(Categories.Length, i => Category(s, i))])
                                .Spaced(12)
                                .Wide(200),
                            Kit.Inset([.. s.makeItemButtons = Kit.Many(Recipes, i => RecipeButton(s, i))])
                                .Wide(RecipesWidth),
                            Kit.Column(
                                    Kit.Row([
                                            .. Needed(s),
                                            Kit.Icon(Icons.Next, 48),
                                            (s.makeSlot = MaterialItemSlot.Build()).Owner,
                                        ])
                                        .Spaced(16),
                                    Kit.Parchment(s.comentText = Kit.Paragraph().Aligned(Anchor.Center)),
                                    Count(s),
                                    Kit.MainButton("Process", s.OnClickProcessButton, Icons.Hammer)
                                        .Named("ProcessButton")
                                )
                                .Spaced(16)
                                .FillWidth()
                        )
                        .Spaced(16)
                        .Aligned(Anchor.Top)
                        .FillHeight(),
                    (s.noticeObject = Notice(s)).Floating(Anchor.Center),
                ]
        );

    /// <summary>
    /// The object's name counts from 1 and the handler's index from 0: Category1 is "Polishing" and
    /// sends 0.
    /// </summary>
    static Button Category(MaterialProcessingScreen s, int index)
    {
        var button = Kit.Button(Categories[index], null, Tone.Blue).Named($"Category{index + 1}").FillWidth();
        button.Clicked.Bind(s.OnClickCategoryButton, index);
        return AsTab(button);
    }

    static Button RecipeButton(MaterialProcessingScreen s, int index)
    {
        // The first button built makes both arrays and the later ones add to them. A plain
        // assignment here would throw away the labels of the buttons before, leaving only the last
        // entry filled.
        s.makeItemTexts ??= new Label[Recipes];
        s.makeItemGrade ??= new Label[Recipes];
        s.makeItemTexts[index] = Kit.Label(Style.Strong with { Color = Color.White }).Aligned(Anchor.Left);
        s.makeItemGrade[index] = Kit.Label(Style.HudSmall with { Color = Palette.Gold });
        var button = Kit.Button(
                Tone.Slate,
                null,
                s.makeItemTexts[index],
                Kit.Icon(Icons.Star, 24),
                s.makeItemGrade[index]
            )
            .Named($"Recipe{index + 1}")
            .FillWidth();
        button.Clicked.Bind(s.OnClickMakeItemButton, index);
        return AsTab(button);
    }

    // The chosen one cannot be pressed again: it sinks into the page, where its grey lettering reads.
    static Button AsTab(Button button)
    {
        (button.DisabledSprite, button.DisabledTint) = (Frames.Inset, Color.White);
        return button;
    }

    /// <summary>
    /// The slots are made and stored as soon as this is called; only the reading of their owners
    /// waits until the row is filled. Making them inside the returned sequence instead would leave
    /// needSlots unset until then, and build new slots at each reading.
    /// </summary>
    static IEnumerable<SceneObject> Needed(MaterialProcessingScreen s)
    {
        s.needSlots = Kit.Many(Needs, _ => MaterialItemSlot.Build());
        return s.needSlots.Select(slot => slot.Owner);
    }

    static SceneObject Count(MaterialProcessingScreen s)
    {
        // Comes before the two buttons because both are handed this label; they share the one
        // count that it shows.
        s.countText = Kit.Amount("1").Named("ProcessCount");
        // Build hands back an object that carries the component, and Get takes the component out
        // for the bound field. The row needs the object, the field the component.
        var minus = ItemCountChangeButton.Build(isPlus: false, s.countText).Named("MinusButton");
        var plus = ItemCountChangeButton.Build(isPlus: true, s.countText).Named("PlusButton");
        (s.minusButton, s.plusButton) = (minus.Get<ItemCountChangeButton>()!, plus.Get<ItemCountChangeButton>()!);
        return Kit.Row(minus, Kit.Inset(s.countText.FillWidth()).Padded(4).Sized(120, 48), plus).Spaced(12);
    }

    static SceneObject Notice(MaterialProcessingScreen s)
    {
        // Both lights come before the window, since the slot that holds the result's picture takes
        // their owners as it is built.
        s.resultAnimation = Effect("ResultGlow");
        s.resultSuccessAnimation = Effect("ResultLight");
        return Kit.Window(
                Kit.Slot(s.resultImage = Kit.Icon(null, 88), 112)
                    .Holding(
                        s.resultAnimation.Owner.Pinned(Anchor.Center),
                        s.resultSuccessAnimation.Owner.Pinned(Anchor.Center)
                    ),
                s.resultCountText = Kit.Label(Style.Number),
                Kit.SmallButton("OK", s.OnCloseResult).Named("ResultOkButton").OnlyWayOut()
            )
            .Wide(360)
            .Hidden()
            .Owner;
    }

    /// <summary>
    /// Both lights use the same rig data, and the name only tells their objects apart. Each plays
    /// once and starts switched off, so its owner has to be set active before it is played, the
    /// order that AccessoryWorkshop.LightUp follows.
    /// </summary>
    static Rig Effect(string name)
    {
        var light = Ui.Box(name).Add(new Rig { Data = Art.Load<RigData>("SmithLight"), Loop = false });
        light.Owner.LocalScale = new Vector3(LightScale);
        light.Owner.SetActive(false);
        return light;
    }
}

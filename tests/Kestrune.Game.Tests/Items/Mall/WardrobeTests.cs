/*
 * Opens the wardrobe against a costume bag held in memory and checks which sets count as owned,
 * what can be tried on, how pieces are named, and where the figures stand and draw. The
 * constructor fills the bag that the ownership answers come from, and Open then sets the gender
 * and builds the store from its template. After that a test drives the store through its buttons
 * and menus and reads back the look numbers, labels and scene objects. Game state sits in statics,
 * so the bag and the gender have to be in place before a store is opened.
 */
using static Kestrune.Game.Items.Mall.Wardrobe.CostumStore;

namespace Kestrune.Game.Tests.Items.Mall;

public sealed class WardrobeTests : ServedScreenTest
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each one starts from this bag: both
    /// Campus pieces, the Party shirt without its trousers, and no hanbok. The expected ownership
    /// states and button labels below all follow from these three pieces.
    /// </summary>
    public WardrobeTests()
    {
        StaticGameData.GameStaticData();
        GameInformation.Costum_UnlockInventory_Count = 8;
        var bags = InventoryDataHandler.Instance;
        bags.InitializeArmorCostume();
        bags.AddItem([Piece(1, "Campus Shirt"), Piece(2, "Campus Pants"), Piece(3, "Party Shirt")], isCostume: true);
        bags.FirstLoadArmorCostume = true;
    }

    /// <summary>
    /// The type comes from the end of the name, case-sensitively: "Party Shirt" becomes a shirt,
    /// and a name with any other ending becomes trousers.
    /// </summary>
    static ArmorItem Piece(int id, string name) =>
        new()
        {
            itemID = id,
            itemName = name,
            itemType = name.EndsWith("Shirt", StringComparison.Ordinal)
                ? ArmorItem.ItemType.SHIRT
                : ArmorItem.ItemType.PANTS,
            itemStatus = ItemStatus.UNEQUIPPED,
        };

    /// <summary>
    /// A null piece asks about the whole set. Campus has both halves and exists; Party has one of
    /// two, which gives Another_already_exists. Naming a piece narrows the question to that half,
    /// so Party's shirt exists while its trousers give NoPart, as does a set with no piece at all.
    /// </summary>
    [Theory]
    [InlineData("Campus", null, FunctionError.existence)]
    [InlineData("Party", null, FunctionError.Another_already_exists)]
    [InlineData("Party", "Shirt", FunctionError.existence)]
    [InlineData("Party", "Pants", FunctionError.NoPart)]
    [InlineData("Hanbok1", null, FunctionError.NoPart)]
    public void A_costume_is_owned_by_its_pieces_in_the_bag(string costume, string? piece, FunctionError state)
    {
        Assert.Equal(state, CostumeOwnership.isCostum(costume, piece));
    }

    // A set asked about its pieces before it has them says why, and answers none.
    [Theory]
    [InlineData("", "this NULL")]
    [InlineData("Party", "Shirt :  \nPants :  \n Call PartEnable")]
    public void A_set_asked_about_its_pieces_before_it_has_them_logs_why_and_answers_none(string name, string logged)
    {
        CostumPart? shirt = null;
        var errors = ErrorsLoggedBy(() => shirt = new CostumSet(name, true, true, CostumSet.PlayersGender)["Shirt"]);

        Assert.Null(shirt);
        Assert.Equal([logged], errors);
    }

    // With the costume bag at hand, as the mall's welcome leaves it, the figures are set up before their buttons ask
    // them about their pieces, so opening the wardrobe and changing its menu log nothing.
    [Fact]
    public void The_wardrobe_opened_with_its_bag_at_hand_asks_no_figure_before_it_is_set_up()
    {
        // Declared outside the lambda so that the store can be inspected afterwards, while its
        // opening still happens with the log being listened to.
        CostumStore? store = null;
        var errors = ErrorsLoggedBy(() =>
        {
            store = Open(gender: 1);
            store.MenuButton((int)CType.Shirt);
            Frames(2);
        });

        Assert.Empty(errors);
        var party = store!.costumPreviews[3];
        Assert.Equal((false, true), (party.Skeleton.Owner.Active, party.ExileSprite.Active));
    }

    /// <summary>
    /// Runs the action and returns the texts logged as errors meanwhile, in order; other kinds are
    /// dropped. The handler comes off in the finally block, so an action that throws does not leave
    /// it listening during later tests.
    /// </summary>
    static List<string> ErrorsLoggedBy(Action act)
    {
        var errors = new List<string>();
        void Note(LogKind kind, string text)
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        }
        Log.Written += Note;
        try
        {
            act();
        }
        finally
        {
            Log.Written -= Note;
        }
        return errors;
    }

    [Fact]
    public void Only_an_owned_set_is_tried_on_and_a_tap_beside_takes_it_off()
    {
        var store = Open(gender: 0);

        Assert.Equal(
            ["Try On", "Not owned", "Not owned", "Part owned"],
            store.CostumButtonText.Select(label => label.Text)
        );
        // Button 3 is the Party set, of which only the shirt is owned, so the tap leaves both
        // halves at the default look. Button 0 is Campus, whose look number is 1: looks count from
        // one, buttons from zero.
        store.Button[3].Clicked.Raise();
        Assert.Equal((DefaultLook, DefaultLook), (store.PreviewPart1, store.PreviewPart2));
        store.Button[0].Clicked.Raise();
        Assert.Equal((1, 1, "Trying On"), (store.PreviewPart1, store.PreviewPart2, store.CostumButtonText[0].Text));

        store.OnTapBeside(store.Owner);
        Assert.Equal((DefaultLook, DefaultLook), (store.PreviewPart1, store.PreviewPart2));
    }

    // A woman's hanbok and party dresses cover both halves, so a piece chosen beside one takes the dress off.
    [Theory]
    [InlineData(1, DefaultLook)]
    [InlineData(0, 4)]
    public void A_shirt_chosen_over_a_dress_brings_back_the_plain_trousers(int gender, int trousers)
    {
        // Look 4 is the Party set, put on by assignment because its button refuses a set owned
        // only in part. Choosing shirt 1 then gives (1, 4) for a man, who keeps the trousers, and
        // (1, DefaultLook) for a woman.
        var store = Open(gender);
        (store.PreviewPart1, store.PreviewPart2) = (4, 4);
        store.MenuButton((int)CType.Shirt);
        store.ChangePreview(1);
        Frames(1);

        Assert.Equal((1, trousers), (store.PreviewPart1, store.PreviewPart2));
        Assert.Equal(gender == 0, store.costumPreviews[3].Skeleton.Owner.Active);
    }

    [Fact]
    public void A_panel_names_the_pieces_and_their_bonuses()
    {
        var store = Open(gender: 1);
        store.InfoButton(store.InfoPanels[2]);

        Assert.Equal(
            ["Moonlight Hanbok Dress", "Attack +20%", "HP +10%", "MP +10%", ""],
            Enumerable.Range(0, 5).Select(line => store.InfoPanels[2][line].Require<Label>().Text)
        );
        // Key takes the look number, so the Party is 4 here although its preview and panel have
        // index 3.
        Assert.Equal("female_costume_pants_party_text ", CostumeNames.Key(CostumStore.Type.FeMale, CType.Pants, 4));
    }

    // The menus name the party's pieces by the keys that end in a blank, which the language files hold as they are.
    [Theory]
    [InlineData(0, CType.Pants, "Party Pants")]
    [InlineData(1, CType.Shirt, "Party Dress")]
    [InlineData(1, CType.Pants, "Party Skirt")]
    public void The_party_pieces_are_named_by_their_keys_with_the_trailing_blank(int gender, CType menu, string name)
    {
        var store = Open(gender);
        store.MenuButton((int)menu);

        Assert.EndsWith(" ", CostumeNames.Key((CostumStore.Type)gender, menu, 4), StringComparison.Ordinal);
        Assert.Equal(name, store.CostumeName[3].Text);
        if (gender == 0)
        {
            store.InfoButton(store.InfoPanels[3]);
            Assert.Equal(name, store.InfoPanels[3][0].Require<Label>().Text);
        }
    }

    [Theory]
    [InlineData(0, 98, 100, 20, -250, 10)]
    [InlineData(1, 110, 120, 30, -252, 14)]
    public void A_man_s_and_a_woman_s_figures_stand_at_their_own_places_and_scales(
        int gender,
        float wide,
        float tall,
        float x,
        float y,
        float previewX
    )
    {
        var store = Open(gender);

        Assert.Equal(
            (new Vector3(wide, tall, 1), new Vector3(x, y, 0)),
            (store.Figure.Owner.LocalScale, store.Figure.Owner.LocalPosition)
        );
        Assert.Equal(
            [.. Enumerable.Range(1, 4).Select(i => (new Vector3(previewX, -40, 50 * i), new Vector3(42, 42, 1)))],
            store.costumPreviews.Select(preview =>
                (preview.Skeleton.Owner.LocalPosition, preview.Skeleton.Owner.LocalScale)
            )
        );
        // At its place the large figure's blade reaches past its stage, which clips it at its own edges.
        var big = store.Figure.Owner;
        // Scale has to come before translation. The other way round the offset would be scaled
        // too, and a man's x of 20 would become 20 × 98 = 1960.
        var reach = store.Figure.LocalBounds.Transformed(
            Matrix3x2.CreateScale(big.LocalScale.XY) * Matrix3x2.CreateTranslation(big.LocalPosition.XY)
        );
        var stage = big.GetInParents<Mask>()!.Owner;
        // Minus half the width is the left edge of a stage whose box is centred on its origin.
        Assert.True(reach.X < -stage.Box.Rect.Width / 2, $"a figure reaching {reach} from a stage of {stage.Box.Rect}");
        Assert.Equal("Stage", stage.Name);
        // At its place a small figure stands whole in its preview, above its button.
        foreach (var preview in store.costumPreviews)
        {
            var figure = preview.Skeleton.Owner;
            var drawn = preview.Skeleton.LocalBounds.Transformed(
                Matrix3x2.CreateScale(figure.LocalScale.XY) * Matrix3x2.CreateTranslation(figure.LocalPosition.XY)
            );
            var (area, button) = (preview.Owner.Box.Rect, preview.m_Button.Owner);
            // The button's top edge is raised by the button's own position, to compare it with the
            // figure in the preview's space. Y grows upwards, so the figure's Y is its lower edge.
            var buttonTop = button.LocalPosition.Y + button.Box.Rect.Top;
            Assert.True(
                drawn.X >= area.X && drawn.Right <= area.Right && drawn.Top <= area.Top && drawn.Y >= buttonTop,
                $"a figure drawn over {drawn} in a preview of {area} whose button's top is at {buttonTop}"
            );
        }
    }

    // The figures draw in the screens' order, so that a screen opened over the mall covers them.
    [Fact]
    public void A_screen_opened_over_the_wardrobe_covers_its_figures()
    {
        var store = Open(gender: 0);
        var settings = Screens.Open<SettingsScreen>(SettingsScreen.Panel)!;
        Frames(1);

        // The lowest order among the settings' drawables is the strictest bound. InRange includes
        // its ends, so a figure may share that order but not exceed it.
        var over = settings.Owner.GetAllInChildren<Drawable>().Min(drawable => drawable.SortingOrder);
        Rig[] figures = [store.Figure, .. store.costumPreviews.Select(preview => preview.Skeleton)];
        Assert.All(figures, figure => Assert.InRange(figure.SortingOrder, int.MinValue, over));
    }

    /// <summary>
    /// The gender, 0 for a man and 1 for a woman, reaches the store only through the static field,
    /// so it is set before the template is instantiated. The frames run before the store is handed
    /// back.
    /// </summary>
    static CostumStore Open(int gender)
    {
        GameInformation.CharacterPlayer = gender;
        var store = TemplateRegistry.Find(CostumStore.Template)!.Instantiate(Vector3.Zero).Require<CostumStore>();
        Frames(3);
        return store;
    }
}

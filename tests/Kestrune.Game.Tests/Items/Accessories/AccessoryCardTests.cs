namespace Kestrune.Game.Tests.Items.Accessories;

public sealed class AccessoryCardTests : ScreenTest
{
    // The intro begins 0.7 seconds after the popup opens, lights the cards 0.7 seconds later, and is over 2 seconds on.
    const float Intro = 3.5f;
    const float UniqueReveal = 1.7f + 1.6f;

    readonly AccessorySuccess cards;

    public AccessoryCardTests()
    {
        StaticGameData.GameStaticData();
        // The screen's material rows, painted under the busy panel, find the bag loaded.
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
        cards = Screens.Open<AccessoryFabrication>(AccessoryFabrication.Panel)!.CreateSuccessPopUp;
        Frames();
    }

    void Show(params (int Rank, string Name)[] made)
    {
        AccessorySuccess.ItemCount = made.Length;
        foreach (var (index, piece) in made.Index())
            AccessorySuccess.accessoryDatas[index] = new(piece.Rank, piece.Name);
        cards.Owner.SetActive(true);
        Frames();
    }

    AccessorySuccessSlot Card(int index) => cards.accessorySlotList[index];

    [Fact]
    public void The_angel_stands_at_its_place_and_scale_in_its_own_colours_in_an_order_beneath_the_cards()
    {
        Show((0, "Iron Ring"));
        var angel = cards.Angel;

        Assert.Equal(
            (new Vector3(0, -300, 0), new Vector3(100, 100, 1)),
            (angel.Owner.LocalPosition, angel.Owner.LocalScale)
        );
        Assert.Equal((1, true), (angel.SortingOrder, angel.HasOwnOrder));
        Assert.Equal(
            ("Angel bg", 2f, true, Color.White),
            (angel.AnimationName, angel.TimeScale, angel.Loop, angel.Tint)
        );
        Assert.True(Card(0).Owner.GetInParents<Canvas>()!.SortingOrder > angel.SortingOrder);
    }

    [Fact]
    public void Made_cards_wait_for_their_intro_then_turn_by_tap_and_the_last_one_turns_the_button_to_OK()
    {
        Show((0, "Iron Ring"), (1, "Iron Necklace"), (3, "Mithril Ring"));
        // The cards stand as they were, all ten face down at first, until the intro begins and puts away those not made.
        Assert.All(Enumerable.Range(0, 10), i => Assert.True(Card(i).Owner.Active));
        Seconds(0.75f);
        Assert.Equal([true, true, true], [.. Enumerable.Range(0, 3).Select(i => Card(i).Owner.Active)]);
        Assert.All(Enumerable.Range(3, 7), i => Assert.False(Card(i).Owner.Active));
        Assert.Equal(("", 0f), (Card(0).animation.AnimationName ?? "", Card(0).animation.TimeScale));

        // Neither a card nor the button answers before every intro has ended.
        Seconds(1);
        Tap("Card1");
        Tap("OpenAllButton");
        Assert.Equal([false, false, false], cards.Openbool);
        Assert.Equal("Open All", cards.OpenButtonText.Text);

        Seconds(Intro);
        // Every card played its light; the legendary one glows, face down, until it is opened.
        Assert.Equal("animation", Card(0).animation.AnimationName);
        Assert.Equal(
            (false, false, true),
            (
                Card(0).UniqueAnimation.Owner.Active,
                Card(1).UniqueAnimation.Owner.Active,
                Card(2).UniqueAnimation.Owner.Active
            )
        );
        Tap("Card1");
        Tap("Card2");
        Seconds(0.3f);
        Assert.Equal(("NormalCard", "RareCard"), (Card(0).Forground.Sprite?.Name, Card(1).Forground.Sprite?.Name));
        Assert.Equal(Color.White, Card(0).ItemImage.Color);
        Assert.Equal("Open All", cards.OpenButtonText.Text);

        // The legendary card glows before it shows, and keeps its own effect once open.
        Tap("Card3");
        Assert.False(Card(2).LegendaryAnimation.Owner.Active);
        Seconds(UniqueReveal);
        Assert.Equal("LegendaryCard", Card(2).Forground.Sprite?.Name);
        Assert.True(Card(2).LegendaryAnimation.Owner.Active);
        Assert.Equal((true, "OK"), (cards.ALL_OPEN, cards.OpenButtonText.Text));

        Tap("OpenAllButton");
        Assert.False(cards.Owner.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_made_cards_keep_their_places_when_those_not_made_are_put_away(int made)
    {
        Show([.. Enumerable.Range(0, made).Select(i => (0, "Iron Ring"))]);
        // Face down, the ten cards stand in two rows of five.
        var places = cards.accessorySlotList.Select(card => card.Owner.ScreenRect).ToArray();
        Assert.Equal(5, places.Select(place => place.Center.X).Distinct().Count());
        Assert.Equal(2, places.Select(place => place.Center.Y).Distinct().Count());

        Seconds(0.75f);
        Assert.False(Card(made).Owner.Active);
        Assert.Equal(places.Take(made), Enumerable.Range(0, made).Select(i => Card(i).Owner.ScreenRect));
    }

    [Fact]
    public void Open_all_pressed_before_the_first_intro_leaves_the_cards_face_down()
    {
        Show((0, "Iron Ring"));
        Seconds(0.3f);
        Tap("OpenAllButton");
        Tap("OpenAllButton");
        Assert.Equal(("Open All", true, false), (cards.OpenButtonText.Text, cards.Owner.Active, cards.ALL_OPEN));
    }

    [Fact]
    public void Open_all_turns_every_face_down_card_and_a_second_press_closes()
    {
        Show((2, "Iron Ring"), (0, "Iron Necklace"));
        Seconds(Intro);
        Tap("OpenAllButton");
        Assert.Equal(("OK", true), (cards.OpenButtonText.Text, cards.Owner.Active));
        Seconds(UniqueReveal);
        Assert.Equal(("UniqueCard", "NormalCard"), (Card(0).Forground.Sprite?.Name, Card(1).Forground.Sprite?.Name));
        Tap("OpenAllButton");
        Assert.False(cards.Owner.Active);

        // With nothing made no card shows once the intro begins, and the button first reads OK, then closes.
        Show();
        Seconds(0.75f);
        Assert.All(cards.accessorySlotList, card => Assert.False(card.Owner.Active));
        Tap("OpenAllButton");
        Assert.Equal(("OK", true), (cards.OpenButtonText.Text, cards.Owner.Active));
        Tap("OpenAllButton");
        Assert.False(cards.Owner.Active);
    }
}

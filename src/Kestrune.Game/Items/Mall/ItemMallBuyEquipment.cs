/*
 * Presents an equipment draw whose result is handed in: SetData splits it into lists, and
 * StartAnimation plays the angels, then fills and shows the cards. SetData has to come first,
 * since the lists are read when the deal ends and a card without a name is switched off. After
 * that cards open through OnClickCard or the button, and both ways end in Opened, which sets
 * allOpen and so makes the button's next press leave the draw.
 */
namespace Kestrune.Game.Items.Mall;

/// <summary>The equipment draw: the angel deals five cards, which open by a tap each or all at once, then OK.</summary>
public sealed class ItemMallBuyEquipment : Component
{
    public const int allCardCount = 5;
    const float AngelScale = 56;

    [Bound]
    public Rig back,
        midAngel;

    [Bound]
    public ItemMallItemCard[] cards;

    [Bound]
    public SceneObject cardContainer,
        okButton;

    [Bound]
    public Label okButtonText;

    public string[] names = [],
        inventoryTypes = [],
        grades = [],
        tiers = [];

    public int cardCount;
    public bool allOpen;

    public static ItemMallBuyEquipment Build() =>
        Kit.Part<ItemMallBuyEquipment>(s =>
            Kit.Layer(
                    (s.back = MallDraws.Angel("Back", AngelScale * 1.6f, 0.35f)).Owner.At(0, -60),
                    (s.midAngel = MallDraws.Angel("MidAngel", AngelScale, 1)).Owner.At(0, 130).Hidden(),
                    (
                        s.cardContainer = Kit.Row([.. s.cards = Kit.Many(allCardCount, ItemMallItemCard.Build)])
                            .Spaced(16)
                    )
                        .Pinned(Anchor.Center, 0, -70)
                        .Hidden(),
                    (s.okButton = OkButton(s)).Pinned(Anchor.Bottom, 0, 40)
                )
                .Named("ItemMallBuyEquipment")
        );

    static SceneObject OkButton(ItemMallBuyEquipment s)
    {
        var button = Kit.MainButton("Open All", s.OnClickOkButton).Named("DrawOk");
        s.okButtonText = button.Caption;
        return button.Hidden().Owner;
    }

    /// <summary>
    /// The strings come in the order names, grades, inventory types, tiers, and entry i of each
    /// describes card i. Fewer than four strings throws.
    /// </summary>
    public void SetData(string[] data) =>
        (names, grades, inventoryTypes, tiers) = (
            data[0].Split(','),
            data[1].Split(','),
            data[2].Split(','),
            data[3].Split(',')
        );

    /// <summary>
    /// Hides the inherited member of the same name, so that a call on this type switches the whole
    /// owner object.
    /// </summary>
    public new void SetActive(bool value) => Owner.SetActive(value);

    /// <summary>The draw that first shows it starts the presentation, and its first frame starts it once more.</summary>
    protected override void OnFirstFrame() => CoroutineHandler.RunCoroutine(StartAnimation());

    public IEnumerator StartAnimation()
    {
        SoundManager.Instance.PlayBGM(AudioNames.BGM_FULL_GACHA);
        SoundManager.Instance.PlaySFX(AudioNames.ADVANCING_SFX);
        midAngel.Owner.SetActive(true);
        foreach (var angel in (Rig[])[back, midAngel])
        {
            angel.Play("Angel Cards", mix: 0.2f);
            angel.Queue("Angel Idle", loop: true);
        }
        yield return MallDraws.UntilDealt(midAngel);
        // The wait runs on the coroutine host, so the draw can be gone by the time the cards are
        // dealt.
        if (!Owner.Exists())
            yield break;
        cardContainer.SetActive(true);
        // With three names, cards 0 to 2 are filled and cards 3 and 4 are switched off.
        for (var i = 0; i < cards.Length; i++)
            if (i < names.Length)
                cards[i].SetInformationCard(Whole(inventoryTypes, i), names[i], Whole(grades, i), Whole(tiers, i));
            else
                cards[i].Owner.SetActive(false);
        okButton.SetActive(true);
        okButtonText.Text = Localization.Get("Open All");
    }

    public void OnClickCard(int index)
    {
        // Only a card whose Open returns true counts towards the five.
        if (!cards[index].Open(true))
            return;
        cardCount++;
        if (cardCount == allCardCount)
            Opened();
    }

    public void OnClickOkButton()
    {
        // The first press opens the cards; once allOpen is set, a press restores the lobby music
        // and goes back.
        if (allOpen)
        {
            SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY);
            Screens.Find<ItemMallConfirmPurchaseScreen>().IfExists()?.OnBack();
            return;
        }
        SoundManager.Instance.PlaySFX(AudioNames.CARD_OPEN_SFX);
        foreach (var card in cards)
            if (card.Owner.Active)
                card.Open(false);
        // Set rather than added to, so that cards already tapped are not counted again: after two
        // taps it goes from 2 to 5, not to 7.
        cardCount = allCardCount;
        Opened();
    }

    void Opened()
    {
        allOpen = true;
        okButtonText.Text = Localization.Get("OK");
    }

    /// <summary>
    /// A list shorter than the names, or an entry that is not a whole number, gives 0 instead of
    /// failing the deal.
    /// </summary>
    static int Whole(string[] values, int i) => i < values.Length && int.TryParse(values[i], out var value) ? value : 0;
}

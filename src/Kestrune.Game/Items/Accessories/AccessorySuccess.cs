namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// The fabrication's result: a face-down card for each piece made, which a tap or "Open All" turns; the rare ones glow
/// first and take longer to show. It only shows what the reply said.
/// </summary>
public sealed class AccessorySuccess : Component
{
    public const int Cards = AccessoryRules.MostAtOnce;
    public const int UniqueNumber = 2;
    public const int LegenderayNumber = 3;
    const float IntroDelay = 0.7f;
    const float RankDelay = 1;
    const float GlowTime = 1.667f;
    const float Flip = 0.2f;
    const float Reveal = 1.5f;
    const float AngelScale = 100;
    const float AngelSpeed = 2;
    const int AngelOrder = 1;

    /// <summary>The cards and their button are drawn over the angel, which has an order of its own.</summary>
    const int CardsOrder = AngelOrder + 1;

    static readonly Vector3 AngelPlace = new(0, -300, 0);
    const float IntroSpeed = 2;
    const float CardsToButton = 24;
    const int CardColumns = Cards / 2;
    const int CardRows = Cards / CardColumns;
    static readonly Vector2 CardPitch = AccessorySuccessSlot.Size + new Vector2(Kit.Spacing / 2);

    static readonly string[] OpenCard = ["NormalCard", "RareCard", "UniqueCard", "LegendaryCard"];

    /// <summary>One piece made: its grade from 0 and its name.</summary>
    public record struct AccessoryDatas(int rank, string name);

    public static int ItemCount { get; set; }
    public static AccessoryDatas[] accessoryDatas { get; } = new AccessoryDatas[Cards];

    [Bound]
    public Label OpenButtonText;

    [Bound]
    public AccessorySuccessSlot[] accessorySlotList;

    [Bound]
    public Rig Angel;

    public bool[] Openbool = [];
    public readonly bool[] StartAnim = new bool[Cards];
    public bool ALL_OPEN;

    [OnReset]
    static void Reset()
    {
        ItemCount = 0;
        Array.Clear(accessoryDatas);
    }

    static Sprite? Back(bool rare) => Art.Sprite(Bundle.Icon, rare ? "Unique_Legendary" : "Noraml_Rare");

    protected override void OnEnabled()
    {
        SoundManager.Instance.PlaySFX("CardStartAnim");
        foreach (var (index, card) in accessorySlotList.Index())
        {
            StartAnim[index] = false;
            card.animation.Owner.SetActive(false);
            (card.animation.AnimationName, card.animation.TimeScale) = ("", 1);
            card.UniqueAnimation.AnimationName = "";
            card.UniqueAnimation.Owner.SetActive(false);
            card.LegendaryAnimation.Owner.SetActive(false);
            card.Background.Owner.SetActive(true);
            (card.Background.Sprite, card.Background.Color) = (Back(false), Color.White);
            card.ItemImage.Color = Color.White;
        }
        OpenButtonText.Text = Localization.Get("Open All");
        ALL_OPEN = false;
        // Kept: the cards' open flags are made as the popup opens, and again by the intro; made only by the intro, the
        // first popup would hold none until then, and "Open All" pressed meanwhile would read "OK" over cards still
        // face down, the next press closing them unseen (fault: a plainly wrong result).
        Openbool = new bool[ItemCount];
        StartTask(Intro());
    }

    // The cards stand as the last result left them until the intro begins, a moment after the popup opens.
    IEnumerator Intro()
    {
        yield return Wait.Seconds(IntroDelay);
        for (var i = 0; i < Cards; i++)
        {
            var card = accessorySlotList[i];
            if (i >= ItemCount)
            {
                card.Background.Owner.SetActive(false);
                card.animation.Owner.SetActive(false);
                card.Owner.SetActive(false);
                continue;
            }
            var made = accessoryDatas[i];
            card.Forground.Owner.SetActive(true);
            card.ItemImage.Sprite = Art.Sprite(Bundle.Item, made.name);
            card.ItemNameText.Text = Localization.Get(made.name);
            (card.Forground.Color, card.ItemNameText.Color, card.ItemImage.Color) = (
                Color.Clear,
                Color.Clear,
                Color.Clear
            );
            (card.Background.Sprite, card.Background.Color) = (Back(false), Color.White);
            card.animation.Owner.SetActive(true);
            (card.animation.AnimationName, card.animation.TimeScale) = ("", 0);
        }
        yield return Wait.Seconds(IntroDelay);
        SoundManager.Instance.PlaySFX("ProductionLigtingSound");
        Openbool = new bool[ItemCount];
        for (var i = 0; i < ItemCount && i < Cards; i++)
        {
            accessorySlotList[i].Background.Sprite = Back(false);
            accessorySlotList[i].animation.Owner.SetActive(true);
            accessorySlotList[i].animation.TimeScale = IntroSpeed;
            accessorySlotList[i].animation.Play("animation");
            StartTask(RankTask(i));
        }
        for (var i = 0; i < ItemCount && i < Cards; i++)
            accessorySlotList[i].Owner.SetActive(true);
    }

    IEnumerator RankTask(int index)
    {
        yield return Wait.Seconds(RankDelay);
        var rare = accessoryDatas[index].rank >= UniqueNumber;
        if (rare)
            accessorySlotList[index].Background.Sprite = Back(true);
        yield return Wait.Seconds(RankDelay);
        // A unique or legendary card glows until it is opened.
        if (rare)
        {
            accessorySlotList[index].UniqueAnimation.Owner.SetActive(true);
            accessorySlotList[index].UniqueAnimation.Play("animation");
        }
        StartAnim[index] = true;
    }

    public void OnCardTap(int index)
    {
        if (index >= Openbool.Length || !StartAnim[index] || Openbool[index])
            return;
        if (accessoryDatas[index].rank < UniqueNumber)
            On_Select_Open(index);
        else if (Screens.IsOpen(AccessoryFabrication.Panel))
            StartTask(UniqueReveal(index, automatic: false));
    }

    // A tap's reveal puts the card's own light away before it turns; the reveal of "Open All" leaves it, and takes a
    // frame longer to start.
    IEnumerator UniqueReveal(int index, bool automatic)
    {
        Openbool[index] = true;
        var card = accessorySlotList[index];
        if (automatic)
            yield return null;
        card.Background.Sprite = Art.Sprite(Bundle.ItemMall, "BackgroundCard");
        yield return null;
        SoundManager.Instance.PlaySFX("ProductionCardStart2");
        card.UniqueAnimation.Owner.SetActive(true);
        card.UniqueAnimation.TimeScale = 1;
        card.UniqueAnimation.Play("animation");
        yield return Wait.Seconds(GlowTime);
        if (!automatic)
        {
            card.animation.AnimationName = "";
            card.animation.Owner.SetActive(false);
        }
        On_Select_Open(index);
    }

    public void On_Select_Open(int inum)
    {
        var rank = accessoryDatas[inum].rank;
        if (rank < UniqueNumber)
            SoundManager.Instance.PlaySFX("Normal_RareAnimSound");
        else if (rank == LegenderayNumber)
            SoundManager.Instance.PlaySFX("LegendaryAnimSound");
        accessorySlotList[inum].LegendaryAnimation.Owner.SetActive(rank == LegenderayNumber);
        accessorySlotList[inum].Forground.Sprite = Art.Sprite(Bundle.ItemMall, OpenCard[Math.Clamp(rank, 0, 3)]);
        StartTask(Turn(inum, rank < UniqueNumber ? Flip : Reveal));
        Openbool[inum] = true;
        if (Array.TrueForAll(Openbool, open => open))
            AllOpen();
    }

    IEnumerator Turn(int index, float duration)
    {
        var card = accessorySlotList[index];
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            var t = elapsed / duration;
            card.Background.Color = new Color(1 - t, 1 - t, 1 - t, 1 - t);
            (card.Forground.Color, card.ItemNameText.Color, card.ItemImage.Color) = (Seen(t), Seen(t), Seen(t));
            yield return null;
        }
        card.Background.Color = Color.Clear;
        (card.Forground.Color, card.ItemNameText.Color, card.ItemImage.Color) = (Color.White, Color.White, Color.White);
    }

    static Color Seen(float t) => new(t, t, t, t);

    void AllOpen()
    {
        ALL_OPEN = true;
        OpenButtonText.Text = Localization.Get("OK");
    }

    public void OnOKButtonClick()
    {
        for (var i = 0; i < Openbool.Length; i++)
            if (!StartAnim[i])
                return;
        if (ALL_OPEN)
        {
            Owner.SetActive(false);
            ALL_OPEN = false;
            return;
        }
        for (var i = 0; i < Openbool.Length; i++)
        {
            if (Openbool[i])
                continue;
            if (accessoryDatas[i].rank < UniqueNumber)
                On_Select_Open(i);
            else
                StartTask(UniqueReveal(i, automatic: true));
        }
        AllOpen();
    }

    protected override void OnDisabled()
    {
        foreach (var card in accessorySlotList)
        {
            (card.animation.AnimationName, card.UniqueAnimation.AnimationName) = ("", "");
            card.LegendaryAnimation.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Each card has its own place on the table, two rows of five from the upper left, which it keeps when those not
    /// made are put away: the made cards stay where they stood face down.
    /// </summary>
    static Vector2 CardPlace(int index)
    {
        var (row, column) = Math.DivRem(index, CardColumns);
        return new Vector2((column - (CardColumns - 1) / 2f) * CardPitch.X, ((CardRows - 1) / 2f - row) * CardPitch.Y);
    }

    static SceneObject Placed(SceneObject card, int index)
    {
        var place = CardPlace(index);
        return card.Pinned(Anchor.Center, place.X, place.Y);
    }

    /// <summary>Fills the canvas over both halves of the workshop, so the sky and the angel frame the cards alone.</summary>
    public static AccessorySuccess Build() =>
        Kit.Part<AccessorySuccess>(s =>
        {
            s.accessorySlotList = Kit.Many(Cards, i => AccessorySuccessSlot.Build(s, i));
            var open = Kit.MainButton("Open All", s.OnOKButtonClick).Named("OpenAllButton");
            s.OpenButtonText = open.Owner.GetInChildren<Label>()!;
            var sky = Kit.Picture(Art.Sprite(Bundle.ItemMall, "heaven nebula")).Named("Sky").Stretched();
            sky.TakesTaps = true;
            s.Angel = Ui.Box("Angel").Add(new Rig { Data = Art.Load<RigData>("GachaBackgroundAngel"), Loop = true });
            (s.Angel.AnimationName, s.Angel.TimeScale) = ("Angel bg", AngelSpeed);
            (s.Angel.Owner.LocalScale, s.Angel.SortingOrder) = (new Vector3(AngelScale, AngelScale, 1), AngelOrder);
            s.Angel.Owner.Pinned(Anchor.Center).LocalPosition = AngelPlace;
            var table = Ui.Box("Tiles")
                .Sized(CardColumns * CardPitch.X - Kit.Spacing / 2, CardRows * CardPitch.Y - Kit.Spacing / 2)
                .With([.. s.accessorySlotList.Select(card => Placed(card.Owner, card.iSlotNumber))]);
            var cards = Kit.Column(table, open.Owner).Spaced(CardsToButton).Pinned(Anchor.Center, 0, 16);
            cards.Owner.Add<Canvas>().SortingOrder = CardsOrder;
            return Kit.Layer(sky.Owner, s.Angel.Owner, cards.Owner).Named("CreateSuccessPopUp");
        });
}

namespace Kestrune.Game.Items.Mall;

/// <summary>A card of a spread of drawn companions: face down until a tap, or open all, turns it.</summary>
public sealed class ItemMallCardSlot : Component
{
    public const int Grades = 6;
    const float CardScale = 64;
    const float IconSide = 92;

    static readonly string[] GradeFrames = ["NORMAL", "ENHANCED", "MAGICAL", "RARE", "EPIC", "LEGENDARY"];

    /// <summary>From the turn to the face.</summary>
    public float flipWaitTime = 0.45f;

    [Bound]
    public Rig cardAnimation;

    [Bound]
    public Label companionName;

    [Bound]
    public Image companionIcon,
        companionCategory;

    [Bound]
    public StarRow companionGradeContainer;

    [Bound]
    public SceneObject petSlot;

    public string companionColor = "";
    public bool isClicked;

    public static ItemMallCardSlot Build(int index)
    {
        var slot = Kit.Part<ItemMallCardSlot>(s =>
        {
            var card = Ui.Box("Card").Add(new Rig { Data = Art.Load<RigData>("MallCard") });
            card.Owner.LocalScale = new Vector3(CardScale);
            s.cardAnimation = card;
            return Kit.Area(
                    132,
                    180,
                    card.Owner,
                    (
                        s.petSlot = Kit.Column(
                                Kit.Area(
                                    IconSide + 8,
                                    IconSide + 8,
                                    (s.companionCategory = Kit.Icon(null, IconSide + 8)).Pinned(Anchor.Center),
                                    (s.companionIcon = Kit.Icon(null, IconSide)).Pinned(Anchor.Center)
                                ),
                                s.companionName = Kit.Label("", Style.Ink).Wide(120),
                                s.companionGradeContainer = Kit.Stars(Grades, 18)
                            )
                            .Spaced(2)
                            .Hidden()
                    ).Pinned(Anchor.Center)
                )
                .OnTap(s.OnCardSlotClick);
        });
        slot.Owner.Name = $"Card{index + 1}";
        return slot;
    }

    public static Sprite? FrameOf(int grade) =>
        grade is >= 1 and <= Grades ? Art.Sprite(Bundle.InnerBackground, GradeFrames[grade - 1]) : null;

    /// <summary>Lays the card face down with a companion under it.</summary>
    public void Deal(string name, int grade)
    {
        companionCategory.Sprite = FrameOf(grade);
        companionName.Translated = false;
        companionName.Text = Localization.Get(name);
        (companionIcon.Sprite, companionIcon.Color) = (Art.Sprite(Bundle.PetIcon, name), Color.White);
        companionGradeContainer.Show(Math.Clamp(grade, 0, Grades));
        cardAnimation.Play("Idle back", loop: true);
        Owner.SetActive(true);
    }

    public void OnCardSlotClick()
    {
        if (isClicked || !Owner.Active)
            return;
        ItemMallConfirmPurchaseScreen.openCardCount++;
        SoundManager.Instance.PlaySFX(AudioNames.CARD_SPIN_SFX);
        isClicked = true;
        StartTask(Turn());
        if (
            ItemMallConfirmPurchaseScreen.Current.IfExists() is { } screen
            && ItemMallConfirmPurchaseScreen.openCardCount >= screen.DealtCards
        )
            screen.ChangeAllButtonToConfireButton();
    }

    IEnumerator Turn()
    {
        companionColor = "CARD";
        cardAnimation.Play("CARD");
        yield return Wait.Seconds(flipWaitTime);
        petSlot.SetActive(true);
    }

    public void Clear()
    {
        cardAnimation.Play("Empty");
        (companionName.Text, companionIcon.Sprite, companionCategory.Sprite, companionColor) = ("", null, null, "");
        companionGradeContainer.Show(0);
        petSlot.SetActive(false);
        isClicked = false;
    }
}

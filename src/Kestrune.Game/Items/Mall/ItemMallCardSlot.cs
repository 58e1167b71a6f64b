/*
 * Shows one drawn companion on a card built by DrawCard, whose face starts hidden under a turning
 * rig. Deal fills the face and shows the back, OnCardSlotClick starts Turn, and Turn uncovers the
 * face after a delay. Clear must run before a used slot is dealt again, because Deal neither hides
 * the face nor resets isClicked. Taps are counted in a static on the confirm screen, shared by the
 * whole spread.
 */
namespace Kestrune.Game.Items.Mall;

/// <summary>A card of a spread of drawn companions: face down until a tap, or open all, turns it.</summary>
public sealed class ItemMallCardSlot : Component
{
    public const int Grades = 6;
    const int TurnedForConfirm = 10;

    /// <summary>
    /// Indexed by grade - 1, so its length has to match Grades.
    /// </summary>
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

    [Bound]
    public Image iconFrame,
        nameFrame;

    public string companionColor = "";
    public bool isClicked;

    /// <summary>The brass rim around the picture and the plate that the name stands on.</summary>
    public static readonly string[] spriteName = ["PeticonFrame", "PetNameHolder"];

    /// <summary>
    /// The name's box (49.9 high) is taller than its plate (31), so the builder pads it by 18.85
    /// above and 14.05 below, which leaves the 17 between the plate's rims. Rise lowers the origin
    /// by 30, so the picture placed at 38.3 stands 8.3 above the card's middle.
    /// </summary>
    static readonly DrawCardLook Look = new(
        "MallCard",
        new(177.411f, 181.443f),
        132,
        180,
        96.2f,
        4,
        Style.Ink,
        124,
        Grades,
        18,
        2,
        spriteName[0],
        spriteName[1],
        new DrawCardPlaces(
            NameAt: new(-0.03f, -31.6f),
            NameSize: new(100.9f, 49.9f),
            IconAt: new(0.9f, 38.3f),
            StarsAt: new(0, 101.4f),
            StarsSize: new(64.6f, 36.9f),
            RimSize: new(109.7f, 104.7f),
            PlateAt: new(2.1f, -34),
            PlateSize: new(116, 31),
            Rise: 30
        )
    );

    public static ItemMallCardSlot Build(int index)
    {
        var slot = Kit.Part<ItemMallCardSlot>(s =>
        {
            // The builder's Frame, which shows the grade, becomes companionCategory; its brass Rim
            // becomes iconFrame.
            var card = DrawCard.Build(Look, s.OnCardSlotClick);
            (s.cardAnimation, s.petSlot, s.companionCategory, s.companionIcon) = (
                card.Rig,
                card.Face,
                card.Frame,
                card.Icon
            );
            (s.companionName, s.companionGradeContainer) = (card.Name, card.Stars);
            (s.iconFrame, s.nameFrame) = (card.Rim, card.Plate);
            return card.Root;
        });
        slot.Owner.Name = $"Card{index + 1}";
        return slot;
    }

    /// <summary>
    /// Grade 1 gives NORMAL and 6 gives LEGENDARY; 0 or 7 gives no frame.
    /// </summary>
    public static Sprite? FrameOf(int grade) =>
        grade is >= 1 and <= Grades ? Art.Sprite(Bundle.InnerBackground, GradeFrames[grade - 1]) : null;

    /// <summary>Lays the card face down with a companion under it.</summary>
    public void Deal(string name, int grade)
    {
        // The name serves twice below: as the localization key of the label and as the sprite's
        // name in the pet icons.
        companionCategory.Sprite = FrameOf(grade);
        companionName.Translated = false;
        companionName.Text = Localization.Get(name);
        (companionIcon.Sprite, companionIcon.Color) = (Art.Sprite(Bundle.PetIcon, name), Color.White);
        // Out-of-range grades are clamped here, so grade 9 shows six stars although FrameOf gives
        // it no frame.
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
        // Set before the turn starts, so a second tap during the wait is neither counted nor
        // played again.
        isClicked = true;
        StartTask(Turn());
        // The tenth card turned by hand brings the confirm button, however many the spread holds.
        if (ItemMallConfirmPurchaseScreen.openCardCount >= TurnedForConfirm)
            ItemMallConfirmPurchaseScreen.Current.IfExists()?.ChangeAllButtonToConfireButton();
    }

    IEnumerator Turn()
    {
        companionColor = "CARD";
        cardAnimation.Play("CARD");
        // The face lies over the rig, so it stays hidden until the turn has had time to play.
        yield return Wait.Seconds(flipWaitTime);
        petSlot.SetActive(true);
    }

    /// <summary>
    /// Leaves the owner's active state alone; Deal is what switches the card on.
    /// </summary>
    public void Clear()
    {
        cardAnimation.Play("Empty");
        (companionName.Text, companionIcon.Sprite, companionCategory.Sprite, companionColor) = ("", null, null, "");
        companionGradeContainer.Show(0);
        petSlot.SetActive(false);
        isClicked = false;
    }
}

/*
 * Builds one result card and passes its taps on by number. AccessorySuccess owns the cards and
 * does the rest: it sets their sprites and colours, plays their lights and decides whether a tap
 * may open one. Build therefore leaves the pictures empty and the lights off.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>One card of the fabrication's result: face down, then turned by a tap to show the piece that was made.</summary>
public sealed class AccessorySuccessSlot : Component
{
    const float Width = 132;
    const float Height = 185;
    const float PictureSize = 80;
    const float NameHeight = 44;
    const float GlowScale = 80;
    const float IntroScale = 48;

    /// <summary>
    /// AccessorySuccess derives the pitch of its table from this, so a change here moves all the
    /// cards.
    /// </summary>
    public static readonly Vector2 Size = new(Width, Height);

    [Bound]
    public Image Background,
        Forground,
        ItemImage;

    [Bound]
    public Label ItemNameText;

    [Bound]
    public Rig animation,
        UniqueAnimation,
        LegendaryAnimation;

    /// <summary>
    /// Counts from 0 and must match the card's place in accessorySlotList, as OnCardTap uses it to
    /// index the results and open flags; only the object names add one, so card 0 is "CardSlot1".
    /// </summary>
    public int iSlotNumber;

    /// <summary>The rare cards' reveal waits for a glow; the plain ones turn at once.</summary>
    public bool Unique_Legendary = true;

    public static AccessorySuccessSlot Build(AccessorySuccess owner, int number) =>
        Kit.Part<AccessorySuccessSlot>(s =>
        {
            s.iSlotNumber = number;
            s.Forground = Kit.Picture(null).Stretched();
            s.ItemImage = Kit.Icon(null, PictureSize).Pinned(Anchor.Center, 0, 26);
            s.ItemNameText = Kit.Label(Style.HudSmall).Sized(Width - 16, NameHeight).Pinned(Anchor.Bottom, 0, 15);
            (s.ItemNameText.MinFontSize, s.ItemNameText.Wrap, s.ItemNameText.LineSpacing) = (13, true, 0.9f);
            // The back is added after the front, picture and name, covering them until
            // AccessorySuccess.Turn fades it out, and it takes the card's taps.
            s.Background = Kit.Picture(null).Named($"Card{number + 1}").Stretched().OnTap(s.OnButtonClick);
            s.Background.TakesTaps = true;
            s.UniqueAnimation = Glow("AccessoryGlow");
            s.animation = Glow("AccessoryLight", IntroScale);
            // Its animation is named and looped here because AccessorySuccess only switches this
            // light on and off, while it plays the other two by name.
            s.LegendaryAnimation = Glow("AccessoryLight");
            (s.LegendaryAnimation.Loop, s.LegendaryAnimation.AnimationName) = (true, "legendary");
            return Ui.Box($"CardSlot{number + 1}")
                .Sized(Width, Height)
                .With(
                    s.LegendaryAnimation.Owner,
                    s.UniqueAnimation.Owner,
                    s.Forground.Owner,
                    s.ItemImage.Owner,
                    s.ItemNameText.Owner,
                    s.Background.Owner,
                    s.animation.Owner
                );
        });

    static Rig Glow(string data, float scale = GlowScale)
    {
        var glow = Ui.Box(data).Pinned(Anchor.Center).Add(new Rig { Data = Art.Load<RigData>(data), Loop = false });
        glow.Owner.LocalScale = new Vector3(scale);
        glow.Owner.SetActive(false);
        return glow;
    }

    /// <summary>
    /// Found through the parents, so a card must stand beneath its AccessorySuccess before it can
    /// be tapped.
    /// </summary>
    AccessorySuccess Cards => Owner.GetInParents<AccessorySuccess>()!;

    public void OnButtonClick() => Cards.OnCardTap(iSlotNumber);
}

namespace Kestrune.Game.Items.Accessories;

/// <summary>One card of the fabrication's result: face down, then turned by a tap to show the piece that was made.</summary>
public sealed class AccessorySuccessSlot : Component
{
    const float Width = 104;
    const float Height = 146;

    [Bound]
    public Image Background,
        Forground,
        ItemImage;

    [Bound]
    public Label ItemNameText;

    [Bound]
    public Rig animation,
        UniqueAnimation;

    public int iSlotNumber;

    /// <summary>The rare cards' reveal waits for a glow; the plain ones turn at once.</summary>
    public bool Unique_Legendary = true;

    public static AccessorySuccessSlot Build(AccessorySuccess owner, int number) =>
        Kit.Part<AccessorySuccessSlot>(s =>
        {
            s.iSlotNumber = number;
            s.Forground = Kit.Picture(null).Stretched();
            s.ItemImage = Kit.Icon(null, 72).Pinned(Anchor.Center, 0, 14);
            s.ItemNameText = Kit.Label(Style.HudSmall).Sized(Width - 12, 36).Pinned(Anchor.Bottom, 0, 6);
            s.ItemNameText.MinFontSize = 11;
            s.Background = Kit.Picture(null).Named($"Card{number + 1}").Stretched().OnTap(s.OnButtonClick);
            s.Background.TakesTaps = true;
            s.UniqueAnimation = Glow("AccessoryGlow");
            s.animation = Glow("AccessoryLight");
            return Ui.Box($"CardSlot{number + 1}")
                .Sized(Width, Height)
                .With(
                    s.UniqueAnimation.Owner,
                    s.Forground.Owner,
                    s.ItemImage.Owner,
                    s.ItemNameText.Owner,
                    s.Background.Owner,
                    s.animation.Owner
                );
        });

    static Rig Glow(string data)
    {
        var glow = Ui.Box(data).Pinned(Anchor.Center).Add(new Rig { Data = Art.Load<RigData>(data), Loop = false });
        glow.Owner.LocalScale = new Vector3(70);
        glow.Owner.SetActive(false);
        return glow;
    }

    AccessorySuccess Cards => Owner.GetInParents<AccessorySuccess>()!;

    public void OnButtonClick() => Cards.OnCardTap(iSlotNumber);
}

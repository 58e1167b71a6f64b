namespace Kestrune.Game.State.Buffs;

/// <summary>A buff's picture and its time left. Holding it shows what the buff does.</summary>
public sealed class BuffIcon : Component, IPressHandler
{
    public const float Width = 56;
    public const float Height = 54;

    const int Minute = 60;
    const int Hour = 60 * Minute;

    static readonly Vector3 DescriptionOffset = new(12, -12, 0);

    [Bound]
    Image iconImage;

    [Bound]
    Label durationText;

    /// <summary>The shared description box, while a finger holds this icon.</summary>
    BuffDescriptionUI? shownDescription;
    BuffDescriptionUI? description;

    public Buff Buff { get; private set; } = new();

    public static string GetTimeString(int second) =>
        second switch
        {
            >= Hour => Localization.Format("{0} hrs", second / Hour),
            >= Minute => Localization.Format("{0} min", second / Minute),
            _ => Localization.Format("{0} sec", second),
        };

    public void Show(Buff buff, BuffDescriptionUI descriptionBox)
    {
        (Buff, description) = (buff, descriptionBox);
        iconImage.Sprite = Art.Sprite(Bundle.Icon, buff.IconSpriteName);
        durationText.SetActive(buff.DurationType == BuffDurationType.COUNTDOWN);
        SetTimeText();
        Owner.SetActive(true);
    }

    public void SetTimeText()
    {
        if (Buff.DurationType == BuffDurationType.COUNTDOWN)
            durationText.Text = GetTimeString((int)MathF.Round(Buff.Duration));
    }

    public void OnPointerDown(Pointer pointer)
    {
        shownDescription = description;
        // The icon's place among its siblings, moved a little right and down, wherever the box's own parent is.
        var at = Vector3.Transform(Owner.LocalPosition + DescriptionOffset, Owner.Parent!.ToWorld);
        // Kept: the description passes through the language file. The server writes it in English, and shown as it
        // stands a Korean game told its player what his buff does in English (fault: a plainly wrong result).
        shownDescription.IfExists()?.ShowDiscription(at, Localization.Get(Buff.Description));
    }

    public void OnPointerUp(Pointer pointer) => HideDescription();

    protected override void OnFirstFrame() =>
        FontChanger.ChangeFont(durationText.Owner, FontChanger.NOTO_SAN_CJKKR_Black);

    protected override void OnDisabled() => HideDescription();

    [Template(nameof(BuffIcon), Bundle.Ui2)]
    static SceneObject Build() =>
        Kit.Part<BuffIcon>(s =>
            Ui.Image("Hold")
                .Sized(Width, Height)
                .Holding(
                    s.iconImage = Kit.Icon(size: 42).Pinned(Anchor.Top),
                    s.durationText = Kit.Label(Style.HudSmall).Sized(Width + 2, 24).Pinned(Anchor.Bottom, 0, -4)
                )
        );

    void HideDescription()
    {
        shownDescription.IfExists()?.HideDiscription();
        shownDescription = null;
    }
}

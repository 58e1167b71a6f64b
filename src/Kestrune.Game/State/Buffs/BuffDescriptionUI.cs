namespace Kestrune.Game.State.Buffs;

/// <summary>The box that says what a held icon's buff does.</summary>
public sealed class BuffDescriptionUI : Component
{
    [Bound]
    Label text;

    public static BuffDescriptionUI Build() =>
        Kit.Part<BuffDescriptionUI>(s =>
            Kit.Glass(s.text = Kit.Label(Style.HudSmall)).Pinned(Anchor.TopLeft).Untouchable().Hidden()
        );

    /// <param name="position">Where its upper left corner goes, in the world.</param>
    public void ShowDiscription(Vector3 position, string description)
    {
        text.Text = description;
        Owner.Position = position;
        Owner.SetActive(true);
    }

    public void HideDiscription() => Owner.SetActive(false);
}

namespace Kestrune.Game.Lobby.Hud;

/// <summary>Another player's hero, head and shoulders, in a brass ring.</summary>
public sealed class HeroPortrait : Component
{
    /// <summary>
    /// The picture that stands for the player's own character on the HUDs and the result cards: the portrait that its
    /// character number names, as every screen that shows a player by number has it.
    /// </summary>
    public static Sprite? Own => Art.Sprite(Bundle.Extras, $"{GameInformation.CharacterPlayer}");

    // As shares of the ring's size.
    const float Rim = 0.1f;
    const float PixelsPerUnit = 0.46f;
    const float FeetDepth = 1.36f;

    [Bound]
    Rig rig;

    public static HeroPortrait Build(float size) =>
        Kit.Part<HeroPortrait>(s =>
        {
            s.rig = Ui.Box("Hero").At(0, -size * FeetDepth).Add(new Rig { FlipX = true });
            s.rig.Owner.LocalScale = new Vector3(size * PixelsPerUnit);
            var window = Ui.Box("Window", s.rig).Stretched(size * Rim);
            window.Add<Mask>().CornerRadius = size * (0.5f - Rim);
            return Kit.Portrait(size: size).Holding(window);
        });

    /// <summary>Shows another player's hero instead of the player's own.</summary>
    public void Show(int gender, WornNames worn)
    {
        rig.Data = HeroLook.SkeletonOf(gender);
        worn.Dress(rig);
        rig.Play(AnimationNames.NORMAL_IDLE_STRING, loop: true);
    }
}

namespace Kestrune.Game.Lobby.Hud;

/// <summary>A hero, head and shoulders, in a brass ring.</summary>
public sealed class HeroPortrait : Component
{
    // As shares of the ring's size.
    const float Rim = 0.1f;
    const float PixelsPerUnit = 0.46f;
    const float FeetDepth = 1.36f;

    [Bound]
    Rig rig;

    bool followsPlayer;
    Worn? drawn;

    /// <param name="followsPlayer">
    /// Dressed as the player is, and again whenever that changes, by itself: the HUD's refreshes leave it alone.
    /// </param>
    public static HeroPortrait Build(float size, bool followsPlayer = false) =>
        Kit.Part<HeroPortrait>(s =>
        {
            s.followsPlayer = followsPlayer;
            s.rig = Ui.Box("Hero").At(0, -size * FeetDepth).Add(new Rig { FlipX = true });
            s.rig.Owner.LocalScale = new Vector3(size * PixelsPerUnit);
            var window = Ui.Box("Window", s.rig).Stretched(size * Rim);
            window.Add<Mask>().CornerRadius = size * (0.5f - Rim);
            return Kit.Portrait(size: size).Holding(window);
        });

    public void Refresh()
    {
        rig.Data = HeroLook.SkeletonOf(GameInformation.Gender);
        if (HeroLook.Own.Dress(rig, withSword: false))
            rig.Play(AnimationNames.NORMAL_IDLE_STRING, loop: true);
    }

    /// <summary>Shows another player's hero instead of the player's own.</summary>
    public void Show(int gender, WornNames worn)
    {
        rig.Data = HeroLook.SkeletonOf(gender);
        worn.Dress(rig);
        rig.Play(AnimationNames.NORMAL_IDLE_STRING, loop: true);
    }

    protected override void OnUpdate()
    {
        if (!followsPlayer || Worn.Now == drawn)
            return;
        drawn = Worn.Now;
        Refresh();
    }

    /// <summary>What the player's portrait shows. It is compared every frame, so it is a value that allocates nothing.</summary>
    readonly record struct Worn(
        int Gender,
        Atlas? Shirt,
        Atlas? Pants,
        Atlas? Gloves,
        Atlas? Boots,
        Atlas? Sword,
        Atlas? Hair,
        Atlas? Face,
        string? Upper,
        string? Lower
    )
    {
        public static Worn Now =>
            new(
                GameInformation.Gender,
                GameInformation.ShirtAtlas,
                GameInformation.ShortAtlas,
                GameInformation.GlovestAtlas,
                GameInformation.BootsAtlas,
                GameInformation.SwordAtlas,
                GameInformation.HairAtlas,
                GameInformation.FaceAtlas,
                SkinMerge.CostumPart1,
                SkinMerge.CostumPart2
            );
    }
}

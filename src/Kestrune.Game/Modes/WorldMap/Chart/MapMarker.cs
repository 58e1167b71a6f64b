namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>The small hero who stands on a stage. In a party it is the leader.</summary>
public sealed class MapMarker : Component
{
    const float PixelsPerUnit = 24;
    const float FeetHeight = 18;

    [Bound]
    public Rig hero;

    public static MapMarker Build() =>
        Kit.Part<MapMarker>(s =>
        {
            s.hero = Ui.Box("Hero").At(0, FeetHeight).Add(new Rig { FlipX = true, SortingOrder = 1 });
            s.hero.Owner.LocalScale = new Vector3(PixelsPerUnit);
            return Ui.Box("Marker", s.hero);
        });

    /// <param name="skin">
    /// The player's own stored choice when alone on the map; nothing for the leader's look as a call carries it, his
    /// parts alone on the skin there is.
    /// </param>
    /// <param name="order">The leader's call puts the shorts on first.</param>
    public void Dress(int gender, HeroLook look, SkinFrom skin, PartOrder order = PartOrder.ShirtFirst)
    {
        hero.Data = HeroLook.SkeletonOf(gender);
        if (look.Dress(hero, skin: skin, order: order))
            hero.Play(AnimationNames.NORMAL_IDLE_STRING, loop: true);
    }

    public void StandOn(StageButton button)
    {
        Owner.SetParent(button, keepWorldPlace: false);
        Owner.Box.Offset = default;
    }
}

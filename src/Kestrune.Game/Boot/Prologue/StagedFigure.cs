/*
 * Stands a hero or a creature in the scene and fades it in. The static builders go through Stand,
 * which puts a Rig and the figure on one box. OnUpdate then waits until AssetManager.isLoading is
 * true, has Dress load the skeleton, and raises the opacity until it is full.
 */
namespace Kestrune.Game.Boot.Prologue;

/// <summary>A hero or creature in one of the opening's pictures. Those are built in, so it fades in when its bundle has come.</summary>
public sealed class StagedFigure : Component
{
    const float FadeSeconds = 0.4f;

    string animation = "";
    /// <summary>
    /// Null marks a hero, and only then is the hero pair used.
    /// </summary>
    string? creature;
    (int Gender, string Set) hero;
    float shown;

    /// <param name="set">The gear that is worn, such as "Knight".</param>
    public static StagedFigure Hero(int gender, string set, string animation, float scale) =>
        Stand(new() { hero = (gender, set), animation = animation }, scale);

    public static StagedFigure Creature(string name, float scale) =>
        Stand(new() { creature = name, animation = "Idle" }, scale);

    public StagedFigure FacingLeft()
    {
        Require<Rig>().FlipX = false;
        return this;
    }

    protected override void OnUpdate()
    {
        if (shown >= 1 || !AssetManager.isLoading)
            return;
        var rig = Require<Rig>();
        if (rig.Data is null)
            Dress(rig);
        // At 0.1 seconds a frame each step adds 0.1 / 0.4 = 0.25, so the fourth reaches 1 and the
        // check at the top ends the work.
        shown = Math.Min(1, shown + Clock.Delta / FadeSeconds);
        rig.Tint = Color.White with { A = shown };
    }

    static StagedFigure Stand(StagedFigure figure, float scale)
    {
        var feet = Ui.Box("Figure").Sized(0, 0);
        feet.LocalScale = new Vector3(scale, scale, 1);
        feet.Add(new Rig { FlipX = true });
        return feet.Add(figure);
    }

    void Dress(Rig rig)
    {
        var (gender, set) = hero;
        rig.Data = creature is null ? HeroLook.SkeletonOf(gender) : Art.Load<RigData>(creature);
        if (creature is null)
            HeroLook
                .Named(gender, $"{set} Shirt", $"{set} Pants", $"{set} Gloves", $"{set} Boots", $"{set} Sword")
                .Dress(rig);
        rig.Play(animation, loop: true);
    }
}

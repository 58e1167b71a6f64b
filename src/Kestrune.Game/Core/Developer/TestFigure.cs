namespace Kestrune.Game.Core.Developer;

/// <summary>A hero of a developer scene, dressed in the basic gear once the bundles can be read.</summary>
public sealed class TestFigure : Component
{
    public int gender;

    [Bound]
    public Rig rig;

    /// <summary>A figure standing at this place, looping this animation.</summary>
    public static Rig Build(string name, int gender, Vector2 feet, string animation)
    {
        var rig = new SceneObject(name) { Position = new Vector3(feet, 0) }.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(gender),
                Loop = true,
                AnimationName = animation,
                FlipX = true,
            }
        );
        rig.Owner.Add(new TestFigure { gender = gender, rig = rig });
        return rig;
    }

    protected override void OnFirstFrame() => HeroLook.Named(gender).Dress(rig);
}

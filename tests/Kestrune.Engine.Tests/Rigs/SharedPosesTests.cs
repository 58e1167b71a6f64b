/*
 * Poses rigs in several ways and compares their bone matrices, joined into one text for each rig,
 * so that a pose taken from another rig or kept from before must equal one worked out afresh. The
 * rigs share one parsed RigData and differ only in what they play and at which moment.
 * Rig.SharesPoses and Rig.SparesRepeats are static switches, so where a test flips them relative
 * to its calls of Pose decides which way a pose is obtained.
 */
namespace Kestrune.Engine.Tests.Rigs;

public sealed class SharedPosesTests : EngineTest
{
    const string Source = """
        bone waist root 0,-60
        bone paw waist 60,-60
        bone ankle root 0,0
        bone upper waist 0,-60
        bone lower upper 0,-30
        limb upper lower ankle left
        slot body waist open
        anim Reach 1
          0
          1 paw@60,0 waist@0,24 linear
        anim Crouch 1 waist@0,24
        """;

    /// <summary>
    /// Only the size is real: the picture function throws if anything asks for the pixels.
    /// </summary>
    static readonly Texture texture = new(80, 80, () => throw new InvalidOperationException("Nothing is drawn."));
    static readonly RigData data = RigData.Parse("Actor", Source, new Atlas("Art", [new("open", texture)]));

    [Fact]
    public void A_rig_takes_the_pose_of_another_at_its_moment_only_while_that_one_still_holds_it()
    {
        var (first, second) = (Reaching(0.5f), Reaching(0.5f));
        var atHalf = Pose(first);
        Assert.Equal(atHalf, Pose(second));
        // The first moves on and is posed anew in the same frame: the third, where the first was, keeps its own moment.
        first.Advance(0.3f);
        Assert.NotEqual(atHalf, Pose(first));
        Assert.Equal(atHalf, Pose(Reaching(0.5f)));
        // With sharing off, the same moment gives the yardstick that the poses above have to
        // match.
        Rig.SharesPoses = false;
        Assert.Equal(atHalf, Pose(Reaching(0.5f)));
    }

    [Fact]
    public void A_rig_blending_into_the_animation_is_posed_for_itself()
    {
        var alone = Pose(Reaching(0.5f));
        var blending = Actor();
        blending.Play("Crouch");
        blending.Play("Reach", mix: 1);
        // Half a second into a blend of one, Crouch still has a part in the pose, so the pose of
        // an unblended Reach at 0.5 would be wrong here.
        blending.Current.Time = 0.5f;
        var blended = Pose(blending);
        Assert.NotEqual(alone, blended);
        Rig.SharesPoses = false;
        var unshared = Actor();
        unshared.Play("Crouch");
        unshared.Play("Reach", mix: 1);
        unshared.Current.Time = 0.5f;
        Assert.Equal(blended, Pose(unshared));
    }

    [Fact]
    public void A_figure_standing_still_keeps_its_pose_only_while_it_holds_it()
    {
        Rig.SparesRepeats = false;
        var atEnd = Pose(AtEnd(Actor()));
        Rig.SparesRepeats = true;

        var rig = AtEnd(Actor());
        Assert.Equal(atEnd, Pose(rig));
        // No time passes, so the next pose repeats the one before.
        rig.Advance(0);
        Assert.Equal(atEnd, Pose(rig));
        // Blended into another and back to the same moment without a blend, it stands where it stood before.
        rig.Play("Crouch", mix: 0.5f);
        rig.Advance(0.2f);
        Assert.NotEqual(atEnd, Pose(rig));
        Assert.Equal(atEnd, Pose(AtEnd(rig)));
    }

    static Rig Actor() => new SceneObject("Actor").Add(new Rig { Data = data });

    /// <summary>
    /// Plays without a blend and sets a time past the last key, at 1, so the figure stands still
    /// there.
    /// </summary>
    static Rig AtEnd(Rig rig)
    {
        rig.Play("Reach", mix: 0);
        rig.Current.Time = 2;
        return rig;
    }

    static Rig Reaching(float time)
    {
        var rig = Actor();
        rig.Play("Reach");
        rig.Current.Time = time;
        return rig;
    }

    static string Pose(Rig rig) =>
        string.Join(" ", Enumerable.Range(0, data.Bones.Count).Select(bone => rig.BoneMatrix(bone).ToString()));
}

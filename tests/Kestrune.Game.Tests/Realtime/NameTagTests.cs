/*
 * Checks that overlapping name tags are raised to higher rows and come down again when the place
 * below is free. Each head carries its plate as its first child at height 4, and the tags are laid
 * out as frames pass, so every change is followed by Frames before the heights are read.
 */
namespace Kestrune.Game.Tests.Realtime;

public sealed class NameTagTests : GameTest
{
    static SceneObject Head(string name, float x) =>
        Workshop.Create(() =>
            new SceneObject(name, NamePlates.Create(name, 4).Owner) { Position = new Vector3(x, 0, 0) }
        );

    static WorldText NameOf(SceneObject head) => head[0].Require<WorldText>();

    static bool AnyCover(IReadOnlyList<SceneObject> heads) =>
        heads.Any(a => heads.Any(b => a != b && NameOf(a).Bounds.Overlaps(NameOf(b).Bounds)));

    [Fact]
    public void Names_of_a_crowd_stack_up_and_settle_back_once_it_parts()
    {
        SceneObject[] crowd = [Head("Wrenna7", 0), Head("Bramblethorn", 0.5f), Head("Io", 1), Head("Kestrel", 30)];
        Frames();
        Assert.False(AnyCover(crowd));
        // The first three stand within one unit and take a row each; Kestrel, at 30, overlaps
        // nobody and stays on row 0.
        Assert.Equal([0, 1, 2, 0], crowd.Select(head => head[0].Require<NameTag>().Row));

        for (var i = 0; i < crowd.Length; i++)
            crowd[i].Position = new Vector3(i * 8, 0, 0);
        Frames();
        Assert.All(crowd, head => Assert.Equal(4, head[0].LocalPosition.Y));
    }

    [Fact]
    public void A_hidden_name_gives_up_its_place()
    {
        SceneObject[] pair = [Head("Wrenna7", 0), Head("Bramblethorn", 0.3f)];
        Frames();
        // Which of the two is raised is left open: the test looks for it and hides the other.
        var raised = pair.Single(head => head[0].LocalPosition.Y > 4);
        Assert.Equal(4 + NameTag.RowHeight, raised[0].LocalPosition.Y, 3);

        pair.Single(head => head != raised).SetActive(false);
        Frames();
        Assert.Equal(4, raised[0].LocalPosition.Y);
    }
}

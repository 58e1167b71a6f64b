/*
 * Checks how name tags over crowded heads are stacked in rows, left out, and let down again. Each
 * test places its tags in the world, runs frames so the layout can act, then reads rows, heights
 * and drawn bounds. Moving or hiding heads changes nothing until Frames runs again, so every such
 * step is followed by it before the next assertion.
 */
namespace Kestrune.Game.Tests.Lobby.Avatars;

public sealed class NameTagTests : GameTest
{
    /// <summary>
    /// The plate hangs as the head's first child at local height 4, so the tests reach it by
    /// head[0] and read any rise as a local Y above 4.
    /// </summary>
    static SceneObject Head(string name, float x) =>
        Workshop.Create(() =>
            new SceneObject(name, NamePlates.Create(name, 4).Owner) { Position = new Vector3(x, 0, 0) }
        );

    static WorldText NameOf(SceneObject head) => head[0].Require<WorldText>();

    /// <summary>
    /// The a != b test is needed because a name's bounds overlap themselves.
    /// </summary>
    static bool AnyCover(IReadOnlyList<SceneObject> heads) =>
        heads.Any(a => heads.Any(b => a != b && NameOf(a).Bounds.Overlaps(NameOf(b).Bounds)));

    [Fact]
    public void Names_of_a_crowd_stack_up_and_settle_back_once_it_parts()
    {
        SceneObject[] crowd = [Head("Wrenna7", 0), Head("Bramblethorn", 0.5f), Head("Io", 1), Head("Kestrel", 30)];
        Frames();
        Assert.False(AnyCover(crowd));
        Assert.Equal([0, 1, 2, 0], crowd.Select(head => head[0].Require<NameTag>().Row));

        // Eight units between heads leaves each name room on the lowest row, so all must return to
        // exactly 4.
        for (var i = 0; i < crowd.Length; i++)
            crowd[i].Position = new Vector3(i * 8, 0, 0);
        Frames();
        Assert.All(crowd, head => Assert.Equal(4, head[0].LocalPosition.Y));
    }

    [Fact]
    public void A_throng_leaves_out_names_beyond_a_few_rows_but_never_the_own_and_gives_them_back_once_it_parts()
    {
        // Ten heads within 0.45 units all contend for one spot, more than the rows can hold.
        var throng = Enumerable.Range(0, 10).Select(i => Head($"Veteran{i}", i * 0.05f)).ToArray();
        var own = throng[^1];
        own[0].Require<NameTag>().IsOwn = true;
        Frames();

        var shown = throng.Where(head => NameOf(head).Enabled).ToArray();
        // Rows count from 0 to MostRows, hence one more name than MostRows.
        Assert.Equal(NameTag.MostRows + 1, shown.Length);
        Assert.Contains(own, shown);
        Assert.Equal(0, own[0].Require<NameTag>().Row);
        Assert.False(AnyCover(shown));
        // Left-out names are checked too: they must not climb past the top row.
        Assert.All(
            throng,
            head => Assert.InRange(head[0].LocalPosition.Y, 4, 4 + NameTag.MostRows * NameTag.RowHeight)
        );

        for (var i = 0; i < throng.Length; i++)
            throng[i].Position = new Vector3(i * 8, 0, 0);
        Frames();
        Assert.All(throng, head => Assert.True(NameOf(head).Enabled && !head[0].Require<NameTag>().IsLeftOut));
    }

    [Fact]
    public void A_hidden_name_gives_up_its_place()
    {
        SceneObject[] pair = [Head("Wrenna7", 0), Head("Bramblethorn", 0.3f)];
        Frames();
        // Single also proves that exactly one of the two was raised.
        var raised = pair.Single(head => head[0].LocalPosition.Y > 4);
        Assert.Equal(4 + NameTag.RowHeight, raised[0].LocalPosition.Y, 3);

        pair.Single(head => head != raised).SetActive(false);
        Frames();
        Assert.Equal(4, raised[0].LocalPosition.Y);
    }

    [Fact]
    public void A_fixed_sign_keeps_its_place_and_names_and_bubbles_rise_above_it_in_turn()
    {
        var sign = Workshop.Create(() =>
        {
            var plate = Kit.Glass(Kit.Label("Captain"));
            var root = Ui.Box("Sign", plate).Sized(0, 0);
            (root.LocalPosition, root.LocalScale) = (new Vector3(0, 4, 0), new Vector3(1 / NamePlates.PixelsPerUnit));
            root.Add(new Canvas { Space = CanvasSpace.World });
            return root.Add(new NameTag { Face = plate, Stays = true }).Owner;
        });
        var hero = Head("Wrenna7", 0.2f);
        // Both bubbles start at the same place and height, so they must also clear each other.
        SpeechBubble[] bubbles =
        [
            Workshop.Create(() => SpeechBubble.Create(height: 4).Owner).Require<SpeechBubble>(),
            Workshop.Create(() => SpeechBubble.Create(height: 4).Owner).Require<SpeechBubble>(),
        ];
        bubbles[0].Say("Register for sale!");
        bubbles[1].Say("Hello there, how are you?");
        Frames();

        Assert.Equal(4, sign.LocalPosition.Y);
        Assert.True(hero[0].Require<NameTag>().Row > 0);
        Drawable[] faces = [sign.Require<NameTag>().Face!, NameOf(hero), .. bubbles.Select(FaceOf)];
        Assert.All(faces, a => Assert.All(faces, b => Assert.True(a == b || !a.Bounds.Overlaps(b.Bounds))));
    }

    static Drawable FaceOf(SpeechBubble bubble) => bubble.Require<NameTag>().Face!;
}

/*
 * Checks that name plates crowded together beside a speech bubble keep their height and stay
 * enabled once frames have run.
 */
namespace Kestrune.Game.Tests.Lobby.Avatars;

public sealed class NamePlateTests : GameTest
{
    static SceneObject Head(string name, float x) =>
        Workshop.Create(() =>
            new SceneObject(name, NamePlates.Create(name, 4).Owner) { Position = new Vector3(x, 0, 0) }
        );

    [Fact]
    public void Every_name_of_a_throng_stays_shown_at_its_own_height_over_its_head()
    {
        // Heads sit 0.05 apart, so all ten span just 0.45 along X.
        var throng = Enumerable.Range(0, 10).Select(i => Head($"Veteran{i}", i * 0.05f)).ToArray();
        var bubble = Workshop.Create(() => SpeechBubble.Create(height: 4.3f).Owner).Require<SpeechBubble>();
        bubble.Say("Register for sale!");
        Frames();

        Assert.All(
            throng,
            head =>
            {
                // Index 0 is the plate owner that Head passed in, so 4 is the height given there.
                Assert.Equal(4, head[0].LocalPosition.Y);
                Assert.True(head[0].Require<WorldText>().Enabled);
            }
        );
        Assert.Equal(4.3f, bubble.Owner.LocalPosition.Y);
    }
}

/*
 * Drives one finger, then another, through a drag of a crate, and checks that the crate moves by
 * the finger's travel while a bystander box stays still.
 */
namespace Kestrune.Game.Tests.Realtime.Parties;

public sealed class TouchDragTests : GameTest
{
    [Fact]
    public void A_finger_drags_the_object_it_came_down_on_keeping_its_hold_and_lets_go_on_release()
    {
        var camera = Camera.CreateMain(size: 5, new Vector3(0, 0, -10));
        var crate = new SceneObject("Crate") { Position = new Vector3(2, 1, 3) };
        crate.Add<BoxCollider>();
        var bystander = new SceneObject("Bystander") { Position = new Vector3(-3, 0, 0) };
        bystander.Add<BoxCollider>();
        var drag = new SceneObject("Drag").Add<PartyTouchManager>();
        Frames();

        // Down a quarter unit off the crate's centre, across by two units, then up and moved on.
        var start = camera.WorldToScreen(new Vector3(2.25f, 1, 0));
        // The difference of two projected points turns two world units into a screen offset,
        // whatever the screen's size.
        var step = camera.WorldToScreen(new Vector3(2, 0, 0)) - camera.WorldToScreen(Vector3.Zero);
        Pointers.Down(0, start);
        Frames();
        Pointers.Move(0, start + step);
        Frames();
        Assert.Equal(crate, drag.gObj);
        Pointers.Up(0, start + step);
        Frames();
        Pointers.Down(1, start + step * 3);
        Pointers.Move(1, start + step * 4);
        Frames(2);

        // The touch at x 2.25 travels to 4.25, so the centre lands on 4 with the hold of 0.25
        // kept, and z stays 3.
        Assert.Equal(new Vector3(4, 1, 3), crate.Position);
        Assert.Equal(new Vector3(-3, 0, 0), bystander.Position);
        Assert.False(drag.gObj.Exists());
    }
}

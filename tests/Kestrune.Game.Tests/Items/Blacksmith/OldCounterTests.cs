/*
 * Tests hub click handlers and a timed notice on bare scene objects, without opening a screen. The
 * handlers are called directly, while the notice depends on simulated time passing.
 */
using Kestrune.Game.Items.Blacksmith.Hub;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class OldCounterTests : GameTest
{
    [Fact]
    public void A_tap_works_only_on_the_object_it_was_made_for()
    {
        var (window, town, dim, words) = (Group("Window"), Group("Controls", false), Group("Dim"), Group("Words"));
        var cover = new SceneObject("Cover").Add(new BoxCollider { Enabled = false });
        var way = Group("Way")
            .Add(
                new Back
                {
                    back = Group("Other"),
                    blacksmith = window,
                    controller = town,
                }
            );
        var tap = dim.Add(
            new DimBackground
            {
                background = Group("Other"),
                dialogue = words,
                label = words,
                back = way.Owner,
                colback = cover,
            }
        );

        // Both components still point at "Other" rather than their own object, so neither tap may
        // change the starting state.
        way.OnClick();
        tap.OnClick();
        Assert.Equal((true, false, true, false), (window.Active, town.Active, words.Active, cover.Enabled));

        (way.back, tap.background) = (way.Owner, dim);
        // Now each reference matches its owner: the first tap swaps window for town, the second
        // hides words and dim and enables the collider.
        way.OnClick();
        tap.OnClick();
        Assert.Equal(
            (false, true, false, false, true),
            (window.Active, town.Active, words.Active, dim.Active, cover.Enabled)
        );
    }

    [Fact]
    public void The_notice_stays_while_its_timer_runs_and_goes_when_it_is_out()
    {
        var notice = Group("Notice");
        new SceneObject("Timer").Add(new BlakSmith_Notice3 { notice3 = notice });
        // The timer is static, so it is set through the type, not the instance. After 0.4 of 0.5
        // seconds the notice still shows; at 0.6 it is hidden and the timer reads exactly 0, not
        // -0.1.
        BlakSmith_Notice3.fadetimer = 0.5f;

        Seconds(0.4f);
        Assert.True(notice.Active);
        Seconds(0.2f);
        Assert.Equal((false, 0f), (notice.Active, BlakSmith_Notice3.fadetimer));
    }

    static SceneObject Group(string name, bool active = true)
    {
        var group = new SceneObject(name);
        group.SetActive(active);
        return group;
    }
}

using Kestrune.Server.Balance;

namespace Kestrune.Game.Tests.Monsters.Spawning;

public sealed class SpawnPlaceTests : BattleTest
{
    /// <summary>How far ahead of the hero the controls begin, with the camera where it rests before a hero who faces right.</summary>
    static float ControlsAhead()
    {
        var camera = Camera.Main!;
        camera.Owner.Parent!.Position = camera.Owner.Parent.Position with
        {
            X = Hero.Position.X + PlayerController_Camera.CAMERA_BRAKING_DISTANCE,
        };
        var ground = camera.WorldToScreen(new Vector3(0, BattleScene.GroundY, 0)).Y;
        var buttons = BattleScene.Controls.Owner.GetAllInChildren<Button>();
        return buttons
                .Select(button => button.Owner.ScreenRect)
                .Where(rect => rect.Top > ground)
                .Min(rect => camera.ScreenToWorld(rect.Min).X) - Hero.Position.X;
    }

    /// <summary>How far its body reaches to the right of its feet, as it stands facing the hero.</summary>
    static float Reach(string kind)
    {
        var monster = PracticeField.Spawn(kind, Far, speed: 0);
        Frames(2);
        var reach = monster.Require<Rig>().Bounds.Right - monster.parentTransform.Position.X;
        Dismiss(monster);
        return reach;
    }

    [Fact]
    public void Every_wave_arrives_clear_of_the_controls_before_a_hero_who_faces_it()
    {
        var farthest = Enumerable
            .Range(0, Progression.StageCount)
            .SelectMany(StagePlan.Of)
            .GroupBy(column => column.Stats.Kind.Template, column => column.Places.SelectMany(wave => wave).Max())
            .ToDictionary(kind => kind.Key, kind => kind.Max());
        var edge = ControlsAhead();

        Assert.All(
            farthest,
            kind =>
            {
                var reach = Reach(kind.Key);
                Assert.True(
                    kind.Value + reach < edge,
                    $"{kind.Key} at {kind.Value} reaches {reach:0.0} past it, and the controls begin at {edge:0.0}"
                );
            }
        );
    }
}

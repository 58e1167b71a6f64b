namespace Kestrune.Game.Tests.Player.Battle;

/// <summary>A battle camera's shakes, drawn from wherever the camera stands, with a parent or without.</summary>
public sealed class CameraShakeTests : GameTest
{
    static readonly Vector3 Place = new(500, 80, -10);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    [InlineData(true, 100)]
    public void A_shake_moves_the_drawn_camera_about_its_own_place_and_leaves_it_where_it_was_put(
        bool parented,
        float movedMidway
    )
    {
        var camera = CameraShake.AddTo(Camera.CreateMain(5, Place));
        if (parented)
        {
            var parent = new SceneObject("CameraParent") { Position = Place - PlayerController_Camera.RestingPlace };
            camera.Owner.SetParent(parent);
            camera.Owner.LocalPosition = PlayerController_Camera.RestingPlace;
        }
        var shake = camera.Require<CameraShake>();
        var drawn = new List<Vector3>();

        shake.OrigPos(ShakeClips.LastAttackCombo);
        for (var frame = 0; frame < 30; frame++)
        {
            // As the raid's hero moves the camera along between two frames' pictures.
            if (frame == 3)
                camera.Owner.Position += Vector3.UnitX * movedMidway;
            GameLoop.Step(() => drawn.Add(camera.Owner.Position));
        }

        var rest = Place + Vector3.UnitX * movedMidway;
        Assert.False(shake.cameraShakeAnim.IsPlaying);
        Assert.Contains(drawn, at => Vector3.Distance(at, drawn[0]) > 0.1f);
        Assert.All(drawn.Skip(4), at => Assert.InRange(Vector3.Distance(at, rest), 0, 0.5f));
        Assert.Equal(rest, camera.Owner.Position);
    }

    /// <summary>
    /// A shake throws the camera anywhere within its strength, in depth too, and dies away where it began; one begun
    /// while another is under way ends there as well.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_random_shake_dies_away_where_it_began_however_often_it_is_begun(bool twice)
    {
        var camera = CameraShake.AddTo(Camera.CreateMain(5, Place));
        var effect = camera.Require<CameraEffect>();
        var offsets = new List<Vector3>();

        effect.Shake(0.3f);
        for (var frame = 0; frame < 40; frame++)
        {
            if (twice && frame == 5)
                effect.Shake(0.3f);
            GameLoop.Step();
            offsets.Add(camera.Owner.Position - Place);
        }

        Assert.All(offsets, offset => Assert.InRange(offset.Length(), 0, 0.3f + 1e-4f));
        Assert.Contains(offsets, offset => Math.Abs(offset.Z) > 0.01f);
        Assert.Equal(Place, camera.Owner.Position);
    }
}

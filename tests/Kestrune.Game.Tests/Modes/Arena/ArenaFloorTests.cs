/*
 * Checks three of the arena's helpers by value: the clamp that keeps a fighter on the floor, the
 * point the camera aims at, and the trimming of a companion's name. None of them needs a running
 * scene, so the class has no test base.
 */
namespace Kestrune.Game.Tests.Modes.Arena;

public class ArenaFloorTests
{
    [Theory]
    [InlineData(20, -5, 14.79f, -5)]
    [InlineData(-20, -20, -16.59f, -12.205f)]
    [InlineData(0, 0, 0, -3.065f)]
    public void A_fighter_is_kept_on_the_floor_and_further_back_the_further_up_it_stands(
        float x,
        float y,
        float keptX,
        float keptY
    )
    {
        var kept = ArenaBounds.Keep(new Vector3(x, y, 7));
        // Depth comes from the kept height and not from the Z passed in: at Y -5 it is (-5 + 3) ×
        // 2 = -4, and the 7 is dropped.
        Assert.Equal(new Vector3(keptX, keptY, (keptY + 3) * 2), kept);
        Assert.True(ArenaBounds.Keep(new Vector3(0, -4, 0)).Z > ArenaBounds.Keep(new Vector3(0, -10, 0)).Z);
    }

    [Theory]
    [InlineData(7, true, 10)]
    [InlineData(7, false, 10)]
    [InlineData(0, true, 5)]
    [InlineData(0, false, -5)]
    [InlineData(-7, true, -10)]
    public void The_camera_looks_ahead_of_the_fighter_within_the_arenas_bounds(float x, bool facesRight, float target)
    {
        var follower = new Camera_PlayerController_Arena
        {
            MaxX = ArenaBounds.CameraMaxX,
            MinX = ArenaBounds.CameraMinX,
            MaxY = ArenaBounds.CameraMaxY,
            MinY = ArenaBounds.CameraMinY,
        };
        // At X 0 the facing picks 5 or -5, but at X 7 both facings give 10.
        Assert.Equal(target, follower.Target(new Vector3(x, -5, 0), facesRight).X);
        Assert.Equal(-9, follower.Target(new Vector3(x, -12, 0), facesRight).Y);
    }

    [Theory]
    [InlineData("Wolf-12 B", "WolfB")]
    [InlineData("Alexia", "Alexia")]
    public void A_companions_own_name_drops_its_numbers_dashes_and_spaces(string name, string expected) =>
        Assert.Equal(expected, ArenaGenerator.OriginalNameOf(name));
}

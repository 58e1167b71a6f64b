using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Battle;

/// <summary>A hero past the tutorial, with mana to spare, who is worked by the keys.</summary>
public abstract class HeroTest : BattleTest
{
    protected HeroTest()
    {
        MaxMp = CurMp = 1000;
        Frames(2);
    }

    protected static ControllerScreen Controls => BattleScene.Controls;
    protected static PlayerControlEvent Wounds => Hero.Require<PlayerControlEvent>();
    protected static string? Animation => Hero.Rig.AnimationName;
    protected static float Height => Hero.parent.Position.Y - BattleScene.GroundY;

    /// <summary>A monster that neither walks nor strikes.</summary>
    protected static EnemyControlEvent Dummy(int distance)
    {
        var monster = PracticeField.Spawn(MonsterKind.All[0].Template, distance, speed: 0);
        monster.Damage.Require<EnemyDamage>().Enabled = false;
        Frames(2);
        return monster;
    }

    protected static void Press(params Key[] keys)
    {
        Array.ForEach(keys, Keyboard.Down);
        Frames(3);
        Array.ForEach(keys, Keyboard.Up);
        Frames();
    }
}

/*
 * Checks how BuffManager grants, renews, counts and ends buffs, seen through the attack bonus, the
 * player's figures and the number of requests sent. The constructor loads the shared manager with
 * three definitions; the tests then grant them by data id and let time, a removal or a scene
 * change act on them. The first two are checked by the server and lead to reports, while the third
 * is kept locally.
 */
namespace Kestrune.Game.Tests.State.Buffs;

public class BuffTests : RequestTest
{
    const int Strong = 11;
    const int Weak = 12;
    const int Local = 13;

    static BuffManager Buffs => BuffManager.Instance;
    static float AttackBonus => Buffs.GetValueOfBuffType(BuffType.ATTACK_MUL);
    /// <summary>
    /// Counts every request, so it equals the buff reports only while a test sends nothing else.
    /// </summary>
    int Updates => Server.Calls.Count;

    public BuffTests()
    {
        // With no weapon, strength 100 gives an AttackMax of 100, so bonuses of 10 and 5 make 115.
        GameInformation.BaseStrength = 100;
        Server.Reply(Script.Buffs.CountBuffTime, "", "", "", "");
        Buffs.SetData(
            JsonView.Parse(
                """
                {"BuffInfo":[{"id":1,"buffDataId":11,"durationType":1,"isServerCheck":1},
                             {"id":2,"buffDataId":12,"durationType":1,"isServerCheck":1},
                             {"id":3,"buffDataId":13,"durationType":1}],
                 "BuffDataInfo":[{"buffDataId":11,"buffType":101,"buffValue":10},{"buffDataId":12,"buffType":101,"buffValue":5},
                                 {"buffDataId":13,"buffType":101,"buffValue":1.9}]}
                """
            )
        );
    }

    /// <summary>
    /// The second grant finds the first still running: NONE keeps 10, NEW takes 4, and ADD makes 10
    /// + 4 = 14 unless the server checks the buff. The value stays 7 because one entry is left, not
    /// two.
    /// </summary>
    [Theory]
    [InlineData(BuffDurationRenewalType.NONE, false, 10)]
    [InlineData(BuffDurationRenewalType.NEW, false, 4)]
    [InlineData(BuffDurationRenewalType.ADD, false, 14)]
    [InlineData(BuffDurationRenewalType.ADD, true, 4)]
    public void A_repeated_grant_only_renews_the_time(BuffDurationRenewalType renewal, bool isKept, float seconds)
    {
        foreach (var duration in new[] { 10, 4 })
            Buffs.AddBuff(
                new Buff
                {
                    Duration = duration,
                    RenewalType = renewal,
                    IsServerCheck = isKept,
                    BuffData = [new(BuffType.ATTACK_MUL, 7)],
                }
            );
        Assert.Equal((seconds, 7), (Assert.Single(Buffs.DataHandler.Buffs).Duration, AttackBonus));
    }

    [Fact]
    public void Buffs_run_out_in_real_time_and_an_expiry_does_not_heal()
    {
        // Stopping game time shows that the durations do not depend on it.
        Clock.TimeScale = 0;
        Buffs.AddBuff(Strong, 1.5f);
        Buffs.AddBuff(Weak, 34.5f);
        (GameInformation.CurHp, GameInformation.CurMp) = (3, 2);
        Assert.Equal(115, GameInformation.AttackMax);

        Seconds(3);
        Assert.Equal((105, 1), (GameInformation.AttackMax, Updates));
        Seconds(28);
        Assert.Equal((105, 2), (GameInformation.AttackMax, Updates));
        Seconds(60);
        Assert.Equal((100, 3), (GameInformation.AttackMax, Updates));
        Assert.Equal((3, 2), (GameInformation.CurHp, GameInformation.CurMp));
    }

    /// <summary>
    /// A countdown switched off ends at its next check: it ticks once more after the wait it is in. A report loop
    /// switched off and on again before its wait is over goes on beside the new one.
    /// </summary>
    [Fact]
    public void The_timers_end_at_their_next_check_after_they_are_switched_off()
    {
        Buffs.AddBuff(Strong, 100);
        Buffs.AddBuff(Local, 10);
        Seconds(1.5f);
        Assert.Equal((9, 1), (LocalSeconds(), Updates));

        // Strong was granted first, so it is at index 0. Local's countdown stops with it, after
        // one last tick from 9 to 8.
        Buffs.RemoveBuff(Buffs.DataHandler.Buffs[0]);
        Assert.Equal(2, Updates);
        Seconds(2);
        Assert.Equal(8, LocalSeconds());
        Seconds(3);
        Assert.Equal(8, LocalSeconds());

        Buffs.AddBuff(Strong, 100);
        Assert.Equal(3, Updates);
        // The old loop began at 0 seconds and reports by 31.5; the new one began at 6.5 and
        // reports by 37.5.
        Seconds(25);
        Assert.Equal(4, Updates);
        Seconds(6);
        Assert.Equal(5, Updates);

        float LocalSeconds() => Buffs.DataHandler.Buffs.First(buff => buff.BuffDataId == Local).Duration;
    }

    /// <summary>
    /// Values 10 and 1.9 count as 11 because the fraction is dropped. Both last 60 seconds, so no
    /// expiry can explain the fall to 1.
    /// </summary>
    [Fact]
    public void Buffs_that_the_server_keeps_do_not_count_in_the_arena()
    {
        Buffs.AddBuff(Strong, 60);
        Buffs.AddBuff(Local, 60);
        Assert.Equal(
            (11, 1),
            (AttackBonus, Buffs.DataHandler.ValueOfBuffType(BuffType.ATTACK_MUL, includeServerBuff: false))
        );

        SceneLoader.Load("BuffTestArena");
        Frames(2);
        Assert.Equal(1, AttackBonus);
    }

    [Fact]
    public void A_definition_given_twice_fails_the_reply_and_keeps_those_before_it()
    {
        Assert.Throws<ReplyException>(() =>
            Buffs.SetData(JsonView.Parse("""{"BuffInfo":[{"id":1,"buffDataId":11},{"id":2},{"id":1}]}"""))
        );
        Assert.Equal((1, 2), (Buffs.NewBuff(1).BuffId, Buffs.NewBuff(2).BuffId));
    }

    /// <summary>
    /// A second Init changes nothing until Clear. Data id 99 is not defined and is passed over
    /// without stopping the entry after it.
    /// </summary>
    [Fact]
    public void Held_buffs_are_granted_once_per_login()
    {
        Buffs.Init(Held(Strong));
        Buffs.Init(Held(Weak));
        Assert.Equal(10, AttackBonus);

        Buffs.Clear(updateBuffTime: false);
        Buffs.Init(Held(Weak));
        Assert.Equal(5, AttackBonus);

        static JsonView Held(int dataId) =>
            JsonView.Parse($$"""[{"buffDataId":99},{"buffDataId":{{dataId}},"remainSecond":"50"}]""");
    }

    [Scene("BuffTestArena")]
    static SceneObject[] Arena() => [];
}

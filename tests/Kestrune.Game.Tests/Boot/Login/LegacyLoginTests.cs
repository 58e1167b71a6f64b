using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Boot.Login;

public sealed class LegacyLoginTests : RequestTest
{
    static readonly Script StatusScript = Script.Login.LegacyCharacterStatus;

    public LegacyLoginTests()
    {
        PackedContent.MountAll();
        ReadOnlyValue.LocalServer = false;
    }

    [Theory]
    [InlineData("x,1,1,Owls,2,3", CharacterStatus.Ready, "Owls")]
    [InlineData("x,0,0", CharacterStatus.RowsMissing, "")]
    [InlineData("x,1,1,Owls", CharacterStatus.Unknown, "Crows")]
    [InlineData("<html>", CharacterStatus.Unknown, "Crows")]
    public void The_status_is_asked_again_after_a_network_error_and_read_only_if_whole(
        string reply,
        int value,
        string guild
    )
    {
        Server.Reply(StatusScript, null, reply);
        GuildNames = "Crows";
        var status = new CharacterStatus();

        Run(status.Ask());

        Assert.Equal((value, guild), (status.Value, GuildNames));
    }

    [Theory]
    [InlineData("0", CharacterStatus.Ready)]
    [InlineData("1", CharacterStatus.Unknown)]
    public void The_status_is_asked_only_after_an_accepted_insert(string reply, int value)
    {
        Server.Reply(Script.Login.LegacyAddCharacter, reply).Reply(StatusScript, "x,1,0");
        var status = new CharacterStatus();

        Run(status.AddNew_DATA_To_TABLES());

        Assert.Equal(value, status.Value);
    }

    [Fact]
    public void Attendance_lessons_and_lists_are_read_from_plain_text()
    {
        Server
            .Reply(Script.Login.LegacyAttend, "01")
            .Reply(Script.Login.LegacyTutorialProgress, "1,10")
            .Reply(Script.Login.LegacyBlockList, "4,5,#9")
            .Reply(Script.Login.LegacyTimeIn, "1");

        Run(LoginRequests.ProcessAttendanceComp(new timerLoadingScreen()));
        Run(TutorialFlags.GetTutorialData(() => Assert.Fail("The load was given up.")));
        Run(LoginRequests.InitializeBlockData());
        Run(LoginRequests.TimeIn_Online());

        Assert.True(DailyRewardsScreen.isReceivedToday);
        Assert.Equal((true, false, true), (IsLobbyFirstTutorialDone, IsForestTutorialDones, IsSkillTutorialDone));
        Assert.Equal(
            [
                ["4", "5"],
                ["9"],
            ],
            [blockedPlayersList, friendPlayersList]
        );
        Assert.All(Server.Calls, call => Assert.StartsWith("idnum=7&chargen=1&codec=", $"{call.Form}"));
    }
}

namespace Kestrune.Dev.Drive;

static class RaidEndVerbs
{
    /// <summary><c>raidend won|lost</c>: ends the raid as its driver does, with the report and the result screen.</summary>
    [Verb("raidend")]
    static void End(Driver driver, string outcome)
    {
        var raid = BossGenerator.bossGenerator.IfExists() ?? throw new DriveException("There is no raid.");
        switch (outcome)
        {
            case "won":
                raid.Ending.ShowEndScreen();
                break;
            case "lost":
                raid.Ending.ShowFailedScreen();
                break;
            default:
                throw new DriveException("Say won or lost.");
        }
        driver.Step(2);
    }
}

namespace Kestrune.Server.Tests.Support;

/// <summary>A server test whose every test starts with a veteran signed in.</summary>
public abstract class VeteranTest : ServerTest
{
    protected TestPlayer Player { get; private set; } = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Player = await SignIn(SavedGame.Veteran);
    }
}

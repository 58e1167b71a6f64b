namespace Kestrune.Game.Tests;

/// <summary>A <see cref="ScreenTest"/> whose requests a canned server answers.</summary>
public abstract class ServedScreenTest : ScreenTest
{
    protected ServedScreenTest() => Server = new CannedServer();

    protected CannedServer Server { get; }
}

using Kestrune.Server.Hosting;

namespace Kestrune.Game.Tests.Realtime;

/// <summary>The relay's allowance against a clock that stands still, so that what gets through does not depend on how
/// fast a busy machine sends.</summary>
public sealed class RoomFloodTests : OnlineTest
{
    protected override ServerOptions Configure(ServerOptions options) => options with { Time = new StillClock() };

    [Fact]
    public void A_flood_costs_its_sender_the_connection_and_nobody_else()
    {
        var (bo, cy) = (AddPeer("Bo", "Town"), AddPeer("Cy", "Town"));
        var view = bo.Spawn("Avatar");
        Exchange();

        Until(() =>
        {
            for (var i = 0; i < 8; i++)
                bo.Call(view, "Flood", new string('x', 30_000));
            return bo.Reports.Contains("disconnected");
        });
        Exchange(3);

        Assert.True(cy.Client.IsConnected);
        // The first seconds' allowance, a megabyte, passes 34 calls of 30 kilobytes.
        Assert.Equal(34, cy.Calls.Count());
    }

    sealed class StillClock : TimeProvider
    {
        readonly DateTimeOffset now = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => now;
    }
}

namespace Kestrune.Journeys.Core;

public sealed class MessageDialogJourney : Journey
{
    [Fact]
    public void WhatIsNotBuiltSaysSoAndATapDismissesIt()
    {
        var player = Start();
        player.Do("until text Not available at this time", "until control OK");
        var button = Assert.Single(player.Look().Controls);

        player.Do($"tap {button}", "until gone DynamicErrorPanel");
        Assert.Empty(player.Look().Panels);
    }
}

namespace Kestrune.Game.Tests.Core.Navigation;

public sealed class BackScreenTests : ScreenTest
{
    /// <summary>The purse's pills, icons and buttons afield, each from its anchor.</summary>
    static readonly Vector2[] Places =
    [
        new(-117.9f, -38),
        new(123, -38),
        new(374.4f, -38),
        new(388.2f, 20),
        new(679, 11.203f),
        new(917.1f, 13),
        new(-658.5f, 5),
        new(-425, 5),
        new(-188.5f, 5),
    ];

    /// <summary>Its figures' lower left and upper right corners from the strip's.</summary>
    static readonly (Vector2 Min, Vector2 Max)[] Corners =
    [
        (new(387.2f, 30.5f), new(-650.1f, -9.4f)),
        (new(716.1f, 33.05f), new(-458.25f, -13.9f)),
        (new(941, 30.5f), new(-217, -14.502f)),
    ];

    /// <summary>
    /// In the mine, the jungle and the forest the back panel sets the twelve children of its purse by their table, gold's
    /// pill 258 by 41; so set, each kind's icon, figure and button stand in that order on its pill. Elsewhere the purse
    /// keeps the town's places.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Mine)]
    [InlineData(Scenes.Jungle)]
    [InlineData(Scenes.Forest)]
    [InlineData(Scenes.Lobby)]
    public void Afield_the_back_panels_purse_stands_by_its_table(string scene)
    {
        GameInformation.SceneName = scene;
        var back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        Frames();
        var purse = back.playerCurrencyContainer;
        Assert.Equal(
            [back.goldValueLabel.Owner, back.gemValueLabel.Owner, back.staminaValueLabel.Owner],
            [purse[9], purse[10], purse[11]]
        );
        Assert.Equal(["gold plus", "gem plus", "stamina plus"], [purse[6].Name, purse[7].Name, purse[8].Name]);

        if (scene == Scenes.Lobby)
        {
            Assert.Equal(new Vector2(-132.45f, -38), Rounded(purse[0].Box.Offset));
            return;
        }
        Assert.Equal(Places, Places.Select((_, i) => Rounded(purse[i].Box.Offset)));
        Assert.Equal(new Vector2(258, 41), purse[0].Box.Size);
        Assert.Equal(
            Corners,
            Corners.Select((_, i) => (Rounded(purse[9 + i].Box.MinOffset), Rounded(purse[9 + i].Box.MaxOffset)))
        );
        for (var kind = 0; kind < 3; kind++)
        {
            var (pill, half) = (purse[kind].Position, purse[kind].Box.Size / 2);
            var (icon, button, figure) = (purse[3 + kind].Position, purse[6 + kind].Position, purse[9 + kind].Position);
            // An icon's middle may stand off its pill's edge, but not the whole icon.
            Assert.InRange(icon.X, pill.X - half.X - purse[3 + kind].Box.Size.X / 2, figure.X);
            Assert.InRange(button.X, figure.X, pill.X + half.X);
            Assert.InRange(figure.Y, pill.Y - half.Y, pill.Y + half.Y);
        }

        static Vector2 Rounded(Vector2 place) => new(MathF.Round(place.X, 3), MathF.Round(place.Y, 3));
    }
}

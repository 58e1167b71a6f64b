namespace Kestrune.Dev.Gallery;

/// <summary>The roulette a few cells into a turn, which no screen of the game holds.</summary>
static class RouletteSheets
{
    const int FramesIntoTurn = 150;

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() => [new("roulette turning", Turning)];

    static void Turning()
    {
        var board = Workshop.Create(() => Ui.Canvas("Studio", 0, RulletGame.Build().Owner));
        GameLoop.Step();
        board.GetInChildren<RulletGame>()!.RulletStart();
        for (var frame = 0; frame < FramesIntoTurn; frame++)
            GameLoop.Step();
    }
}

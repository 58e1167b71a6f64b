namespace Kestrune.Journeys.Battle;

static class BattleClient
{
    const int MostTries = 300;

    extension(Client game)
    {
        /// <summary>A member of the player's state.</summary>
        public T State<T>(string member) => game.Get<T>($"GameInformation.{member}");

        /// <summary>The active objects under one, or anywhere, whose name or components hold a text.</summary>
        public int Count(string under, string text) =>
            game.Do($"tree {under}")["tree"]!.AsArray().Count(line => ((string)line!).Contains(text));

        public void RepeatUntil(Func<bool> condition, params string[] commands)
        {
            for (var tries = 0; tries < MostTries && !condition(); tries++)
                game.Do(commands);
            Assert.True(condition());
        }
    }
}

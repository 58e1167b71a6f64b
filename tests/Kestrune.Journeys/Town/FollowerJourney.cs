namespace Kestrune.Journeys.Town;

/// <summary>A player's companion at the ends of the town, where it keeps to the side of its owner that the street lies on.</summary>
public sealed class FollowerJourney : Journey
{
    const string Follower = "Pet_LobbyControlEvent";
    const float Nearest = 2.1f;
    const float Furthest = 8.5f;
    const float CloseEnough = 0.15f;
    const int Rests = 3;

    /// <summary>
    /// Walked to the left end, short of the world map's gate, and to the right end, short of the gathering grounds'.
    /// Each time it comes to its owner's end, and after each rest there, the companion draws its spot anew: on his
    /// right at the left end and on his left at the right end, however it stood before.
    /// </summary>
    [Fact]
    public void At_either_end_of_the_town_a_companion_draws_its_spot_anew_on_the_streets_side_of_its_owner()
    {
        var player = Start("novice");
        player.Do("enter", "walk 12");
        Settle(player);
        foreach (var (end, side) in new[] { (-2f, 1), (28f, -1), (-2f, 1) })
        {
            player.Do($"walk {end}");
            for (var rest = 0; rest < Rests; rest++)
            {
                var offset = Settle(player);
                Assert.InRange(offset * side, Nearest - CloseEnough, Furthest + CloseEnough);
            }
        }
        player.Do($"shot {Path.Combine(player.Folder, "left-end.png")}");
    }

    /// <summary>
    /// Waits for the companion to walk to its next spot and stand there, and gives how far it stands from its owner. It
    /// leaves a walk only by coming to its spot; then it rests there for at least two seconds.
    /// </summary>
    static float Settle(Client player)
    {
        player.RepeatUntil(() => State(player) == "WalkToPlayer", "wait 0.25");
        player.RepeatUntil(() => State(player) != "WalkToPlayer", "wait 0.25");
        return player.Get<float>($"{Follower}.Position.X")
            - player.Get<float>("PlayerControllerLobby.Local.Position.X");
    }

    static string State(Client player) => player.Get<string>($"{Follower}.petLobbyBehaviourEvent");
}

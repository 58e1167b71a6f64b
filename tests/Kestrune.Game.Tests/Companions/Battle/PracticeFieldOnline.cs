using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Battle;

/// <summary>One's own companion on the practice field, in a room with Bob, who hears what it tells its copies.</summary>
public abstract class PracticeFieldOnline : OnlineTest
{
    protected Peer bob = null!;

    protected CompanionBehaviour Spawn(string kind)
    {
        Unreached.Open();
        bob = AddPeer("Bob", "Field");
        Join("Field");
        PackedContent.MountAll();
        PracticeField.Open();
        Exchange(2);
        SceneName = Scenes.Forest;
        return Multiplayer.Spawn(kind + CompanionTemplates.Suffix, new Vector3(2, 1, 0)).Require<CompanionBehaviour>();
    }

    /// <summary>The arguments of the first call of that name that Bob heard, and that <paramref name="which"/> takes.</summary>
    protected object?[]? Sent(string name, Func<object?[], bool>? which = null) =>
        bob
            .Relayed.OfType<CallSent>()
            .Where(call => call.Name == name)
            .Select(call => RoomValues.Unpack(call.Arguments))
            .FirstOrDefault(values => values is not null && which?.Invoke(values) != false);
}

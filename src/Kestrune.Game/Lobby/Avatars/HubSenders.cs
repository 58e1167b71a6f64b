namespace Kestrune.Game.Lobby.Avatars;

/// <summary>
/// The owner of the avatar that the call arrives on, which its first argument names: a miner tells of his own level
/// and his own finds, never of another's.
/// </summary>
public sealed class FromNamedAvatarsOwner : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        FromOwner.Allows(call) && call.Arguments is [int viewId, ..] && viewId == call.View.Id;
}

using Kestrune.Game.Lobby.Followers;

namespace Kestrune.Game.Lobby.Avatars;

/// <summary>
/// In a crowded hub the other players' figures and companions are posed less often, and those beyond the few nearest
/// the own avatar are drawn unsmoothed besides, which costs a processor that draws without a graphics card much less.
/// The own avatar and companion are always drawn in full, and so is everybody while the hub is not crowded.
/// </summary>
static class Bystanders
{
    /// <summary>How many of the others' figures are drawn smoothed, nearest first; with no more, all in full.</summary>
    public const int Near = 10;

    // How often the others' figures are posed in a crowd: the near ones 30 times a second, the rest 15.
    const int NearPosedEvery = 2;
    const int FarPosedEvery = 4;

    static readonly List<PhotonNetworkMovement> avatars = [];
    static readonly List<Pet_LobbyControlEvent> companions = [];
    static readonly List<(float Distance, Rig Rig)> others = [];

    // A comparison, since sorting by a comparer makes a delegate of it each time.
    static readonly Comparison<(float Distance, Rig Rig)> nearestFirst = static (a, b) =>
        a.Distance.CompareTo(b.Distance);
    static int arrangedFrame = -1;

    /// <summary>Once a frame, whoever asks first.</summary>
    public static void Arrange()
    {
        if (arrangedFrame == Clock.Frame)
            return;
        arrangedFrame = Clock.Frame;
        var here = PlayerControllerLobby.Local.IfExists()?.Position.X ?? 0;
        others.Clear();
        foreach (var avatar in World.FindAll(avatars))
            Sort(avatar.IsMine, avatar.anim);
        foreach (var companion in World.FindAll(companions))
            Sort(companion.IsMine, companion.pet);
        others.Sort(nearestFirst);
        var isCrowded = others.Count > Near;
        for (var i = 0; i < others.Count; i++)
            (others[i].Rig.Plain, others[i].Rig.PosedEvery) =
                !isCrowded ? (false, 1)
                : i < Near ? (false, NearPosedEvery)
                : (true, FarPosedEvery);

        void Sort(bool isMine, Rig rig)
        {
            if (isMine)
                (rig.Plain, rig.PosedEvery) = (false, 1);
            else
                others.Add((Math.Abs(rig.Position.X - here), rig));
        }
    }

    [OnReset]
    static void Reset()
    {
        arrangedFrame = -1;
        others.Clear();
    }
}

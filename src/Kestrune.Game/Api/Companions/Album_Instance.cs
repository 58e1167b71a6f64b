namespace Kestrune.Game.Api.Companions;

public static class AlbumGroup
{
    extension(ServerFunction)
    {
        /// <summary>The companion album's load, of the kind that the facade chooses.</summary>
        public static Album_Instance Album => ServerFunction.GroupOf<Album_Instance, renewAlbum, OLDAlbum>();
    }
}

/// <summary>Loads the companion album into its screen.</summary>
public abstract class Album_Instance
{
    /// <param name="onDone">Told whether the album was filled.</param>
    public abstract IEnumerator Collection(CollectionScreen screen, Action<bool> onDone);
}

public sealed class renewAlbum : Album_Instance
{
    public override IEnumerator Collection(CollectionScreen screen, Action<bool> onDone)
    {
        var load = Request.To(Script.Companions.Collection).OnSuccess(reply => screen.Fill(AlbumReply.Read(reply)));
        yield return load;
        onDone(load.Succeeded);
    }
}

/// <summary>
/// The older album in plain text: ten sections joined by "+", the lists of stages and the codes separated by ".";
/// "err" is a refusal. A lost reply is asked for again at once, for as long as it takes.
/// </summary>
public sealed class OLDAlbum : Album_Instance
{
    public override IEnumerator Collection(CollectionScreen screen, Action<bool> onDone)
    {
        var read = false;
        yield return LegacyRequest
            .To(Script.Companions.LegacyCollection)
            .OnReply(reply => read = screen.ReadLegacy(reply));
        onDone(read);
    }
}

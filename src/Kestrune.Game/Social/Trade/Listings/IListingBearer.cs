namespace Kestrune.Game.Social.Trade.Listings;

/// <summary>An avatar that carries a listing's sign over its head: the town's and the guild war's.</summary>
public interface IListingBearer
{
    SceneObject Owner { get; }

    bool IsMine { get; }

    /// <summary>Another player's gender as his stream or his properties tell it.</summary>
    int Gender { get; }

    /// <summary>The owner's nickname, on another player's avatar.</summary>
    string Name { get; }
}

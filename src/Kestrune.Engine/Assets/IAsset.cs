namespace Kestrune.Engine.Assets;

/// <summary>A class of asset that a bundle can hold.</summary>
public interface IAsset<TSelf>
    where TSelf : class, IAsset<TSelf>
{
    /// <summary>A short word that tells its entries from those of other classes.</summary>
    static abstract string Kind { get; }

    /// <param name="bundle">Where the assets that it refers to can be found.</param>
    static abstract TSelf Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes);
}

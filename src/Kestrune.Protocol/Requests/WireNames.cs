namespace Kestrune.Protocol.Requests;

/// <summary>Folders and headers of the game server's HTTP interface.</summary>
public static class WireNames
{
    public const string ScriptFolder = "DatabasePhp/";
    public const string BundleFolder = ScriptFolder + "AssetBundles/";

    /// <summary>In the bundle folder.</summary>
    public const string BundleVersionList = "NewVer3/BundleVersions.php";

    /// <summary>Identifies one operation across its resends, so that it takes effect once.</summary>
    public const string OperationHeader = "X-Operation-Id";

    /// <summary>"en" or "ko", for replies that carry finished text.</summary>
    public const string LanguageHeader = "Accept-Language";
}

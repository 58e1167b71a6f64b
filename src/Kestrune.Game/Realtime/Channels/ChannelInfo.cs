namespace Kestrune.Game.Realtime.Channels;

/// <summary>The channel that is remembered in the data folder.</summary>
public sealed class ChannelInfo
{
    public const string FileName = "Channel.sv";

    public string ChannelName = ChannelNames.Default;

    /// <summary>Does nothing until the file has been created.</summary>
    public static void Replace(string channel)
    {
        if (DataFolder.IsOpen && DataFolder.Exists(FileName))
            DataFolder.WriteRecord(FileName, new ChannelInfo { ChannelName = channel });
    }

    /// <returns>The remembered channel; null if there was none, in which case the default is remembered.</returns>
    public static string? ReadOrCreate()
    {
        if (DataFolder.ReadRecord<ChannelInfo>(FileName) is { } saved)
            return saved.ChannelName;
        DataFolder.WriteRecord(FileName, new ChannelInfo());
        return null;
    }
}

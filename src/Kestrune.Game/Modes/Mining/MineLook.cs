namespace Kestrune.Game.Modes.Mining;

/// <summary>What sets the jungle apart from the cave; the gathering scene is one path over these two rows.</summary>
public sealed record MineLook(bool Jungle, string ChannelWord, string AnimationPrefix, string Location)
{
    public static readonly MineLook Cave = new(false, "MineChannel", "[Cave]", "Mine");
    public static readonly MineLook Forest = new(true, "JungleChannel", "[Jungle]", "Jungle");

    /// <summary>The look that the player chose last.</summary>
    public static MineLook Current => ProductionManager.Jungle ? Forest : Cave;

    /// <summary>The room of this look beside a town channel: Channel2 is MineChannel2 in the cave.</summary>
    public string RoomBeside(string channel) =>
        channel.Contains(ChannelWord, StringComparison.Ordinal)
            ? channel
            : channel.Replace("Channel", ChannelWord, StringComparison.Ordinal);
}

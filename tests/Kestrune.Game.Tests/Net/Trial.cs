namespace Kestrune.Game.Tests.Net;

/// <summary>Scripts that no feature has, with which the request runner is tried on its own.</summary>
public static class Trial
{
    public static readonly Script Buy = new("Trials/Buy.php", "buy");
    public static readonly Script Slow = new("Trials/Slow.php", "buy");
    public static readonly Script Held = new("Trials/Held.php", "buy");
    public static readonly Script Old = new("Trials/Old.php");
    public static readonly Script Chat = new("Trials/Chat.php");
    public static readonly Script Asked = new("Trials/Asked.php", "reply");
    public static readonly Script Other = new("Trials/Other.php", "reply");
}

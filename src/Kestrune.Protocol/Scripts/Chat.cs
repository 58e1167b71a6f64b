/*
 * Holds the paths of the chat scripts, a send and a receive each for ordinary and for private
 * messages, and the names of their form fields, kept as constants because texts such as
 * charchatcatch for ChatCatch cannot be derived from the member names.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The chat of the older kind, over plain requests.</summary>
    public static class Chat
    {
        public static readonly Script SendMessage = new("ChatFolder/SendMessage.php");
        public static readonly Script SendPrivateMessage = new("ChatFolder/SendPrivateMessage.php");
        public static readonly Script ReceiveMessage = new("ChatFolder/ReceiveMessage.php");
        public static readonly Script ReceivePrivateMessage = new("ChatFolder/ReceivePrivateMessage.php");

        public static class Field
        {
            public const string Channel = "channel";
            public const string ChatCatch = "charchatcatch";
            public const string CharacterName = "charname";
            public const string Message = "msg";
            public const string User = "user";
        }
    }
}

/*
 * Holds four fixed English greetings as compile-time constants; each carries its own line break,
 * so it shows as two lines without help from the caller.
 */
namespace Kestrune.Game.Lobby.Townspeople;

/// <summary>The townspeople's older greetings.</summary>
public static class TextFieldStrings
{
    public const string BLACKSMITH_TEXTFIELD_STRING = "Hey kid! need some help \nwith your weapon?";
    public const string GUARD_TEXFIELD_STRING = "Those foul creatures need \nto be eliminated!";
    public const string GUIDE_TEXTFIELD_STRING = "Hello!\nDo you need some help?";
    public const string MERCHANT_TEXTFIELD_STRING = "Hi, I have the best item in \ntown, wanna see it?";
}

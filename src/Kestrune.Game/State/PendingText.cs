/*
 * Returns the key itself as the text, with no lookup.
 */
namespace Kestrune.Game.State;

static class PendingText
{
    public static string Get(string key) => key;
}

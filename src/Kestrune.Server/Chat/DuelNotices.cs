namespace Kestrune.Server.Chat;

/// <summary>A client tells of its standing after a duel. The result script has stored it already, so the notice is
/// taken and needs no answer.</summary>
static class DuelNotices
{
    [ChatEvent(ChatEvents.RankUp)]
    static string? RankUp(ChatRequest request) => null;
}

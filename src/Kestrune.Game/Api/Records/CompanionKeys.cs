using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Records;

/// <summary>How each reply spells a companion record, against the spelling of the team reply.</summary>
public static class CompanionKeys
{
    public static RecordKeys Team => Companion.TeamSpelling;
    public static RecordKeys Inventory => Companion.BagSpelling;
    public static RecordKeys CharacterLoad => Companion.LoadSpelling;
}

namespace Kestrune.Server.Scripts.Arena;

/// <summary>The caller's place among the characters of its own duel class, by level, in plain text.</summary>
static class ClassGroupScripts
{
    const string Refused = "0";

    /// <summary>The name and class are the stored ones: the form's must match them.</summary>
    [Script(nameof(Script.Arena.ClassGroupRank), Proof = Proof.Cookie, RefusalText = Refused)]
    static string ClassGroupRank(ScriptCall call, Character character, string pname, string @class)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        Refusal.Unless(pname == character.Name && @class == character.Profile.ClassRank);
        var group = character
            .Store.Characters.All()
            .Where(other => other.Profile.ClassRank == character.Profile.ClassRank)
            .OrderByDescending(other => other.Profile.Level)
            .ThenBy(other => other.Name, StringComparer.Ordinal)
            .ToList();
        return $"{group.FindIndex(other => other.Id == character.Id) + 1}";
    }
}

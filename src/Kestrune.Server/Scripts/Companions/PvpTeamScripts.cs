using System.Globalization;

namespace Kestrune.Server.Scripts.Companions;

/// <summary>
/// The duel team in plain text, as the lobby loads it before a duel team's screen: "1+" and fifteen "-"-joined fields,
/// each the ","-joined values of the members in their places; "0+" for a team of none, since a names' field with no
/// value would read as one member of an empty name; "2" is a refusal.
/// </summary>
static class PvpTeamScripts
{
    const string Loaded = "1";
    const string NoTeam = "0+";
    const string Refused = "2";

    // What would split the reply; no name holds them.
    static readonly char[] Separators = ['+', '-', ','];

    [Script(nameof(Script.Companions.LegacyPvpTeam), Proof = Proof.Cookie, RefusalText = Refused)]
    static string Team(ScriptCall call, Character character)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        Refusal.Unless(call.Form.Get<int>(Script.Common.Field.Character) == character.Slot);
        var team = character
            .Bags.Companions.Where(pet => pet.ArenaSlot is not null)
            .OrderBy(pet => pet.ArenaSlot)
            .Take(OwnedCompanion.TeamSize)
            .ToList();
        if (team is [])
            return NoTeam;
        Func<OwnedCompanion, string>[] fields =
        [
            pet => Plain(pet.Name),
            pet => WireWords.Stars(pet.Grade),
            pet => $"{pet.Id}",
            pet => $"{pet.Level}",
            pet => $"{pet.StrengthenLevel}",
            pet => $"{pet.AttackMin}",
            pet => $"{pet.AttackMax}",
            pet => $"{pet.Hp}",
            pet => $"{pet.Defense}",
            pet => Number(pet.CritRate),
            pet => pet.Row.Role.ToString(),
            pet => Number(pet.Row.Build.Speed),
            pet => Plain(pet.Row.Skill),
            pet => Number(pet.Row.Cooldown),
            pet => Number(pet.Row.Damage),
        ];
        return Loaded + "+" + string.Join('-', fields.Select(field => string.Join(',', team.Select(field))));
    }

    static string Plain(string text) => string.Concat(text.Split(Separators));

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}

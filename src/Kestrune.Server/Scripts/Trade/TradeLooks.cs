using System.Globalization;

namespace Kestrune.Server.Scripts.Trade;

/// <summary>
/// Whether the partner's window describes an offered good as the server holds it. The offerer's client writes the
/// texts that the window shows (name, grade, levels, figures, gems) from the view script's reply, so a changed one
/// could dress a plain sword or a one-star companion as something better. Each text is read as the window reads it,
/// and must give what the honest client writes: the server's own value, or, for what the view script does not tell,
/// the empty value that the honest client leaves there.
/// </summary>
static class TradeLooks
{
    const int Gems = 6;

    // A stack's count the settlement holds to the window apart, and its id is the good's own key.
    static readonly object Any = new();

    public static bool Match(OwnedItem item, ShownGood look) =>
        item switch
        {
            OwnedGear gear => Same(look.Record, Gear(gear, look.GradeAsName)),
            OwnedCompanion pet => Same(look.Record, Companion(pet)),
            // The window reads a stack without its description as one whose description is empty.
            ItemStack stack => Same(
                look.Record.Length == 3 ? [.. look.Record, ""] : look.Record,
                [Any, stack.Name, Any, stack.Row.Description]
            ),
            _ => false,
        };

    static object[] Gear(OwnedGear gear, bool gradeAsName)
    {
        var fields = new List<object>
        {
            gear.Id,
            gear.Name,
            gradeAsName ? Script.Common.Grades[gear.Grade] : gear.Grade,
            gear.UpgradeLevel,
            gear.MaxUpgradeLevel,
            gear.Sockets,
        };
        var sockets = Enumerable.Range(1, Gems).Select(socket => gear.Gems.Find(gem => gem.Socket == socket)).ToList();
        foreach (var (index, gem) in sockets.Index())
            fields.AddRange(
                0,
                0,
                gem?.Row.Bonus ?? 0,
                gem?.Value ?? 0f,
                gem is not null ? "FULL"
                    : gear.OpenSockets is < 0 or > Gems ? ""
                    : index < gear.OpenSockets ? "OPENED"
                    : "LOCKED",
                0
            );
        if (gear.Kind == ItemKind.Weapon)
            fields.AddRange(gear.AttackMin, gear.AttackMax);
        else
            fields.Add(gear.Defense);
        fields.Add(gear.Row.Level);
        fields.AddRange(sockets.Select(gem => (object)(gem?.Row.Name ?? "")));
        fields.Add(gear.Level);
        return [.. fields];
    }

    // Its critical damage the view script does not tell, and the honest client shows none.
    static object[] Companion(OwnedCompanion pet) =>
        [
            pet.Id,
            pet.Name,
            Script.Common.Grades[pet.Grade],
            pet.StrengthenLevel,
            pet.MaxStrengthenLevel,
            pet.Row.Skill,
            pet.Hp,
            pet.Defense,
            pet.CritRate,
            0f,
            pet.AttackMin,
            pet.AttackMax,
        ];

    static bool Same(string[] shown, object[] held) =>
        shown.Length == held.Length
        && shown
            .Zip(held)
            .All(pair =>
                pair.Second switch
                {
                    int number => Whole(pair.First) == number,
                    float fraction => Fraction(pair.First) == fraction,
                    string text => pair.First == text,
                    _ => ReferenceEquals(pair.Second, Any),
                }
            );

    // As the window reads them: a text that is no number reads as naught.
    static int Whole(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    static float Fraction(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}

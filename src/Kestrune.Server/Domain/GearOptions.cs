/*
 * Fills a gear piece's numbered option slots from the option table and changes what they hold.
 * OpenOptionsByLevel calls RollOption for slots that the level has reached and that are still
 * empty, while RerollOption and RaiseOption start from an option already held. Each change ends in
 * Put, which keeps one option per slot number.
 */
namespace Kestrune.Server.Domain;

/// <summary>Rolls the options of tier pieces. A piece never has the same option twice.</summary>
public static class GearOptions
{
    const float GainPerLevel = 0.2f;
    const int Decimals = 4;

    extension(OwnedGear gear)
    {
        /// <summary>Call it whenever the piece's level has risen.</summary>
        public OwnedGear OpenOptionsByLevel(Random random)
        {
            for (var slot = 1; slot <= OptionRules.LevelSlots; slot++)
                if (gear.Level >= OptionRules.LevelThatOpens(slot) && gear.OptionAt(slot) is null)
                    gear.RollOption(slot, level: 1, random);
            return gear;
        }

        public GearOption? OptionAt(int slot) => gear.Options.Find(option => option.Number == slot);

        /// <summary>Gives the slot an option that the piece does not have yet.</summary>
        public void RollOption(int slot, int level, Random random)
        {
            var rows = GameTables
                .GearOptions.Where(row => row.Fits(gear.Kind) && !gear.Options.Exists(held => Is(held, row)))
                .ToList();
            var row = rows[random.Next(rows.Count)];
            gear.Put(new GearOption(slot, row.Kind, row.Type, row.Name, level, RollAmount(row, level, random)));
        }

        public void RerollOption(GearOption option, Random random)
        {
            var row = GameTables.GearOptions.First(row => Is(option, row));
            gear.Put(option with { Amount = RollAmount(row, option.Level, random) });
        }

        public void RaiseOption(GearOption option)
        {
            // Dividing by the old factor first keeps the quality of the roll: 12 at level 2
            // becomes 12 / 1.2 * 1.4 = 14 at level 3.
            var amount = option.Amount / Factor(option.Level) * Factor(option.Level + 1);
            gear.Put(option with { Level = option.Level + 1, Amount = MathF.Round(amount, Decimals) });
        }

        void Put(GearOption option) =>
            gear.Options = [
                .. gear.Options.Where(held => held.Number != option.Number).Append(option).OrderBy(held => held.Number),
            ];
    }

    static bool Is(GearOption option, GearOptionRow row) => option.Kind == row.Kind && option.Type == row.Type;

    /// <summary>
    /// Level 1 gives 1, level 2 gives 1.2 and level 6 gives 2.
    /// </summary>
    static float Factor(int level) => 1 + GainPerLevel * (level - 1);

    static float RollAmount(GearOptionRow row, int level, Random random) =>
        MathF.Round(float.Lerp(row.Worst, row.Best, random.NextSingle()) * Factor(level), Decimals);
}

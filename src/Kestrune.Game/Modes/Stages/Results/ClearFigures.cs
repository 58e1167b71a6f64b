using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The figures of a cleared run: time, combo, kills, experience and the rank's gold. Each row shows once written.</summary>
public sealed class ClearFigures : Component
{
    public const float TableHeight = 276;

    /// <summary>A row's caption stands after its icon.</summary>
    const int Caption = 1;

    [Bound]
    public Label clearTimeValue,
        maxComboValue,
        enemiesDefeatedValue,
        StageExpValue,
        BonusExpValue,
        TotalExpValue,
        goldLootValue;

    /// <summary>The kills row's caption: an object of its own, shown with the stage's name, while the row waits for its value.</summary>
    [Bound]
    public SceneObject enemiesDefeatedLabel;

    public static ClearFigures Build() =>
        Kit.Part<ClearFigures>(s =>
        {
            var table = Kit.Inset(
                    Figure("Clear Time", s.clearTimeValue = Kit.Amount(), Icons.Clock),
                    Figure("Max Combo", s.maxComboValue = Kit.Amount(""), Icons.Sword),
                    Figure("Enemies Defeated", s.enemiesDefeatedValue = Kit.Amount(), Icons.Boss),
                    Figure("Stage EXP", s.StageExpValue = Kit.Amount(), Icons.Map),
                    Figure("Bonus EXP", s.BonusExpValue = Kit.Amount().Tinted(Color.Green), Icons.Gift),
                    Figure("Total EXP", s.TotalExpValue = Kit.Amount().Tinted(Palette.Gold), Icons.Experience),
                    Figure("Rank Bonus", s.goldLootValue = Kit.Amount().Tinted(Palette.Gold), Icons.Gold)
                )
                .Aligned(Anchor.Top)
                .Sized(328, TableHeight)
                .Named("Figures");
            s.enemiesDefeatedLabel = s.KillsRow[Caption].Hidden();
            return table;
        });

    /// <summary>The kills' row, which a boss fight's result captions otherwise.</summary>
    public SceneObject KillsRow => enemiesDefeatedValue.Owner.Parent!;

    public static void Reveal(Label value, string text)
    {
        value.Text = text;
        value.Owner.Parent.IfExists()?.SetActive(true);
    }

    public void ShowTime(float seconds) =>
        Reveal(clearTimeValue, TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss"));

    /// <summary>The combo as given, the kills, and the stage's experience with the party's share and the monsters' bonus.</summary>
    public void ShowGains(int stage, string combo)
    {
        var plain = ExperienceAdditional.ElementAtOrDefault(stage);
        var partyShare = PartyBonusExperience.ElementAtOrDefault(PartyTotalPlayerAfterFinishStage);
        var bonus = Maths.RoundToInt(partyShare * plain) + MonsterTotalEXPBonus;
        Reveal(maxComboValue, combo);
        Reveal(enemiesDefeatedValue, $"{MonsterTotal}");
        Reveal(StageExpValue, $"{plain}");
        Reveal(BonusExpValue, $"{bonus}");
        Reveal(TotalExpValue, $"{plain + bonus}");
    }

    /// <summary>The rank's gold with what the run picked up.</summary>
    public void ShowGold(int rankBonus) =>
        Reveal(goldLootValue, $"{rankBonus + (GeneratorParent.forestGenerator.IfExists()?.tempGold ?? 0)}");

    static SceneObject Figure(string caption, Label value, Sprite icon) =>
        Kit.Stat(caption, value, icon).Popping().Hidden();
}

using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>The player and the challenged opponent side by side, with their attack and defence.</summary>
public sealed class AiVsAiConfirmScreen : DuelConfirmScreen
{
    public const string Panel = AI_VS_AI_CONFIRM_SCREEN_STRING;

    public Sprite?[] pvpLogo => DuelLooks.Portraits;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<AiVsAiConfirmScreen>(numbers: true, team: false).Owner;

    protected override void Fill() => InitializePVPData();

    /// <summary>With no selection beneath, there is nobody to confirm: the screen closes.</summary>
    public void InitializePVPData()
    {
        if (Screens.Find<AiVsAiScreen>(AiVsAiScreen.Panel) is not { } list)
        {
            OnBack();
            return;
        }
        FillPlayer();
        player.FillNumbers($"{GameInformation.AttackMin} - {GameInformation.AttackMax}", $"{GameInformation.Defense}");
        enemy.Fill(list.EnemyName, list.EnemyLevel, list.EnemyRank, list.EnemyGender);
        enemy.FillNumbers(list.EnemyAttack, list.EnemyDef);
    }
}

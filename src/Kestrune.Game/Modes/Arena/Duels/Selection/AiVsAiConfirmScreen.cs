using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>The player and the challenged opponent side by side, and the start of their duel.</summary>
public sealed class AiVsAiConfirmScreen : ActiveScreen
{
    public const string Panel = AI_VS_AI_CONFIRM_SCREEN_STRING;

    [Bound]
    public DuelCard player,
        enemy;

    public Sprite?[] pvpLogo => DuelLooks.Portraits;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<AiVsAiConfirmScreen>(
            "Challenge",
            s =>
            {
                var (player, enemy, content) = DuelCard.Confirmation(
                    true,
                    false,
                    s.OnBackButtonClick,
                    s.OnStartButtonClick
                );
                (s.player, s.enemy) = (player, enemy);
                return content;
            }
        );

    public override void Show()
    {
        base.Show();
        InitializePVPData();
    }

    public void InitializePVPData()
    {
        if (Screens.Find<AiVsAiScreen>(AiVsAiScreen.Panel) is not { } list)
        {
            OnBack();
            return;
        }
        player.Fill(
            GameInformation.FinalUsername,
            $"{GameInformation.PlayerLevel}",
            GameInformation.PlayerRank,
            GameInformation.CharacterPlayer
        );
        player.FillNumbers($"{GameInformation.AttackMin} - {GameInformation.AttackMax}", $"{GameInformation.Defense}");
        enemy.Fill(list.EnemyName, list.EnemyLevel, list.EnemyRank, list.EnemyGender);
        enemy.FillNumbers(list.EnemyAttack, list.EnemyDef);
    }

    public void OnStartButtonClick()
    {
        PlayButtonSFX();
        DuelStart.Begin(isQuickMatch: false);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}

/*
 * Compares the clicked button's own Owner with the two bound objects to choose the action: one
 * pays gems to revive in the same battle, the other forfeits the run's gold and loads the lobby.
 */
namespace Kestrune.Game.Modes.Stages.Older;

/// <summary>Either button of the older defeat window. <see cref="GameOverScreen"/> has taken its place.</summary>
public sealed class GameOver : Component
{
    [Bound]
    public SceneObject BackToVillage,
        Revive;

    [Bound]
    public WorldText numberGem;

    public void OnClick()
    {
        if (Owner == Revive)
            BuyRevival(int.Parse(numberGem.Text));
        else if (Owner == BackToVillage)
        {
            GameInformation.CurMap = "Lobby";
            BattleScene.Driver.ForfeitGold();
            SceneLoader.Load(Scenes.Lobby);
        }
    }

    static void BuyRevival(int price)
    {
        // A balance equal to the price is enough: 50 gems pay for a 50-gem revival and leave 0.
        if (GameInformation.PlayerGem < price)
        {
            TopNotificationManager.Announce("Not enough gems for revive.");
            return;
        }
        SoundManager.Instance.PlaySFX(AudioNames.REVIVE_SFX);
        GameInformation.PlayerGem -= price;
        BattleScene.Driver.Revive();
    }
}

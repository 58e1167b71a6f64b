/*
 * Flips the chosen slot in the shared state, then has the selection's driver, if there is one,
 * redraw itself.
 */
namespace Kestrune.Game.Account.Selection;

/// <summary>The arrows beside the figure. With two slots, either leads to the other one.</summary>
public static class Character_Arrow
{
    public static Button Build(string name, Sprite icon, Key key) =>
        Kit.IconButton(icon, SwitchSlot, Tone.Gold, 72).Named(name).OnKeys(key);

    public static void SwitchSlot()
    {
        if (DatabaseChecker.Instance.HasGivenUp)
            return;
        SoundManager.Instance.PlayButtonTapSFX();
        // Both change together: the visible figure follows SwordsmanCount, while the card follows
        // CharacterPlayer.
        GameInformation.CharacterPlayer = GameInformation.SwordsmanCount =
            GameInformation.SwordsmanCount == CharacterSlot.MaleIndex
                ? CharacterSlot.FemaleIndex
                : CharacterSlot.MaleIndex;
        Character_Generator.CharGen.IfExists()?.ShowChosen();
    }
}

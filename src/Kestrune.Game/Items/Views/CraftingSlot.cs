/*
 * Builds the card for one stone and starts its crafting. A tap passes the stone's request code to
 * the open CraftingScreen and asks for confirmation in a dialog marked as a crafting one. The bar
 * and its label are created without values, for other code to fill through the public fields.
 */
namespace Kestrune.Game.Items.Views;

/// <summary>An evolution stone that can be crafted from life fragments.</summary>
public sealed class CraftingSlot : Component
{
    public string stoneName = "";

    [Bound]
    public Label lifeFragment;

    [Bound]
    public Slider slider;

    [Bound]
    public Button createButton;

    [Bound]
    public Image stoneIcon;

    /// <param name="purCode">What the crafting request calls this stone.</param>
    public static CraftingSlot Build(string stoneName, Sprite? icon, string purCode) =>
        Kit.Part<CraftingSlot>(s =>
        {
            s.stoneName = stoneName;
            // The button is named after the first word only, so a stone called "Fire Stone" would
            // give "CraftFire".
            s.createButton = Kit.SmallButton("Craft", tone: Tone.Green).Named($"Craft{stoneName.Split(' ')[0]}");
            s.createButton.Clicked.Bind(s.OnCraftButtonClick, purCode);
            return Kit.Card(
                Kit.Slot(s.stoneIcon = Kit.Icon(icon), 72),
                Kit.Column(
                        Kit.Label(stoneName, Style.Strong).Aligned(Anchor.Left),
                        s.slider = Kit.Bar(Palette.Progress, s.lifeFragment = Kit.Label())
                    )
                    .Spaced(4),
                s.createButton
            );
        });

    public void OnCraftButtonClick(string purCode)
    {
        ActiveScreen.PlayButtonSFX();
        // The code is stored before the question opens, so it is in place when the answer comes.
        Screens.Find<CraftingScreen>().IfExists()?.purCode = purCode;
        var name = Localization.Get(stoneName);
        Dialogs
            .Ask(Localization.IsKorean ? $"{name}를 제작하시겠습니까?" : $"Are you sure you want to create a {name}?")
            .IfExists()
            ?.IsCrafting = true;
    }
}

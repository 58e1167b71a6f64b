namespace Kestrune.Game.Theme;

/// <summary>The player's purse in a screen's corner, which every page and HUD shows alike.</summary>
public static class KitCurrencies
{
    // A HUD's figures are larger, so its pills are sized to the most that each amount reaches, and stand apart.
    const float HudGoldWidth = 168;
    const float HudGemWidth = 128;
    const float HudThirdWidth = 144;
    const float HudGap = 12;

    extension(Kit)
    {
        /// <summary>
        /// Gold, gems and stamina side by side, in that order: <c>Kit.Gold</c>, <c>Kit.Gems</c> and <c>Kit.Stamina</c>,
        /// or in stamina's place what a page shows instead, as the arena does its points; none leaves gold and gems
        /// alone. What follows them in the bar, such as a search field, comes last.
        /// </summary>
        public static ListLayout CurrencyBar(
            Image gold,
            Image gems,
            Image? third = null,
            bool onHud = false,
            params ReadOnlySpan<SceneObject> after
        )
        {
            if (onHud)
            {
                gold.Wide(HudGoldWidth);
                gems.Wide(HudGemWidth);
                if (third.Exists())
                    third.Wide(HudThirdWidth);
            }
            SceneObject[] pills = !third.Exists() ? [gold, gems, .. after] : [gold, gems, third, .. after];
            var bar = Kit.Purse(pills);
            return onHud ? bar.Spaced(HudGap) : bar;
        }

        /// <summary>The gold pill of a <c>CurrencyBar</c>, with the button that buys more if there is a handler.</summary>
        public static Image Gold(Label amount, Action? onPlus = null) => Kit.Currency(Icons.Gold, amount, onPlus);

        /// <summary>The gems' pill of a <c>CurrencyBar</c>.</summary>
        public static Image Gems(Label amount, Action? onPlus = null) => Kit.Currency(Icons.Gem, amount, onPlus);

        /// <summary>The stamina pill of a <c>CurrencyBar</c>: the amount, and the limit in a label of its own if given.</summary>
        public static Image Stamina(Label amount, Action? onPlus = null, Label? limit = null) =>
            !limit.Exists()
                ? Kit.Currency(Icons.Stamina, amount, onPlus)
                : Kit.Currency(Icons.Stamina, amount, limit, onPlus);
    }
}

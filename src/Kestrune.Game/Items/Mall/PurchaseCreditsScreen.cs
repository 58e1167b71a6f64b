using System.Globalization;

namespace Kestrune.Game.Items.Mall;

/// <summary>
/// Gold for gems, in the packages of the mall's gold tab. The server makes the exchange, through the mall's own
/// purchase, and both balances come from its reply.
/// </summary>
public sealed class PurchaseCreditsScreen : ActiveScreen, ICurrencyDisplay
{
    public const string Panel = "PurchaseCreditsPanel";

    public const int Packages = 3;
    const float PictureSide = 120;

    /// <summary>What an amount label holds before the first fill, and keeps after each amount, in every language.</summary>
    public const string AmountText = " Gold";

    [Bound]
    public Label goldBalance,
        gemBalance;

    [Bound]
    public Label[] amounts,
        prices;

    [Bound]
    public SceneObject goldList;

    /// <summary>The gold tab's offers, by package, as the catalogue listed them.</summary>
    public int[] OfferIds { get; private set; } = [];

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<PurchaseCreditsScreen>(s =>
        {
            var buttons = new SceneObject[Packages];
            var close = Kit.CloseButton(s.OnBack);
            var window = Kit.Window(
                    "Exchange Gold",
                    Kit.CurrencyBar(Kit.Gold(s.goldBalance = Kit.Amount()), Kit.Gems(s.gemBalance = Kit.Amount()))
                        .Spaced(16),
                    s.goldList = Kit.Row([.. Kit.Many(Packages, place => Package(s, place, buttons))]).Spaced(16)
                )
                .Holding(close.Floating(Anchor.TopRight, 10, 10));
            PurchaseCredits_Button.Share(window.Owner, buttons, close.Owner);
            return window;
        });

    static SceneObject Package(PurchaseCreditsScreen s, int place, SceneObject[] buttons)
    {
        var amount = (s.amounts ??= new Label[Packages])[place] = Kit.Label(AmountText, Style.Number);
        amount.Translated = false;
        (s.prices ??= new Label[Packages])[place] = Kit.Label("0", Tone.Gold.Lettering);
        var buy = Kit.Button(Tone.Gold, null, Kit.Icon(Icons.Gem, 32), s.prices[place]).Named($"GemButton{place + 1}");
        buttons[place] = buy.Owner;
        return Kit.Tile(Kit.Icon(Kit.Sprite(place == 0 ? "gold" : "gold-pile"), PictureSide), s.amounts[place], buy)
            .Padded(new Insets(16, 16, 16, 16))
            .Wide(240);
    }

    /// <summary>
    /// Kept: the window is made anew and filled at every opening, its packages and both balances, rather than kept for
    /// the whole stay in town and filled at its first opening only. The gold and gems that change while it is closed,
    /// a package bought in the mall's own gold tab among them, would otherwise show at their old amounts as the
    /// player's balance (fault: a plainly wrong result).
    /// </summary>
    public override void Show()
    {
        base.Show();
        Fill();
        World.Find(ScreenNames.CONTROLLER_SCREEN_STRING).IfExists()?.SetActive(false);
    }

    public override void OnBack() => PurchaseCredits_Button.CloseWindow();

    void ICurrencyDisplay.RefreshCurrencies() => ShowBalances();

    /// <summary>Takes the packages from the gold tab of the open mall's catalogue.</summary>
    void Fill()
    {
        ShowBalances();
        var offers = ItemMallScreen.Current.IfExists()?.goldData ?? [];
        OfferIds = [.. offers.Take(Packages).Select(offer => offer.SlotId)];
        GameInformation.PurchaseGoldTotal = [.. offers.Take(Packages).Select(offer => ReadNumber(offer.SlotTitle1))];
        GameInformation.PurchaseGoldPrice =
        [
            .. offers.Take(Packages).Select(offer => (float)ReadNumber(offer.SlotCurrencyLabel)),
        ];
        for (var i = 0; i < Packages; i++)
        {
            amounts[i].Owner.Parent!.SetActive(i < OfferIds.Length);
            if (i >= OfferIds.Length)
                continue;
            amounts[i].Text = InThousands(GameInformation.PurchaseGoldTotal[i]) + AmountText;
            prices[i].Text = InThousands(GameInformation.PurchaseGoldPrice[i]);
        }
    }

    public void ShowBalances() =>
        (goldBalance.Text, gemBalance.Text) = (
            InThousands(GameInformation.PlayerGold),
            InThousands(GameInformation.PlayerGem)
        );

    // Taken as a double, which holds every whole count: as a float, a purse above 16,777,216 would read a few off.
    public static string InThousands(double number) =>
        string.Format(CultureInfo.InvariantCulture, PurchaseCredits_Button.Thousands, number);

    public static int ReadNumber(string text) =>
        int.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number) ? number : 0;
}

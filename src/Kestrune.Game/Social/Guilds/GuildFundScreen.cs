namespace Kestrune.Game.Social.Guilds;

/// <summary>The two fund panels, which take the guild's figures from the open guild page and write back to it.</summary>
public abstract class GuildFundScreen : GuildUIParent
{
    const int AmountLetters = 9;
    const float Width = 620;
    const float Height = 470;
    const float FieldWidth = 240;

    protected static GuildScreenController? Main => Screens.Find<GuildScreenController>();

    protected static GuildDataScreen? Record => Main.IfExists()?.m_DataScreen;

    protected static string GoldText(long amount) =>
        string.Format(Localization.Get("{0} gold"), GuildDataScreen.Gold(amount));

    /// <summary>The whole amount typed in the field, naught included, or none.</summary>
    protected static int? AmountIn(TextField field) => int.TryParse(field.Text, out var amount) ? amount : null;

    public override void Show()
    {
        base.Show();
        OnFundInitialized();
    }

    /// <summary>Writes the guild's figures, as the open guild page holds them, into the panel.</summary>
    public abstract void OnFundInitialized();

    /// <summary>The whole amount typed, corrected down to <paramref name="most"/> when it asks for more; none if unreadable.</summary>
    protected static int? Capped(TextField field, long most)
    {
        if (!int.TryParse(field.Text, out var amount))
            return null;
        if (amount <= most)
            return amount;
        field.Text = $"{most}";
        return (int)most;
    }

    /// <summary>
    /// A fund panel: the guild's figures, the amount field, what the amount comes to, and the one action, which is
    /// named as the panel is.
    /// </summary>
    protected static T Build<T>(string title, Func<T, FundForm> form)
        where T : GuildFundScreen, new() =>
        Kit.Popup<T>(
            title,
            Width,
            Height,
            s =>
            {
                var parts = form(s);
                parts.Amount.Changed.Bind(parts.OnChanged);
                return
                [
                    Kit.Inset(parts.Figures),
                    Kit.Stat("Amount", parts.Amount.Owner.Named(parts.FieldName).Wide(FieldWidth)),
                    .. parts.Outcome,
                    Kit.MainButton(title, parts.OnClick, Icons.Gold).Named(parts.ButtonName),
                ];
            }
        );

    protected static TextField AmountField() => Kit.Input("0", AmountLetters, TextFilter.Digits);

    protected sealed record FundForm(
        SceneObject[] Figures,
        TextField Amount,
        string FieldName,
        Action<string> OnChanged,
        SceneObject[] Outcome,
        Action OnClick,
        string ButtonName
    );

    public override void OnBack()
    {
        Main.IfExists()?.m_DataScreen.detailContent.RestorePointer();
        base.OnBack();
    }

    /// <summary>Shows the new figures on the guild page, the panel and the town's bar.</summary>
    protected void Refresh()
    {
        if (Main is { } main)
        {
            main.OnInitialized();
            main.m_DataScreen.SetText();
        }
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
    }
}

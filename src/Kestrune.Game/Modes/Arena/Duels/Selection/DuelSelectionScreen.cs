namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>
/// What every selection of a duel's opponents does alike: the player's standing over four opponents in their slots,
/// the server's list read into them or its failure told, the older random list, and its top bar's buttons. Each kind
/// differs in what its reply holds, what it refuses, and what a slot shows.
/// </summary>
public abstract class DuelSelectionScreen : ActiveScreen
{
    protected const string Fewer = "Fewer than four opponents came.";

    public string codec = "";

    [Bound]
    public OpponentSlot[] slots;

    protected OpponentReply? reply;

    /// <summary>The labels of the standing and the currencies, as each kind names them.</summary>
    protected abstract DuelSelection.Header Header { get; }

    public abstract IEnumerator InitializeEnemies();

    /// <summary>Whether the top bar groups the gold in thousands.</summary>
    protected virtual bool GroupsGold => false;

    /// <summary>The page: the standing with its buttons over the four slots, and what a kind adds beneath them.</summary>
    protected static T BuildList<T>(
        string title,
        DuelSelection.Header header,
        Func<T, int, OpponentSlot> slot,
        Func<T, SceneObject>? below = null
    )
        where T : DuelSelectionScreen, new()
    {
        var screen = Kit.Page<T>(
            title,
            s =>
                [
                    Kit.Column([
                            header.Standing(s.OnRefreshButtonClick, s.OnRewardsButtonClick),
                            Kit.Row([.. s.slots = Kit.Many(DuelRules.Opponents, i => slot(s, i))])
                                .Spaced(16)
                                .FillWidth()
                                .FillHeight()
                                .Owner,
                            .. below is null ? Array.Empty<SceneObject>() : [below(s)],
                        ])
                        .Spaced(12)
                        .FillWidth()
                        .FillHeight()
                        .Owner,
                ]
        );
        return DuelSelection.Page(screen, header, screen.OnBackButtonClick, screen.OnSettingsButtonClick);
    }

    public override void Show()
    {
        DuelSelection.CloseLoading();
        Header.Fill(GroupsGold);
        base.Show();
        StartTask(InitializeEnemies());
    }

    /// <summary>Asks for the kind's opponents and shows them, or tells why none came.</summary>
    protected IEnumerator FindOpponents(Script script, OpponentLayout layout)
    {
        string? text = null;
        yield return DuelSelection.Opponents(script, answer => text = answer);
        DuelSelection.CloseLoading();
        if (text is null)
            yield break;
        OpponentReply? read = null;
        var told = RefusalOf(text);
        if (told is null)
            try
            {
                read = OpponentReply.Read(text, layout);
                told = ShortOf(read);
            }
            catch (FormatException failure)
            {
                told = failure.Message;
            }
        if (told is not null || read is null)
        {
            Dialogs.Message(told ?? Fewer);
            yield break;
        }
        reply = read;
        ShowOpponents(read);
    }

    /// <summary>What a reply says instead of a list, before it is read.</summary>
    protected virtual string? RefusalOf(string text) => null;

    /// <summary>What a read list lacks.</summary>
    protected virtual string? ShortOf(OpponentReply read) => read.Opponents.Count < slots.Length ? Fewer : null;

    protected abstract void ShowOpponents(OpponentReply read);

    /// <summary>
    /// The older list of random opponents, which nothing in the game asks for, into the slots: a lost reply, one that
    /// cannot be read and a refusal show nothing, and the kind may tell the refusal.
    /// </summary>
    protected IEnumerator ShowRandom(LegacyRequest request, int valuesEach, Action<string>? onRefused, Action onShown)
    {
        string? text = null;
        yield return request.OnReply(answer => text = answer);
        if (text is null)
            yield break;
        if (text is RandomOpponents.Refused or RandomOpponents.OutOfRange or RandomOpponents.QueryProblem)
        {
            onRefused?.Invoke(text);
            yield break;
        }
        List<RandomOpponent> rows;
        try
        {
            rows = RandomOpponents.Read(text, valuesEach);
        }
        catch (FormatException)
        {
            yield break;
        }
        for (var i = 0; i < slots.Length; i++)
            slots[i].ShowRandom(rows[i]);
        onShown();
    }

    public void OnRefreshButtonClick()
    {
        PlayButtonSFX();
        StartTask(InitializeEnemies());
    }

    /// <summary>Rewards lead nowhere yet: the tap only sounds.</summary>
    public void OnRewardsButtonClick() => PlayButtonSFX();

    public void OnSettingsButtonClick() => PageCorners.OpenSettings();

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public void OnGoldPlusButtonClick() { }

    public void OnGemPlusButtonClick() { }

    public void OnArenaPointsPlusButtonClick() { }

    public void OnMailButtonClick() { }
}

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>
/// What every selection of a duel's opponents does alike: the player's standing over four opponents in their slots,
/// the server's list read into them or its failure told, the older random list, and its top bar's buttons. Each kind
/// differs in what its reply holds, what it refuses, and what a slot shows.
/// </summary>
public abstract class DuelSelectionScreen : ActiveScreen
{
    /// <summary>The check value last worked out: the opponents' request's, or at a showing the older random list's.</summary>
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

    /// <summary>Whether the kind has an older random list, whose check value a showing works out.</summary>
    protected virtual bool HasRandomList => false;

    /// <summary>Fixes what the older random list asks with, for a kind that fixes it at a showing.</summary>
    protected virtual void FixRandomAddress() { }

    public override void Show()
    {
        DuelSelection.CloseLoading();
        Header.Fill(GroupsGold);
        if (HasRandomList)
        {
            codec = CheckValues.Codec(
                WireSettings.LoadingPassCode,
                GameInformation.FinalUsername,
                GameInformation.PlayerLevel
            );
            FixRandomAddress();
        }
        base.Show();
        StartTask(InitializeEnemies());
    }

    /// <summary>
    /// Asks for the kind's opponents and shows them, or tells why none came. A reply that cannot be read is told by
    /// the failure as the runtime words it, and what was filled before the failure stays.
    /// </summary>
    protected IEnumerator FindOpponents(Script script, OpponentLayout layout)
    {
        string? text = null;
        codec = CheckValues.Codec(
            WireSettings.LoadingPassCode,
            GameInformation.UserIDRandNumber,
            GameInformation.CharacterPlayer
        );
        yield return DuelSelection.Opponents(script, answer => text = answer);
        DuelSelection.CloseLoading();
        if (text is null)
            yield break;
        if (RefusalOf(text) is { } refusal)
        {
            Dialogs.Message(refusal);
            yield break;
        }
        try
        {
            reply = OpponentReply.Read(text, layout);
            if (NobodyIn(reply) is { } nobody)
                Dialogs.Message(nobody);
            else
                ShowOpponents(reply);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            Dialogs.Message(Told(failure));
        }
    }

    /// <summary>What a value missing from a reply, or one that is not a number, throws.</summary>
    public static bool IsUnreadable(Exception failure) =>
        failure is FormatException or OverflowException or IndexOutOfRangeException or ArgumentOutOfRangeException;

    /// <summary>What a reply says instead of a list, before it is read.</summary>
    protected virtual string? RefusalOf(string text) => null;

    /// <summary>What a read list says when the server found nobody.</summary>
    protected virtual string? NobodyIn(OpponentReply read) => null;

    /// <summary>How a reply that cannot be read is told: by the failure's message.</summary>
    protected virtual string Told(Exception failure) => failure.Message;

    /// <summary>Fills the slots in order; a value that cannot be read throws, the slots before it filled.</summary>
    protected abstract void ShowOpponents(OpponentReply read);

    /// <summary>
    /// The older list of random opponents, which nothing in the game asks for, into the slots one by one: a lost reply
    /// and one of the kind's refusals show nothing (the kind may tell the refusal), and one that breaks off keeps the
    /// values it showed.
    /// </summary>
    protected IEnumerator ShowRandom(
        LegacyRequest request,
        int valuesEach,
        string[] refusals,
        Action<string>? onRefused,
        Action onShown
    )
    {
        string? text = null;
        yield return request.OnReply(answer => text = answer);
        if (text is null)
            yield break;
        if (refusals.Contains(text))
        {
            onRefused?.Invoke(text);
            yield break;
        }
        var values = text.Split(',');
        try
        {
            for (var i = 0; i < slots.Length; i++)
                slots[i].ShowRandom(values, i * valuesEach, withTeam: valuesEach > RandomOpponents.FighterValues);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            // What was shown before the failure stays; nothing is told.
            Log.Info(failure.Message);
            yield break;
        }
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

namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>One member in the HUD. In town it also notices a member who is away, or who no longer claims this party.</summary>
public sealed class PartySlot : Component
{
    const int FramesPerCheck = 61;
    const int ForgivenChecks = 20;

    /// <summary>The name's colour while its member is in the town's room, and that of "Loading" while he is not.</summary>
    public static readonly Color Present = Color.White,
        Absent = Color.Yellow;

    // Small enough that four of them, under the hero's own card, end above the heads of those who fight.
    const float FaceSize = 32;
    const float HpBarHeight = 7;
    const float MpBarHeight = 5;

    [Bound]
    public Image hp_bar,
        mp_bar;

    [Bound]
    public Label NameText,
        LevelText;

    [Bound]
    Image face,
        crown;

    int TickCount;
    int WaitPlayerTime = ForgivenChecks;
    string levelText = "";

    public string PlayerName { get; private set; } = "";

    public static PartySlot Build() =>
        Kit.Part<PartySlot>(s =>
        {
            s.NameText = Kit.Label(Style.HudSmall with { Color = Present }).Aligned(Anchor.Left);
            s.NameText.RichText = false;
            s.LevelText = Kit.Label(Style.HudSmall with { Color = Palette.Gold });
            s.crown = Kit.Icon(Icons.Crown, 20).Pinned(Anchor.TopLeft, -6, 6);
            var figures = Kit.Column(
                Kit.Row(s.NameText, s.LevelText).Spaced(4),
                s.hp_bar = Kit.Gauge(Palette.Health, HpBarHeight),
                s.mp_bar = Kit.Gauge(Palette.Mana, MpBarHeight)
            );
            return Kit.Row(s.face = Kit.Portrait(size: FaceSize).Holding(s.crown), figures.Spaced(1)).Spaced(6);
        });

    /// <summary>
    /// Kept: the bars are filled, and the checks' allowance given, only to a newcomer to the slot. Filled at every
    /// redraw, a hurt member would show full health in battle until his next report; and a member moved up into the
    /// slot of one who was removed would be dropped for the mismatches counted against the other (fault: a plainly
    /// wrong result).
    /// </summary>
    public void Show(PartyEntry member)
    {
        if (member.Name != PlayerName)
            (hp_bar.Fill, mp_bar.Fill, WaitPlayerTime) = (1, 1, ForgivenChecks);
        (PlayerName, levelText) = (member.Name, $"{member.Level}");
        face.Sprite = Art.Sprite(Bundle.Extras, $"{member.Gender}");
        crown.SetActive(member.Name == GameInformation.partyMasterName);
        (NameText.Text, LevelText.Text) = (PlayerName, levelText);
    }

    public void HpFillAmount(float fill) => hp_bar.Fill = fill;

    public void MpFillAmount(float fill) => mp_bar.Fill = fill;

    // Only while it is shown: a party folded away, or a HUD put away, checks nobody.
    protected override void OnUpdate()
    {
        if (GameInformation.SceneName == Scenes.Lobby)
            Watch();
    }

    void Watch()
    {
        if (++TickCount < FramesPerCheck)
            return;
        TickCount = 0;
        if (Party.FindOther(PlayerName) is not { } player)
        {
            hp_bar.Fill = mp_bar.Fill = 0;
            (NameText.Text, NameText.Color, LevelText.Text) = (Localization.Get("Loading"), Absent, "");
            return;
        }
        NameText.Color = Present;
        // A match forgives nothing: the checks that found the member under another party's id count on until the
        // slot drops him or is given another member. Until he matches again his slot shows what it showed.
        // The level is the party list's, as the member's record last gave it to the leader.
        if (player.Properties.Text(PartyRules.IdProperty) == GameInformation.PartyID)
            InitText();
        else if (--WaitPlayerTime < 0)
            RemoveParty();
    }

    /// <summary>Both bars full, the name and the level.</summary>
    void InitText()
    {
        hp_bar.Fill = mp_bar.Fill = 1;
        (NameText.Text, LevelText.Text) = (PlayerName, levelText);
    }

    /// <summary>
    /// Kept: dropping the last member publishes the player's empty party id, as every end of a party does. Left with
    /// the old id, the player would go on looking to the others as one in a party, and their invitations would not go
    /// out though each told its sender it had (fault: a failure reported as success).
    /// </summary>
    void RemoveParty()
    {
        WaitPlayerTime = ForgivenChecks;
        Party.Tell(PlayerName, nameof(PartyCalls.OutParty));
        Party.Remove(PlayerName);
    }
}

namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>One place of an arena ranking: medal and rank, tier, name, score, and a button for the player's team.</summary>
public sealed class ArenaRankSlot : Component
{
    /// <summary>The player's own place among the five around it.</summary>
    public static readonly Color OwnTint = new(0.84f, 0.24f, 0.24f, 1);

    const int MedalledPlaces = 4;

    static readonly string[] Medals = ["Gold Rank", "Silver Rank", "Bronze Rank", "Normal Rank"];
    static readonly string[] FrameNames = ["Gold Frame", "Silver Frame", "Bronze Frame", "Normal Frame"];

    [Bound]
    public Image frame,
        medal,
        tierImage;

    [Bound]
    public Label rankText,
        scoreText,
        nameText,
        tierText,
        infoText;

    [Bound]
    public Button infoButton;

    /// <summary>Tells the lobby whose team to open.</summary>
    public Action<ArenaRankSlot>? onInfo;

    public static ArenaRankSlot Build(int index) =>
        Kit.Part<ArenaRankSlot>(s =>
                s.frame = Kit.Card(
                    Kit.Area(64, 60, s.medal = Kit.Icon(null, 56), s.rankText = Kit.Label(Style.Heading).Named("Rank")),
                    s.tierImage = Kit.Icon(null, 48),
                    Kit.Column(
                            s.nameText = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("Name"),
                            s.tierText = Kit.Label(Style.Muted).Aligned(Anchor.Left).Named("Tier")
                        )
                        .Aligned(Anchor.Left)
                        .FillWidth(),
                    s.scoreText = Kit.Label(Style.Number).Wide(90).Named("Score"),
                    s.infoButton = Kit.Button(Tone.Slate, s.OnInfoClick, s.infoText = Kit.Label("Info", Style.Hud))
                )
            )
            .Named($"ArenaRank{index + 1}");

    void OnInfoClick() => onInfo?.Invoke(this);

    /// <summary>The medal and frame of a place: the first three shine, the fourth has the plain medal.</summary>
    public void Decorate(int place, bool hasMedal)
    {
        infoText.Text = Localization.Get("Info");
        var shines = hasMedal && place < MedalledPlaces;
        medal.Enabled = shines;
        if (shines)
            medal.Sprite = Art.Sprite(Bundle.Arena, Medals[place]);
        frame.Sprite = Art.Sprite(Bundle.Arena, FrameNames[shines ? place : MedalledPlaces - 1]) ?? frame.Sprite;
    }

    public void Show(int rank, int score, string name, int gender, int id)
    {
        infoText.Owner.Name = $"{gender}.{id}";
        tierImage.Color = Color.White;
        tierImage.Sprite = Art.Sprite(Bundle.Arena, ArenaHandler.GetTierText(score, isForBundle: true));
        tierText.Text = ArenaTiers.Label(score);
        (rankText.Text, nameText.Text, scoreText.Text) = ($"{rank}", name, $"{score}");
        SetActive(true);
    }

    public void Clear()
    {
        tierImage.Color = Color.White with { A = 0 };
        tierText.Text = rankText.Text = nameText.Text = scoreText.Text = "";
        SetActive(false);
    }

    /// <summary>The ranked character's gender and id, as the info text's name keeps them.</summary>
    public (string Id, string Gender) Ranked
    {
        get
        {
            var parts = infoText.Owner.Name.Split('.');
            return parts.Length == 2 ? (parts[1], parts[0]) : ("", "");
        }
    }
}

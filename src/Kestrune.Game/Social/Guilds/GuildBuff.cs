namespace Kestrune.Game.Social.Guilds;

/// <summary>One light for each of the guild's five buff levels: lit up to the level the guild has unlocked.</summary>
public sealed class GuildBuff : Component
{
    const int Levels = 5;
    const float Size = 34;

    [Bound]
    public Image[] m_BuffBackgrounds,
        m_BuffForgrounds;

    public static GuildBuff Build() =>
        Kit.Part<GuildBuff>(s =>
        {
            var icons = GuildLevel.Buffs.Select(level => Art.Sprite(Bundle.Extras, level.Icon)).ToArray();
            s.m_BuffBackgrounds = new Image[Levels];
            s.m_BuffForgrounds = new Image[Levels];
            return Kit.Row([
                    .. Enumerable
                        .Range(0, Levels)
                        .Select(i =>
                            Kit.Area(
                                    Size,
                                    Size,
                                    (s.m_BuffBackgrounds[i] = Kit.Icon(Frames.Disc, Size)).Pinned(Anchor.Center),
                                    (
                                        s.m_BuffForgrounds[i] = Kit.Icon(i < icons.Length ? icons[i] : null, Size - 4)
                                    ).Pinned(Anchor.Center)
                                )
                                .Named($"Buff{i + 1}")
                        ),
                ])
                .Spaced(4);
        });

    /// <summary>Lights the first <paramref name="unlocked"/> pairs and dims the rest.</summary>
    public void Show(int unlocked)
    {
        for (var i = 0; i < Levels; i++)
            m_BuffBackgrounds[i].Color = m_BuffForgrounds[i].Color = i < unlocked ? Color.White : Outcolor;
    }

    /// <summary>The dimmed colour of what is not unlocked yet.</summary>
    static readonly Color Outcolor = new(128 / 255f, 128 / 255f, 128 / 255f, 1);
}

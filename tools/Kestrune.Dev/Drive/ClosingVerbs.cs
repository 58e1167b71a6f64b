namespace Kestrune.Dev.Drive;

/// <summary>How far a fighter strikes across, and within what height of its foe, on a field's own units.</summary>
readonly record struct Reach(float Across, float Level)
{
    /// <summary>
    /// A press of the stick: long while far off, and short once near in height, since a long press up or down can carry
    /// a fighter past the band in which it strikes, and it would hop over that band for ever.
    /// </summary>
    const string Stride = "0.1",
        Nudge = "0.03";

    /// <summary>A field whose up is a jump, where only the distance across counts.</summary>
    public static Reach AcrossOnly(float across) => new(across, float.PositiveInfinity);

    /// <summary>The keys to press next: up or down to the foe's height, then across to face it within reach, then strike.</summary>
    public string Press(Vector3 own, bool facesRight, Vector3 foe)
    {
        var (dx, dy) = (foe.X - own.X, foe.Y - own.Y);
        var facing = dx > 0 == facesRight;
        var upOrDown = Math.Abs(dy) > 3 * Level ? Stride : Nudge;
        return Math.Abs(dy) > Level ? $"{(dy > 0 ? "Up" : "Down")} {upOrDown}"
            : Math.Abs(dx) > Across || !facing ? $"{(dx > 0 ? "Right" : "Left")} {Stride}"
            : "J";
    }

    /// <summary>
    /// For so many seconds of real time, closes in on the foe that <paramref name="look"/> finds with the stick's keys,
    /// and strikes with the attack key; while there is none, waits.
    /// </summary>
    public void Fight(Driver driver, string seconds, Func<(Vector3 Own, bool FacesRight, Vector3 Foe)?> look)
    {
        for (var end = Clock.RealTime + float.Parse(seconds); Clock.RealTime < end; )
            if (look() is { } sight)
                InputVerbs.PressKey(driver, Press(sight.Own, sight.FacesRight, sight.Foe));
            else
                driver.Wait(0.2f);
    }
}

/// <summary>Fighting other players by the keys, as a player would, in the arena and the guild war.</summary>
static class ClosingVerbs
{
    /// <summary>Close enough, across, for a sword to reach, on the arena's field and on the war's.</summary>
    static readonly Reach Arena = Reach.AcrossOnly(2),
        War = new(36, 4);

    /// <summary>
    /// <c>arenafight SECONDS</c>: walks the own fighter up to the nearest standing one of the other side on the arena's
    /// field, player or bot, and strikes, for so many seconds of real time.
    /// </summary>
    [Verb("arenafight")]
    static void ArenaFight(Driver driver, string seconds) =>
        Arena.Fight(
            driver,
            seconds,
            () =>
                PlayerController_Arena.playerControllerArena.IfExists() is { } own && NearestFoe(own) is { } foe
                    ? (own.parent.Position, own.Rig.FlipX, foe)
                    : null
        );

    /// <summary>Where the nearest fighter of the other side stands that has not fallen, across the field.</summary>
    static Vector3? NearestFoe(PlayerController_Arena own)
    {
        var side = SideOf(own.parent);
        var players = World
            .FindAll<PlayerController_Arena>()
            .Where(fighter => fighter != own && fighter.playerHp > 0 && SideOf(fighter.parent) != side)
            .Select(fighter => fighter.parent.Position);
        var bots = World
            .FindAll<AIControlEvent_Arena>()
            .Where(bot =>
                bot.Owner.ActiveInWorld
                && bot.arenaView.IfExists() is { State: not eState.Die } view
                && view.Team != side
            )
            .Select(bot => bot.AiRoot.Position);
        var at = own.parent.Position.X;
        return players.Concat(bots).Select(place => (Vector3?)place).MinBy(place => Math.Abs(place!.Value.X - at));
    }

    static eTeam SideOf(SceneObject fighter) => fighter.Get<PhotonView_Arena>()?.Team ?? eTeam.none;

    /// <summary>
    /// <c>warfight SECONDS</c>: walks the own avatar up to the nearest of the other side's in the guild war's channel,
    /// and strikes, for so many seconds of real time.
    /// </summary>
    [Verb("warfight")]
    static void WarFight(Driver driver, string seconds) =>
        War.Fight(
            driver,
            seconds,
            () =>
                PlayerControlWars.playerController.IfExists() is { } own
                && EnemuData.g_enemuData is { } enemies
                && enemies.GetEnemy(own.parent.Position, float.MaxValue) is { } foe
                    ? (own.parent.Position, own.Rig.FlipX, foe.Position)
                    : null
        );
}

using static Kestrune.Dev.Bench.PracticeField;

namespace Kestrune.Game.Tests.Modes.Stages;

public class MiniMapTests : BattleTest
{
    static readonly Vector3 MarkerScale = new(415.1419f, 840.0125f, 0);

    static MiniMap Strip => MiniMap.Get;

    [Fact]
    public void A_spawned_monsters_marker_keeps_its_place_under_the_spawners_markers_and_takes_the_monsters_x()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        var marker = Assert.Single(Strip.MiniMonster);
        Assert.Same(EnemySpawn.enemySpawn!.miniMapCamera, marker.Parent);
        Assert.Equal((MarkerScale, new Vector3(0, 100, 2100)), (marker.LocalScale, marker.LocalPosition));

        Assert.Equal(0, marker.Require<Forest_MiniMap>().Axisint);
        Frames(2);
        Assert.Equal(slug.Owner.Position.X, marker.Position.X, 3);
        // The hero stands to the monster's left, so the marker keeps its turn of none.
        Assert.Equal(
            (Forest_MiniMap.TurnedRight, Vector3.Zero),
            (marker.Require<Forest_MiniMap>().Axisint, marker.LocalAngles)
        );
        Assert.Equal((100f, 2100f), (marker.LocalPosition.Y, marker.LocalPosition.Z));
        // The lens, looking down, shows it on the strip's line right over the monster's feet.
        Assert.Equal(
            Lens.WorldToScreen(slug.Owner.Position with { Z = 0 }),
            Lens.WorldToScreen(marker.Position),
            new Near()
        );
    }

    [Fact]
    public void A_monster_told_of_is_marked_on_the_strip_at_its_x_facing_as_it_faces()
    {
        var at = new Vector3(Strip.Position.X + 12, 3, 0);
        SceneObject[] told = [Told("Slug A", at, 180), Told("Slug B", at, 0)];
        foreach (var monster in told)
            Strip.AddMonset(monster);

        var (first, second) = (Strip.MiniMonster[0], Strip.MiniMonster[1]);
        Assert.Equal(("Slug A", Strip.Owner, MarkerScale), (first.Name, first.Parent, first.LocalScale));
        Assert.Equal(new Vector3(12, 62, 300), first.LocalPosition, new Near());
        Assert.Equal((new Vector3(0, 180, 0), Vector3.Zero), (first.LocalAngles, second.LocalAngles));
        Assert.Equal(first.Position, second.Position);
    }

    [Fact]
    public void A_member_takes_up_the_masters_report_of_each_marker()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        Frames(2);
        var master = Assert.Single(Strip.MiniMonster);
        master.LocalAngles = new(0, 180, 0);
        var (place, turn) = StageStream.Report(master);
        Assert.Equal(master.Position with { Z = 2100 }, place);
        Assert.Equal(new Quaternion(0, 1, 0, 0), turn, new Near());

        // From here on the strip's list is a member's, which knows only what it was told.
        var markers = Strip.MiniMonster;
        markers.Clear();
        StageStream.Take(markers, 0, add: true, place, turn);
        var added = Assert.Single(markers);
        Assert.Equal(new Vector3(slug.Owner.Position.X - Strip.Position.X, 62, 300), added.LocalPosition, new Near());
        Assert.Equal(new Vector3(0, 180, 0), added.LocalAngles, new Near());

        var moved = place with { X = place.X - 5 };
        StageStream.Take(markers, 0, add: false, moved, Quaternion.Identity);
        Assert.Equal(new Vector3(moved.X - Strip.Position.X, 62, 2100), added.LocalPosition, new Near());
        Assert.Equal(Vector3.Zero, added.LocalAngles, new Near());

        StageStream.Take(markers, 0, add: false, Vector3.Zero, Quaternion.Identity);
        Assert.False(added.Active);
        // Gone on the master before it was ever seen here: added and hidden at once.
        StageStream.Take(markers, 1, add: true, Vector3.Zero, Quaternion.Identity);
        Assert.Equal((2, false), (markers.Count, markers[1].Active));
        // A marker destroyed here leaves the list before the next one is moved into its place.
        added.DestroyNow();
        StageStream.Take(markers, 0, add: false, moved, Quaternion.Identity);
        Assert.Equal(moved.X, Assert.Single(markers).Position.X, 3);
    }

    /// <summary>A report of fewer markers than a member knows is an error, logged as one, and changes nothing.</summary>
    [Theory]
    [InlineData(0, 2, false, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(2, 2, true, false)]
    [InlineData(3, 2, true, false)]
    public void A_report_is_read_only_with_at_least_the_markers_known(int count, int known, bool read, bool error)
    {
        var logged = new List<(LogKind, string)>();
        void Note(LogKind kind, string line) => logged.Add((kind, line));
        Log.Written += Note;
        try
        {
            Assert.Equal(read, StageStream.IsReadable(count, known));
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(error ? [(LogKind.Error, "packetError")] : [], logged);
    }

    /// <summary>
    /// Kept: a member to whom the wave is handed over marks it afresh, by the hand-over itself too, so that the strip
    /// follows every monster on the field rather than the markers that the last master's report left standing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_member_who_becomes_master_marks_the_field_afresh_where_the_reported_markers_would_stand_still(
        bool byHandOver
    )
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        Frames(2);
        var (place, turn) = StageStream.Report(Strip.MiniMonster[0]);
        // A member's strip, which knows the monster only by the last master's report.
        Strip.MiniMonster[0].Require<Forest_MiniMap>().enemy = null;
        Strip.MiniMonster.Clear();
        StageStream.Take(Strip.MiniMonster, 0, add: true, place, turn);
        var reported = Strip.MiniMonster[0];

        // The last master is gone, and with him the stream that moved it.
        slug.Owner.Position += Vector3.UnitX * 4;
        Frames(2);
        Assert.NotEqual(slug.Owner.Position.X, reported.Position.X, 1);

        if (byHandOver)
        {
            Driver.entranceComplete = true;
            Driver.Waves.TakeOver();
        }
        else
            EnemySpawn.enemySpawn!.m_pEnemySpawn!.MarkAfresh(Driver.AllEnemyPool);
        Frames(2);
        Assert.False(Strip.MiniMonster[0].Exists());
        var marker = Strip.MiniMonster[^1];
        Assert.Equal(slug.Owner.Position.X, marker.Position.X, 3);
        slug.m_pEnemyInfo.tempEnemyHp = 0;
        Frames(2);
        Assert.False(marker.Exists());
    }

    /// <summary>
    /// A lone hero's stage has no room: leaving for it cuts the connection, and a client that is not connected is no
    /// room's master, so the wave's mark shows as a monster. Only a room's master marks it as the boss.
    /// </summary>
    [Theory]
    [InlineData(false, false, "monster icon")]
    [InlineData(true, false, "monster icon")]
    [InlineData(true, true, "boss monster icon")]
    public void Only_a_rooms_master_shows_the_waves_mark_as_the_boss(bool connected, bool inRoom, string icon)
    {
        Multiplayer.IsOffline = connected;
        if (inRoom)
        {
            Multiplayer.JoinOrCreateRoom("Stage", new());
            Frames();
            // Set out in the room, as a party does: a master made in mid-stage would count its empty field and end it.
            PracticeField.Open();
        }
        Frames();
        Assert.Equal((connected, inRoom, inRoom), (Multiplayer.IsConnected, Multiplayer.InRoom, Multiplayer.IsMaster));

        var mark = new SceneObject("GdIndicator") { Position = new Vector3(Strip.Position.X + 8, 0, 0) };
        var marker = EnemySpawn.enemySpawn!.NewMarker(Strip.Position, mark);
        Frames(2);
        Assert.Equal(icon, marker.Require<SpriteRenderer>().Sprite?.Name);
        Assert.Equal(mark.Position.X, marker.Position.X, 3);
    }

    [Theory]
    [InlineData(true, 90, 0, 0)]
    [InlineData(false, 270, 180, 0)]
    public void The_marker_at_the_hero_lies_flat_and_turns_with_the_way_the_hero_faces(
        bool right,
        float x,
        float y,
        float z
    )
    {
        Hero.ChangeFlipX(!right);
        Hero.ChangeFlipX(right);
        Assert.Equal(new Vector3(x, y, z), Hero.playerIcon!.LocalAngles);
        Assert.Equal(right ? 1 : 2, Hero.parent.Require<PhotonNetworkMovement_Forest>().LookAt);
    }

    [Fact]
    public void The_hero_is_marked_by_the_icon_he_carries_which_only_the_strip_sees_on_its_line_at_his_x()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        Frames(2);
        var icon = Hero.playerIcon!;
        Assert.Equal(
            ("player icon", MiniMap.Layer, MarkerScale),
            (icon.Require<SpriteRenderer>().Sprite?.Name, icon.Layer, icon.LocalScale)
        );
        Assert.Same(Hero.Owner, icon.Parent);
        Assert.False(Camera.Main!.Sees(MiniMap.Layer));
        Assert.DoesNotContain(Strip.Owner.Children, child => child.Get<SpriteRenderer>().Exists());

        // Kept at the hero's own depth, whatever moved it.
        icon.LocalPosition = new Vector3(0, 0, 5);
        Frames(6);
        Assert.Equal(0, icon.LocalPosition.Z);
        var (hero, monster) = (Lens.WorldToScreen(icon.Position), Lens.WorldToScreen(Strip.MiniMonster[0].Position));
        Assert.Equal(Lens.WorldToScreen(Hero.Position).X, hero.X, 3);
        Assert.Equal(monster.Y, hero.Y, 3);
        Assert.Equal(
            (slug.Owner.Position.X - Hero.Position.X) * Lens.Viewport.Height / (2 * Lens.Size),
            monster.X - hero.X,
            2
        );
    }

    static Camera Lens => World.FindAll<Camera>().Single(lens => lens != Camera.Main);

    static SceneObject Told(string name, Vector3 at, float facing) =>
        new(name) { Position = at, LocalAngles = new(0, facing, 0) };

    sealed class Near : IEqualityComparer<Vector3>, IEqualityComparer<Quaternion>, IEqualityComparer<Vector2>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3;

        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-2;

        public int GetHashCode(Vector2 value) => 0;

        public bool Equals(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) is > 1 - 1e-5f or < -1 + 1e-5f;

        public int GetHashCode(Vector3 value) => 0;

        public int GetHashCode(Quaternion value) => 0;
    }
}

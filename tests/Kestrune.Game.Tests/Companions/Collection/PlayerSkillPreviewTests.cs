using Kestrune.Game.Companions.Collection;

namespace Kestrune.Game.Tests.Companions.Collection;

/// <summary>The demo is played in town: its camera zooms onto the town's backdrop, on which the hero stands.</summary>
public sealed class PlayerSkillPreviewTests : ScreenTest
{
    static readonly Vector3 TownCameraPlace = new(12, 1.3f, -20);

    public PlayerSkillPreviewTests()
    {
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        // Nothing here joins a room, for which the town waits behind its busy panel.
        Screens.Close(LoadingWindowScreen.Panel);
    }

    static SceneObject Stage => World.Find(SkillDemoStage.Name)!;

    static SceneObject CameraParent => World.Find("CameraParent")!;

    static Camera TownCamera => Camera.Main!;

    static Rig Figure => Stage.Children[0].Require<Rig>();

    static bool ButtonsWork => World.Find("Bash")!.Require<Button>().Interactable;

    static float HudAlpha => LobbyHUDScreen.Current!.Owner.Require<CanvasGroup>().Alpha;

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} is not {actual}");

    [Theory]
    [InlineData(0, "PlayerMaleCollection(Clone)")]
    [InlineData(1, "PlayerFemaleCollection(Clone)")]
    public void The_hero_of_the_players_gender_plays_a_skill_and_the_buttons_rest_half_a_second(
        int gender,
        string figure
    )
    {
        GameInformation.CharacterPlayer = gender;
        Screens.Show(PlayerSkillPreview.Panel);
        Frames(2);
        Assert.Equal(figure, Stage.Children[0].Name);

        Tap("Bash");
        Assert.Equal("[Skill] Bash", Figure.Current.Animation?.Name);
        Assert.False(ButtonsWork);
        Seconds(0.6f);
        Assert.True(ButtonsWork);
        Tap("Charge");
        Assert.Equal("[Skill] Charge", Figure.Current.Animation?.Name);
    }

    /// <summary>A skill that has played out stays on its track, so the same skill again is not played again.</summary>
    [Fact]
    public void A_skill_played_out_is_not_started_again_by_its_own_button_and_another_replaces_it()
    {
        Screens.Show(PlayerSkillPreview.Panel);
        Frames(2);
        Tap("Bash");
        var duration = Figure.Current.Animation!.Duration;
        Seconds(duration + 0.5f);
        Assert.True(Figure.Current.IsComplete);

        Tap("Bash");
        Assert.Equal("[Skill] Bash", Figure.Current.Animation?.Name);
        Assert.True(Figure.Current.Time >= duration);
        Seconds(0.6f);
        Tap("Charge");
        Assert.Equal(("[Skill] Charge", false), (Figure.Current.Animation?.Name, Figure.Current.IsComplete));
    }

    [Theory]
    [InlineData(0, 0, "MaleS_Battle01")]
    [InlineData(1, 5, "FemaleS_Battle06")]
    public void A_cry_is_one_of_six_of_the_players_gender(int gender, int roll, string voice) =>
        Assert.Equal(voice, PlayerSkillPreview.VoiceFor(gender, roll));

    /// <summary>
    /// While the demo shows, the camera stands under its parent at (0, 3.5, -10.9) at size 7.5, over the backdrop scaled
    /// to (6.25, 6, 0), the hero on it at (0, -0.41, -160) scaled (0.14, 0.13, 0), the town's menu see-through and its
    /// container hidden. A skill of the unflipped hero mirrors the camera's parent. Back puts the parent at the
    /// backdrop's x and 2.15, unmirrored, the camera where it was at size 6 whatever its size before, the backdrop
    /// hidden at the demo's scale, and the menu opaque.
    /// </summary>
    [Fact]
    public void The_town_camera_zooms_onto_the_backdrop_and_comes_back_where_it_was_at_size_six()
    {
        (TownCamera.Position, TownCamera.Size) = (TownCameraPlace, 5);
        Screens.Show(PlayerSkillPreview.Panel);
        Frames(2);

        Assert.Equal(CameraParent, TownCamera.Owner.Parent);
        Assert.Equal((new Vector3(0, 3.5f, -10.9f), 7.5f), (TownCamera.Owner.LocalPosition, TownCamera.Size));
        AssertNear(new Vector3(0, 5.65f, -10.9f), TownCamera.Position);
        Assert.Equal((new Vector3(6.25f, 6, 0), new Vector3(0, 4.2f, -2)), (Stage.LocalScale, Stage.Position));
        Assert.True(Stage.Require<SpriteRenderer>().IsLive);
        Assert.Equal(
            (new Vector3(0.14f, 0.13f, 0), new Vector3(0, -0.41f, -160)),
            (Stage.Children[0].LocalScale, Stage.Children[0].LocalPosition)
        );
        Assert.Equal((0f, false), (HudAlpha, LobbyHUDScreen.Current!.hudContainer.Owner.Active));

        Tap("Bash");
        Assert.Equal(new Vector3(-1, 1, 1), CameraParent.LocalScale);

        Seconds(0.6f);
        Tap("BackButton");
        Assert.Equal((Vector3.One, new Vector3(0, 2.15f, 0)), (CameraParent.LocalScale, CameraParent.LocalPosition));
        (var place, var size) = (TownCamera.Position, TownCamera.Size);
        AssertNear(TownCameraPlace, place);
        Assert.Equal(6f, size);
        Assert.Equal((false, new Vector3(6.25f, 6, 0)), (Stage.Require<SpriteRenderer>().IsLive, Stage.LocalScale));
        Assert.Empty(Stage.Children);
        Assert.Equal(1f, HudAlpha);
        Assert.DoesNotContain(PlayerSkillPreview.Panel, Panels);
    }

    /// <summary>
    /// The avatar in town stands in the camera's follow range, away from the backdrop; while the demo shows the camera
    /// stays on the backdrop, which following the avatar would leave for the town beside it, and follows again after.
    /// </summary>
    [Fact]
    public void The_camera_stays_on_the_backdrop_while_the_demo_shows_and_follows_the_avatar_after()
    {
        var avatar = TemplateRegistry.Get("PlayerMaleLobby").Instantiate(new Vector3(10, HubAvatars.Ground, 0));
        Seconds(4);
        Assert.Equal(10, TownCamera.Position.X, 0.2f);

        Screens.Show(PlayerSkillPreview.Panel);
        Seconds(2);
        Assert.Equal(Stage.Position.X, TownCamera.Position.X, 1e-4f);

        Tap("BackButton");
        Seconds(1);
        Assert.Equal(10, TownCamera.Position.X, 0.2f);
        Assert.True(avatar.Exists());
    }

    static void OpenFromTheAlbum()
    {
        new CannedServer()
            .Reply(
                Script.Companions.Collection,
                "{'companion':{'retCode':1,'Pet_Name':'Varmint','Pet_Grade':'1','Value':'2','Navigation':'1','Pet_type':'1'}}"
            )
            .Reply(Script.Companions.PremiumCollection, "Mia+5+12");
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        Screens.Show(CollectionScreen.Panel);
        Seconds(0.5f);
        Tap("Skill Demo");
        Assert.False(Screens.Find<CollectionScreen>(CollectionScreen.Panel)!.Owner.Active);
    }

    /// <summary>The premium tab does what back does, and opens the premium page over the album, which stays.</summary>
    [Fact]
    public void The_premium_tab_closes_the_demo_alone_and_opens_the_premium_page_over_the_album()
    {
        OpenFromTheAlbum();

        Tap("Premium");
        Assert.Equal([CollectionPremiumScreen.Panel, CollectionScreen.Panel], Panels[..2]);
        Assert.True(Screens.Find<CollectionScreen>(CollectionScreen.Panel)!.Owner.Active);
        Assert.Equal((6f, 1f), (TownCamera.Size, HudAlpha));
        Assert.Empty(Stage.Children);
    }

    [Fact]
    public void Back_leaves_no_figure_and_shows_the_album_beneath_again()
    {
        OpenFromTheAlbum();

        Tap("BackButton");
        Assert.True(Screens.Find<CollectionScreen>(CollectionScreen.Panel)!.Owner.Active);
        Assert.DoesNotContain(PlayerSkillPreview.Panel, Panels);
        Assert.Empty(Stage.Children);
    }
}

namespace Kestrune.Game.Lobby.Avatars;

/// <summary>The templates of the players' avatars in the town and the mine.</summary>
public static class HubAvatars
{
    /// <summary>The height at which everyone in a hub stands.</summary>
    public const float Ground = -2.701486f;
    public const int GaugeChild = 2;

    const float Height = 3.6f;

    /// <summary>
    /// The middle of the body that walks, where the end of a listing puts it back: the body reaches from the feet to
    /// twice as high.
    /// </summary>
    public static readonly Vector3 BodyMiddle = new(0.01f, 2.21f, 0);

    // Over the feet: the name, and the middle of a bubble before its first line, which stands aside of it.
    const float NameHeight = 5.7f;
    const float BubbleStartAside = 5.1f;
    const float Girth = 0.6f;
    const float CharacterDepth = -6;
    const float GaugeHeight = 6.29f;
    const float GaugeSize = 48;
    const float GaugeItemSize = 28;
    const float GaugeToolSize = 17;

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        from gender in Enum.GetValues<SkinMerge.Type>()
        from hub in (string[])[Scenes.Lobby, Scenes.Mine]
        select new Template($"Player{gender}{hub}", Bundle.AnimationTemplates, () => Build((int)gender));

    static SceneObject Build(int gender)
    {
        var root = new SceneObject();
        root.Add<NetworkView>();
        root.Add<PartyCalls>();
        root.Add<InvitationCalls>();
        root.Add<StageEntryCalls>();
        root.Add<StageLimitCalls>();
        root.Add<RaidTeamCalls>();
        root.Add<TradeCalls>();
        var rig = Character(gender, root.Add(Body()));
        var name = NamePlates.Create("", NameHeight);
        var gauge = Gauge();
        var bubble = SpeechBubble.Create(NameHeight);
        // At the avatar's own depth, as its sign is.
        bubble.Owner.LocalPosition = bubble.Owner.LocalPosition with
        {
            X = BubbleStartAside,
            Z = 0,
        };
        var listing = TradeSign.Build((rig, name, bubble), new Vector3(0, NameHeight, 0), unknownIsWoman: true);
        root.With(rig, name, gauge.Owner.Root, bubble, listing);
        return root.Add(
            new PhotonNetworkMovement
            {
                anim = rig,
                playerNameTextMeshWhite = name,
                chatWindow = bubble,
                tradeWindow = listing,
                miner = root.Add(new HubMiner { anim = rig, gauge = gauge }),
            }
        );
    }

    static Rig Character(int gender, CharacterMover mover)
    {
        var character = new SceneObject("Character")
        {
            Tag = TagNames.PLAYER_STRING,
            LocalPosition = Vector3.UnitZ * CharacterDepth,
        };
        var rig = character.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(gender),
                Loop = true,
                AnimationName = AnimationNames.NORMAL_IDLE_STRING,
                FlipX = gender != 0,
            }
        );
        character.Add(Upright(new CapsuleCollider()));
        character.Add(
            new PlayerControllerLobby
            {
                player = rig,
                controller = mover,
                petFollowGround = FollowPoint("PetFollowGround", 0.2f),
                petFollowMidAir = FollowPoint("PetFollowMidAir", 1.2f),
                petFollowAir = FollowPoint("PetFollowAir", 2.4f),
            }
        );
        return rig;

        SceneObject FollowPoint(string name, float height)
        {
            var point = new SceneObject(name) { LocalPosition = Vector3.UnitY * height };
            character.With(point);
            return point;
        }
    }

    /// <summary>
    /// The panel's children: the dim disc, the ring that fills, the picture above it and the swinging tool, small
    /// enough that the ring stays clear of the name under it.
    /// </summary>
    static ProductionBase Gauge()
    {
        var disc = Ui.Image("Disc").Sized(GaugeSize, GaugeSize);
        var ring = Ui.Image("Ring").Sized(GaugeSize, GaugeSize);
        var item = Ui.Image("Item").Sized(GaugeItemSize, GaugeItemSize);
        var tool = Ui.Image("Tool", Icons.Pickaxe)
            .Sized(GaugeToolSize, GaugeToolSize)
            .At(GaugeToolSize, -GaugeToolSize);
        tool.Owner.Add(new ClipPlayer().Add(ProductionManager.pickeax_controller));
        var face = Ui.Box("Face", disc, ring, item, tool);
        face.LocalScale = new Vector3(0.02f);
        var group = Ui.Box("BackGroup", face).At(0, GaugeHeight);
        Ui.Box("Gauge", group).Hidden().Add(new Canvas { Space = CanvasSpace.World, TakesTaps = false });
        return group.Add(new MiningProduction { BackGroundImage = ring, m_ItemImage = item });
    }

    static CharacterMover Body() =>
        new()
        {
            Radius = Girth,
            Height = 2 * BodyMiddle.Y,
            Center = BodyMiddle,
        };

    static T Upright<T>(T capsule)
        where T : CapsuleCollider
    {
        (capsule.Radius, capsule.Height, capsule.Center) = (Girth, Height, Vector3.UnitY * Height / 2);
        return capsule;
    }
}

namespace Kestrune.Game.Lobby.Followers;

public enum PetLobbyBehaviourEvent
{
    WalkToPlayer,
    Flee,
    Idle,
    Channeling,
}

/// <summary>A companion in town: it rests, wanders to a spot beside its owner, and follows when the owner walks off.</summary>
public sealed class Pet_LobbyControlEvent : NetworkComponent
{
    const float FollowDistance = 3;
    const float CloseEnough = 0.15f;
    const float NearestSpot = 2.1f;
    const float FurthestSpot = 8.5f;
    const float ShortestRest = 2;
    const float LongestRest = 8;

    [Bound]
    public Rig pet;

    public PetLobbyBehaviourEvent petLobbyBehaviourEvent;

    /// <summary>"Gd" for one on the ground, "Md" in mid-air, "Ar" in the air.</summary>
    public string InitialName = "Gd";

    /// <summary>World units per physics step.</summary>
    public float movementSpeed;
    public float movementSpeedTimescale = 1;

    /// <summary>The pause between noticing that the owner has left and following.</summary>
    public float tempDelay;
    public bool isSkill;

    // Where the owner stood when it last settled.
    float tempPosPlayer;
    bool isReadyToChasePlayer;

    // Whether its spot was drawn at the town's left or right end; each end draws anew on its first step there.
    bool addPosLeft,
        addPosRight;

    /// <summary>How far from the owner it is heading; 0 for nowhere yet.</summary>
    public float addPos { get; private set; }

    // What is left of this rest; none while no rest is timed.
    float? timeForFlee;

    public int PetItemID { get; set; }

    public void AppearBeside(PlayerControllerLobby player)
    {
        var point = InitialName switch
        {
            "Gd" => player.petFollowGround.Position,
            "Md" => player.petFollowMidAir.Position,
            "Ar" => player.petFollowAir.Position,
            // A kind the town does not know stays where it was made.
            _ => Position,
        };
        Position = point with { Z = 0 };
        (tempPosPlayer, petLobbyBehaviourEvent) = (player.Position.X, PetLobbyBehaviourEvent.WalkToPlayer);
    }

    /// <summary>Here and on the other players' copies.</summary>
    public void Show(string animation, bool loop = true)
    {
        if (pet.Ensure(animation, loop))
            TellOthers(nameof(PhotonNetworkPetLobbyController.PetLobbyAnim), loop, animation, View.Id);
    }

    public void TellOthers(
        [CallName(typeof(PhotonNetworkPetLobbyController))] string call,
        params ReadOnlySpan<object?> arguments
    )
    {
        if (View.Id != 0 && Multiplayer.InRoom)
            Call(call, To.Others, arguments);
    }

    // Not at creation: its speed is set only after that.
    protected override void OnFirstFrame()
    {
        if (IsMine && View.Id != 0)
            Call(nameof(PhotonNetworkPetLobbyController.PetMovementspeed), To.OthersBuffered, movementSpeed);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsMine || isSkill || pet.Hidden || PlayerControllerLobby.Local is not { } player)
            return;
        var playerX = player.Position.X;
        if (petLobbyBehaviourEvent != PetLobbyBehaviourEvent.WalkToPlayer && !isReadyToChasePlayer)
            Watch(playerX);
        if (petLobbyBehaviourEvent == PetLobbyBehaviourEvent.Idle)
            BeginRest();
        else if (petLobbyBehaviourEvent == PetLobbyBehaviourEvent.WalkToPlayer)
            Walk(playerX);
    }

    void Watch(float playerX)
    {
        if (Math.Abs(playerX - tempPosPlayer) >= FollowDistance)
        {
            (isReadyToChasePlayer, tempPosPlayer, timeForFlee) = (true, playerX, null);
            petLobbyBehaviourEvent = PetLobbyBehaviourEvent.Channeling;
            CallAfter(tempDelay, Follow);
        }
        else if ((timeForFlee -= Clock.Delta) <= 0)
            Follow();
    }

    void Follow() =>
        (petLobbyBehaviourEvent, isReadyToChasePlayer, timeForFlee) = (
            PetLobbyBehaviourEvent.WalkToPlayer,
            false,
            null
        );

    void BeginRest()
    {
        (petLobbyBehaviourEvent, pet.TimeScale) = (PetLobbyBehaviourEvent.Channeling, 1);
        timeForFlee = Dice.Range(ShortestRest, LongestRest);
        Show("Idle");
    }

    void Walk(float playerX)
    {
        ChooseSpot(playerX);
        var target = playerX + addPos;
        if (Math.Abs(Position.X - target) <= CloseEnough)
        {
            (addPos, addPosLeft, addPosRight) = (0, false, false);
            (tempPosPlayer, petLobbyBehaviourEvent) = (playerX, PetLobbyBehaviourEvent.Idle);
            pet.FlipX = playerX > Position.X;
            return;
        }
        (pet.FlipX, pet.TimeScale) = (target > Position.X, movementSpeedTimescale);
        Show("Walking");
        Position = Maths.MoveTowards(Position, Position with { X = target }, movementSpeed);
    }

    /// <summary>At either end of the town it goes to the inner side, on a spot drawn anew as it first steps there.</summary>
    public void ChooseSpot(float playerX)
    {
        if (playerX <= PlayerControllerLobby.Min_X)
        {
            if (!addPosLeft || addPos == 0)
                addPos = Dice.Range(NearestSpot, FurthestSpot);
            (addPosLeft, addPosRight) = (true, false);
        }
        else if (playerX >= PlayerControllerLobby.Max_X)
        {
            if (!addPosRight || addPos == 0)
                addPos = -Dice.Range(NearestSpot, FurthestSpot);
            (addPosLeft, addPosRight) = (false, true);
        }
        else if (addPos == 0)
            addPos = (Dice.Value < 0.5f ? -1 : 1) * Dice.Range(NearestSpot, FurthestSpot);
    }
}

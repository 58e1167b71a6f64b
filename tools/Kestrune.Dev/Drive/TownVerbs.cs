namespace Kestrune.Dev.Drive;

static class TownVerbs
{
    const float CloseEnough = 0.2f;

    /// <summary><c>walk X</c>: holds an arrow key until the avatar stands at X in a hub.</summary>
    [Verb("walk")]
    static void Walk(Driver driver, string place)
    {
        var avatar = PlayerControllerLobby.Local.IfExists() ?? throw new DriveException("There is no avatar to walk.");
        var goal = float.Parse(place);
        var key = goal < avatar.Position.X ? Key.Left : Key.Right;
        Keyboard.Down(key);
        driver.Until(() => !avatar.Exists() || Math.Abs(avatar.Position.X - goal) < CloseEnough, $"x = {place}");
        Keyboard.Up(key);
        driver.Step(2);
    }

    /// <summary><c>touch NAME</c>: taps that player's avatar.</summary>
    [Verb("touch")]
    static void Touch(Driver driver, string name)
    {
        var avatar = World.FindAll<PhotonNetworkMovement>().FirstOrDefault(avatar => avatar.playerName == name);
        if (!avatar.Exists() || Sight.Aim(avatar.anim.Owner) is not { } point)
            throw new DriveException($"No finger reaches {name}.");
        Pointers.Down(Pointers.Mouse, point);
        driver.Step(2);
        Pointers.Up(Pointers.Mouse, point);
        driver.Step(2);
    }

    /// <summary><c>disarm</c>: empties the weapon slot, for this run only.</summary>
    [Verb("disarm")]
    static void Disarm(Driver _, string __) =>
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus = EquipmentSlot.SlotStatus.EMPTY;

    /// <summary><c>sever [chat]</c>: breaks the connection to the rooms or the chat, as a failing network would.</summary>
    [Verb("sever")]
    static void Sever(Driver driver, string what)
    {
        if (what == "chat")
        {
            ChatSocket.Shared.Close();
            driver.Until(() => !ChatSocket.Shared.IsConnected, "the loss of the chat");
            return;
        }
        Multiplayer.Client.Sever();
        driver.Until(() => !Multiplayer.InRoom, "the loss of the room");
    }

    /// <summary><c>delay MS</c>: every message from the rooms waits so long before it is heard.</summary>
    [Verb("delay")]
    static void Delay(Driver _, string milliseconds) =>
        Multiplayer.Client.DelayFrames = int.Parse(milliseconds) * Clock.FrameRate / 1000;

    /// <summary><c>avatars</c>: the hub's avatars, each with its place and what it wears.</summary>
    [Verb("avatars")]
    static object Avatars(Driver _, string __) =>
        new
        {
            avatars = World
                .FindAll<PhotonNetworkMovement>()
                .ToDictionary(
                    avatar => avatar.playerNameTextMeshWhite.Text,
                    avatar => new { x = avatar.Position.X, wears = $"{avatar.Worn}" }
                ),
            companions = World.FindAll<Pet_LobbyControlEvent>().Select(companion => companion.Position.X),
        };
}

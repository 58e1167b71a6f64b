using Kestrune.Dev.Bench;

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

    /// <summary>
    /// <c>stroll SECONDS FROM TO</c>: walks the avatar to and fro between two places in a hub, at a player's pace by the
    /// wall clock, whatever the network does.
    /// </summary>
    [Verb("stroll")]
    static void Stroll(Driver driver, string line)
    {
        if (line.Split(' ') is not [var seconds, var from, var to])
            throw new DriveException("Say: stroll SECONDS FROM TO");
        var avatar = PlayerControllerLobby.Local.IfExists() ?? throw new DriveException("There is no avatar to walk.");
        var ends = (float.Parse(from), float.Parse(to));
        var frames = Maths.RoundToInt(float.Parse(seconds) * Clock.FrameRate);
        var (waited, key) = (driver.WaitsForNetwork, Key.Right);
        driver.WaitsForNetwork = false;
        var started = WallTime.Now;
        try
        {
            for (var frame = 0; frame < frames && avatar.Exists(); frame++)
            {
                var x = avatar.Position.X;
                var turned = key == Key.Right ? x >= ends.Item2 : x <= ends.Item1;
                if (frame == 0 || turned)
                {
                    Keyboard.Up(key);
                    key =
                        frame == 0 ? (x < ends.Item2 ? Key.Right : Key.Left)
                        : key == Key.Right ? Key.Left
                        : Key.Right;
                    Keyboard.Down(key);
                }
                driver.Step();
                var due = TimeSpan.FromSeconds((frame + 1.0) / Clock.FrameRate) - WallTime.Since(started);
                // A player's pace is the wall clock's, and between two of its frames there is nothing to do.
#pragma warning disable RS0030
                if (due > TimeSpan.Zero)
                    Thread.Sleep(due);
#pragma warning restore RS0030
            }
        }
        finally
        {
            Keyboard.Up(key);
            driver.WaitsForNetwork = waited;
        }
    }

    /// <summary>
    /// <c>touch NAME</c>: taps that player's avatar, or what else is called so, where the chat leaves the press to the
    /// town, as a player whose tap on the feet does nothing tries the head.
    /// </summary>
    [Verb("touch")]
    static void Touch(Driver driver, string name)
    {
        var avatar = World.FindAll<PhotonNetworkMovement>().FirstOrDefault(avatar => avatar.playerName == name);
        var target = avatar.Exists() ? avatar.anim.Owner : Sight.Named(name).FirstOrDefault();
        if (
            !target.Exists()
            || Sight.Aim(target, point => ChatUI.chatUi.IfExists()?.MayTouchAt(point) != false) is not { } point
        )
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
                    avatar => new
                    {
                        x = avatar.Position.X,
                        wears = $"{avatar.Worn}",
                        pose = avatar.anim.AnimationName,
                    }
                ),
            companions = World.FindAll<Pet_LobbyControlEvent>().Select(companion => companion.Position.X),
        };
}

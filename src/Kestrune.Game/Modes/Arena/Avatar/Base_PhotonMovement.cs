namespace Kestrune.Game.Modes.Arena.Avatar;

/// <summary>
/// An object whose stream is a list of typed items that the room's master writes: a count, then each item's kind and
/// value. An empty list writes nothing at all. A class that derives from it reads each item in <see cref="CustomTick"/>.
/// </summary>
public class Base_PhotonMovement : NetworkComponent, IStreamed
{
    public StreamData[]? streamDatas;
    public bool isSend,
        isRecv;
    public int StreamSize = 5;
    public int iCnt;

    public void OnStream(RoomStream stream)
    {
        if (stream.IsWriting && Multiplayer.IsMaster)
            Send(stream);
        else if (!stream.IsWriting)
            Recv(stream);
    }

    public void Send(RoomStream stream)
    {
        if (streamDatas is not { Length: > 0 } items)
        {
            isSend = false;
            return;
        }
        stream.Write(items.Length);
        foreach (var item in items)
        {
            stream.Write((int)item.m_type);
            stream.Write(item.m_data);
        }
        isSend = true;
    }

    public void Recv(RoomStream? stream)
    {
        isRecv = stream is not null;
        if (stream is null || !stream.HasMore)
            return;
        var count = stream.Read<int>();
        if (streamDatas is null || streamDatas.Length != count)
            streamDatas = new StreamData[count];
        for (var i = 0; i < count; i++)
            streamDatas[i] = new StreamData((StreamType)stream.Read<int>(), stream.Read<object?>());
        Tick();
    }

    public void Tick()
    {
        foreach (var item in streamDatas ?? [])
            CustomTick(item);
    }

    /// <summary>Interprets one item by its kind; the base takes none.</summary>
    public virtual void CustomTick(StreamData item) { }

    protected override void OnUpdate()
    {
        if (Multiplayer.IsMaster)
            iCnt = 0;
    }
}

using System.Text.Json;
using System.Threading.Channels;
using SocketIOClient;
using SocketIOClient.Common;

namespace Kestrune.Engine.Chat;

/// <summary>One Socket.IO connection. It emits in order, and queues what it receives for the frame.</summary>
sealed class ChatConnection
{
    readonly Channel<Func<SocketIO, Task>> outbox = Channel.CreateUnbounded<Func<SocketIO, Task>>();
    readonly EchoCount echoes = new();
    readonly Func<SocketIO, Task> sendEcho;
    readonly Task running;
    volatile bool isOpen;

    /// <param name="receive">Runs on the pool with an event's name and its payload as JSON.</param>
    public ChatConnection(Uri server, string cookies, Action<string, string> receive)
    {
        // Made once, since a driven clock sends an echo before every frame; what it makes, it makes on the pool.
        sendEcho = socket =>
            socket.EmitAsync(
                ChatEvents.Echo,
                [""],
                _ =>
                {
                    echoes.Answer();
                    return Task.CompletedTask;
                }
            );
        running = Task.Run(async () =>
        {
            try
            {
                await RunAsync(server, cookies, receive);
            }
            finally
            {
                echoes.End();
            }
        });
    }

    public bool IsOpen => isOpen;
    public bool HasEnded => running.IsCompleted;

    public void Close() => outbox.Writer.TryComplete();

    /// <param name="acknowledge">Runs on the pool with the answer as JSON.</param>
    public void Emit(string name, object payload, Action<string>? acknowledge) =>
        outbox.Writer.TryWrite(socket =>
            acknowledge is null
                ? socket.EmitAsync(name, [payload])
                : socket.EmitAsync(
                    name,
                    [payload],
                    answer =>
                    {
                        acknowledge(answer.GetValue<JsonElement>(0).GetRawText());
                        return Task.CompletedTask;
                    }
                )
        );

    public EchoTicket RoundTrip()
    {
        var echo = echoes.Ask();
        outbox.Writer.TryWrite(sendEcho);
        return echo;
    }

    async Task RunAsync(Uri server, string cookies, Action<string, string> receive)
    {
        using var socket = new SocketIO(
            new Uri(server, "/"),
            new SocketIOOptions
            {
                Transport = TransportProtocol.WebSocket,
                Reconnection = false,
                ConnectionTimeout = TimeSpan.FromSeconds(10),
                ExtraHeaders = cookies == "" ? [] : new Dictionary<string, string> { ["Cookie"] = cookies },
            }
        );
        socket.OnDisconnected += (_, _) => Close();
        socket.OnAny(
            (name, context) =>
            {
                receive(name, context.GetValue<JsonElement>(0).GetRawText());
                return Task.CompletedTask;
            }
        );
        try
        {
            await socket.ConnectAsync();
            isOpen = true;
            await foreach (var emit in outbox.Reader.ReadAllAsync())
                await emit(socket);
            await socket.DisconnectAsync();
        }
        catch (Exception error)
        {
            // The library has no one type for a failed line, and the answer to all of them is to connect again.
            Log.Info($"The chat connection ended: {error.GetType().Name}.");
        }
        isOpen = false;
    }
}

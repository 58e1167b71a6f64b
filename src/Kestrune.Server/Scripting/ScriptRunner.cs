using System.Reflection;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Scripting;

/// <summary>
/// Serves every marked script. Each answer has status 200, because clients resend any other for ever, except that of a
/// visitor turned away in a rush, who should.
/// </summary>
sealed class ScriptRunner : IServerFeature
{
    const int MaxOperationIdLength = 64;

    static readonly Dictionary<string, ScriptHandler> Handlers = Index(Discovery.Marked<MethodInfo, ScriptAttribute>());

    // The handlers are gathered as the server starts, so that a script named twice stops it with the names, rather
    // than failing every request afterwards.
    public void Register(IServiceCollection services)
    {
        _ = Handlers.Count;
        services.AddSingleton<VisitorLimits>();
        services.AddSingleton<OperationsUnderWay>();
    }

    /// <summary>The handlers by their script's address; two at one address are refused.</summary>
    internal static Dictionary<string, ScriptHandler> Index(
        IEnumerable<(MethodInfo Member, ScriptAttribute Mark)> found
    )
    {
        var handlers = new Dictionary<string, ScriptHandler>();
        foreach (var (member, mark) in found)
            if (!handlers.TryAdd(mark.Path, new ScriptHandler(member, mark)))
                throw new InvalidOperationException(
                    $"Two handlers answer at {mark.Path}: {handlers[mark.Path].Name} and {member.DeclaringType?.Name}.{member.Name}."
                );
        return handlers;
    }

    public void Map(WebApplication app) => app.Map($"/{WireNames.ScriptFolder}{{**path}}", Answer);

    static async Task<string> Answer(
        string? path,
        HttpContext http,
        Database database,
        ServerLog log,
        VisitorLimits visitors,
        SignIns signIns,
        OperationsUnderWay underWay
    )
    {
        // What anyone may ask is what a flood asks, and so is what a forged cookie asks: a visitor's work is limited for
        // its address, waits its turn among visitors, and then goes behind every signed-in player's.
        var handler = path is null ? null : Handlers.GetValueOrDefault(path);
        var cookie = http.Request.Cookies[SignIns.CookieName];
        var signedIn = signIns.IsKnown(cookie);
        if (!signedIn && !visitors.MayVisit(http))
            return Busy(http);
        if (handler is null)
        {
            log.Append("server", $"No such script: {path}");
            return "{}";
        }

        var hasTurn = false;
        try
        {
            var form = await ReadForm(http.Request);
            if (!signedIn && !(hasTurn = await visitors.WaitTurn(http, http.RequestAborted)))
                return Busy(http);
            var isAccount = false;
            var reply = Serve(
                http,
                database,
                underWay,
                handler,
                signedIn,
                store =>
                {
                    var call = new ScriptCall(http, form, store);
                    isAccount = call.IsSignedIn;
                    return Run(handler, call);
                }
            );
            if (isAccount && !signedIn)
                signIns.Know(cookie!);
            return reply;
        }
        catch (Refusal refusal)
        {
            return ScriptReply.Refused(handler.Script, refusal.Code);
        }
        catch (Exception fault)
        {
            log.Fault(handler.Script.Path, fault);
            return ScriptReply.Refused(handler.Script, eError.DBQueryError);
        }
        finally
        {
            if (hasTurn)
                visitors.EndTurn();
        }
    }

    /// <summary>
    /// A signed-in player's work begins on a reader when its handler last changed nothing, and goes to the writer if it
    /// tries to. A resend whose first is still under way goes to the writer, where it will find the first's reply.
    /// </summary>
    static string Serve(
        HttpContext http,
        Database database,
        OperationsUnderWay underWay,
        ScriptHandler handler,
        bool signedIn,
        Func<Store, string> answer
    )
    {
        var operation = http.Request.Headers[WireNames.OperationHeader].ToString();
        var isAlone = operation == "" || underWay.Begin(operation);
        try
        {
            return signedIn && isAlone && handler.ReadsFirst && database.TryRead(answer, out var read)
                ? read
                : database.Write(store => Changing(handler, store, answer), signedIn);
        }
        finally
        {
            if (operation != "")
                underWay.End(operation);
        }
    }

    /// <summary>
    /// Turned away before it waits for the database. An error status, which the game resends after a pause, where a
    /// refusal in the script's shape would be shown to the player.
    /// </summary>
    static string Busy(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        http.Response.Headers.RetryAfter = $"{ServerBusy.RetryAfterSeconds}";
        return "";
    }

    static async Task<FormFields> ReadForm(HttpRequest request)
    {
        try
        {
            return new FormFields(request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty);
        }
        catch (Exception unreadable)
            when (unreadable
                    is IOException
                        or InvalidDataException
                        or OperationCanceledException
                        or InvalidOperationException
            )
        {
            throw new Refusal();
        }
    }

    /// <summary>Runs work on the writer, noting whether it changed anything, so that the next run knows where to begin.</summary>
    static string Changing(ScriptHandler handler, Store store, Func<Store, string> work)
    {
        var before = store.CountChanges();
        var reply = work(store);
        handler.Changed(store.CountChanges() != before || store.HasEffects);
        return reply;
    }

    static string Run(ScriptHandler handler, ScriptCall call)
    {
        var (script, store) = (handler.Script, call.Store);
        if (script.Proof == Proof.None)
            return ScriptReply.Success(script, handler.Invoke(call), call.Beside);

        var account = call.Account;
        var operation = OperationOf(call, script);
        if (operation is not null && KeptReplies.Find(store, account.Id, operation) is { } firstReply)
            return firstReply;
        if (script.Proof == Proof.LoginId)
            Refusal.Unless(
                store.Accounts.Accepts(account, call.Form.Get<string>(Script.Common.Field.LoginId)),
                eError.UuidTimeout
            );

        // A reader changes nothing, and what it would have changed sends the work to the writer.
        if (store.IsReader)
            return ScriptReply.Success(script, handler.Invoke(call), call.Beside);
        var changesBefore = store.CountChanges();
        var reply = ScriptReply.Success(script, handler.Invoke(call), call.Beside);
        // What chance decided is kept as well, though it changed nothing: a miss asked again must not be rolled again.
        if (operation is not null && (store.CountChanges() != changesBefore || store.HasEffects))
            KeptReplies.Keep(store, account.Id, operation, reply);
        return reply;
    }

    static string? OperationOf(ScriptCall call, ScriptAttribute script)
    {
        var id = call.Http.Request.Headers[WireNames.OperationHeader].ToString();
        Refusal.Unless(id.Length <= MaxOperationIdLength);
        return id == "" ? null : $"{id} {script.Path}";
    }
}

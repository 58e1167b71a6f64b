using System.Net;

namespace Kestrune.Engine.Http;

/// <summary>Sends HTTP calls: <c>var call = Web.Get(url); yield return call;</c></summary>
public static class Web
{
    /// <summary>The one cookie jar, which the sockets share.</summary>
    public static CookieContainer Cookies { get; } = new();

    /// <summary>Takes the place of the network in tests: it gets each call, and answers it or leaves it waiting.</summary>
    public static Action<HttpCall>? StandIn { get; set; }

    public static HttpCall Get(string url) => Send(new HttpCall(url));

    public static HttpCall Post(string url, HttpForm form) => Send(new HttpCall(url) { Form = form.Copy() });

    public static HttpCall Send(HttpCall call)
    {
        call.Headers.TryAdd(WireNames.LanguageHeader, Device.IsKorean ? "ko" : "en");
        if (StandIn is { } standIn)
            standIn(call);
        else
            Carry(call);
        return call;
    }

    /// <summary>The Cookie header for a web or socket address.</summary>
    public static string CookieHeader(Uri address) => Cookies.GetCookieHeader(address);

    /// <summary>The network itself, for a stand-in that lets a call through and may change what comes back.</summary>
    public static void Carry(HttpCall call, Func<HttpAnswer, HttpAnswer>? onTheWayBack = null)
    {
        var exchange = Traffic.Begin();
        Task.Run(async () =>
        {
            using (exchange)
            {
                var answer = await HttpExchange.Run(call);
                call.Answer(onTheWayBack?.Invoke(answer) ?? answer);
            }
        });
    }

    [OnReset]
    static void Reset()
    {
        StandIn = null;
        foreach (Cookie cookie in Cookies.GetAllCookies())
            cookie.Expired = true;
    }
}

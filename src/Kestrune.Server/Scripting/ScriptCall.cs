using Microsoft.AspNetCore.Http;

namespace Kestrune.Server.Scripting;

/// <summary>One request to a script, inside its transaction.</summary>
public sealed class ScriptCall(HttpContext http, FormFields form, Store store)
{
    readonly Account? account = store.Accounts.WithCookie(http.Request.Cookies[SignIns.CookieName]);

    public HttpContext Http => http;
    public FormFields Form => form;
    public Store Store => store;

    /// <summary>A cookie that is no longer known was displaced by a later sign-in, which is what this code says.</summary>
    public Account Account => account ?? throw new Refusal(eError.LoginFailure);

    public bool IsSignedIn => account is not null;

    /// <summary>The caller's character in play.</summary>
    public Character Character => CharacterOf(Account.Id, Account.Slot);

    public bool IsKorean => http.Request.Headers[WireNames.LanguageHeader].ToString().StartsWith("ko");

    /// <summary>Members of the reply that stand beside its keyed object.</summary>
    public Dictionary<string, object> Beside { get; } = [];

    /// <summary>Anyone's character: for reading, and for changes that the rules allow one player to make to another.</summary>
    public Character CharacterOf(long accountId, int slot) =>
        store.Characters.Find(accountId, slot) ?? throw new Refusal(eError.NoUserCharacter);

    /// <summary>Verifies "encodeClient" against the sum of the request's numbers.</summary>
    public void CheckSum(int sum) =>
        Refusal.Unless(
            form.Get<int>(Script.Common.Field.Encoded) == CheckValues.Encode(Account.LoginKey, sum),
            eError.DecryptionError
        );

    /// <summary>Verifies that "idnum" is the caller's own, and "codec" over it, "chargen" and any further values.</summary>
    public void CheckCodec(string passCode, params object[] values)
    {
        Refusal.Unless(form.Get<long>(Script.Common.Field.Account) == Account.Id);
        var expected = CheckValues.Codec(
            passCode,
            [Account.Id, form.Get<int>(Script.Common.Field.Character), .. values]
        );
        Refusal.Unless(form.Get<string>(Script.Common.Field.Codec) == expected, eError.DecryptionError);
    }
}

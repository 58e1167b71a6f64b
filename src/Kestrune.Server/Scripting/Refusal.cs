using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Server.Scripting;

/// <summary>Ends a request with a result code and undoes whatever it had changed.</summary>
public sealed class Refusal(eError code = eError.ClientDataError) : Exception(code.ToString())
{
    public eError Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, eError code = eError.ClientDataError)
    {
        if (!condition)
            throw new Refusal(code);
    }
}

using System.Net;

namespace Kestrune.Server.Scripting;

/// <summary>
/// Whose allowance a request takes: an IPv4 address's own, and an IPv6 address's network, its first 64 bits, since one
/// household is handed a whole such network and can speak from any address in it.
/// </summary>
public static class AddressKey
{
    const int NetworkBytes = 8;

    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return $"{new IPAddress(bytes)}/64";
    }
}

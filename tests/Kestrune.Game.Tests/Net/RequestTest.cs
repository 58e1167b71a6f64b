/*
 * Puts a CannedServer in the network's place and signs in with fixed values, which tests expect in
 * the forms.
 */
namespace Kestrune.Game.Tests.Net;

/// <summary>A signed-in client before a canned server.</summary>
public abstract class RequestTest : GameTest
{
    protected RequestTest()
    {
        Server = new CannedServer();
        GameInformation.UserUniqueID = "id1";
        GameInformation.UserIDRandNumber = 7;
        GameInformation.CharacterPlayer = 1;
    }

    protected CannedServer Server { get; }
}

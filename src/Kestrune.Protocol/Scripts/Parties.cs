/*
 * Declares the party scripts and their form fields, which Script.Collect finds by reflection and
 * indexes by field name; each entry leaves ReplyKey null, meaning a plain or bare reply.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Parties
    {
        public static readonly Script InviteCharacter = new("Party/Invite_Character.php");
        public static readonly Script LegacyAcceptInvite = new("Party/Accept_Invite.php");
        public static readonly Script LegacyLeaveParty = new("Party/Leave_Party.php");

        public static class Field
        {
            public const string InvitedCharacter = "chargen_inv";
            public const string InvitedAccount = "idnum_inv";
            public const string Party = "partyid";
        }
    }
}

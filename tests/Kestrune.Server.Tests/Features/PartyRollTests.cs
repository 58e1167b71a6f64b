/*
 * Tests who counts as a party's member when each account merely claims a party and a list of
 * names. Claim packs both into room properties and notes them on a roll shared by the steps of the
 * test, and Parties reads the outcome for accounts 1 to 4.
 */
using Kestrune.Server.Chat;

namespace Kestrune.Server.Tests.Features;

public sealed class PartyRollTests
{
    const string Party = "Bo_Party";

    readonly PartyRoll roll = new();

    [Fact]
    public void The_lead_passes_to_a_listed_member_only_once_the_founder_no_longer_lists_the_party()
    {
        Claim(1, "Bo", members: "Cy");
        Claim(2, "Cy", members: "Di");
        Claim(3, "Di", members: "");
        Claim(4, "Eve", members: "Eve");
        // Di is listed by Cy alone, and that list has no force while Bo still leads. Eve listing
        // herself gains nothing, even on the emptied roll at the end.
        Assert.Equal([Party, Party, "", ""], Parties());
        Assert.Equal(2, roll.MembersWith(1));

        // The founder hands over, and the heir lists whom it likes.
        Claim(1, "Bo", members: "");
        Claim(2, "Cy", members: "Bo,Di");
        Assert.Equal([Party, Party, Party, ""], Parties());

        foreach (var account in new long[] { 1, 2, 3 })
            roll.Drop(account);
        Claim(4, "Eve", members: "Eve");
        Assert.Equal("", roll.PartyOf(4));
    }

    void Claim(long account, string name, string members) =>
        roll.Note(
            account,
            name,
            new Dictionary<string, byte[]>
            {
                [PartyRules.IdProperty] = RoomValues.Pack(Party),
                [PartyRules.MembersProperty] = RoomValues.Pack(members),
            }
        );

    string[] Parties() => [.. new long[] { 1, 2, 3, 4 }.Select(roll.PartyOf)];
}

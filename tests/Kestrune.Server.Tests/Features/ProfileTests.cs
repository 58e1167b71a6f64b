/*
 * Has one player read another character's level and attributes, which the server allows when the
 * request carries a matching check value. The local Form names the veteran's account and slot but
 * encodes the sum with the viewer's login key, since the viewer is the one asking. The numbers
 * returned are compared with the veteran's own profile.
 */
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Server.Tests.Features;

public sealed class ProfileTests : ServerTest
{
    [Fact]
    public async Task Anyone_reads_another_characters_base_numbers_when_the_check_value_holds()
    {
        var (viewer, veteran) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Veteran));
        var (id, slot) = (veteran.AccountId, Read(veteran, hero => hero.Slot));
        Dictionary<string, object> Form(int sum) =>
            new()
            {
                [Script.Common.Field.Account] = id,
                [Script.Common.Field.Character] = slot,
                [Script.Common.Field.Encoded] = CheckValues.Encode(viewer.LoginKey, sum),
            };

        var row = (await viewer.Post(Script.Character.InfoAndStats, Form((int)id + slot)))[Info.Rows]![0]!;
        var own = Read(veteran, hero => hero.Profile.Attributes);
        Assert.Equal(
            (80, own.Strength, own.Intelligence, own.Vitality, own.Dexterity, own.Agility),
            (
                (int)row[Info.Level]!,
                (int)row[Info.Strength]!,
                (int)row[Info.Intelligence]!,
                (int)row[Info.Vitality]!,
                (int)row[Info.Dexterity]!,
                (int)row[Info.Agility]!
            )
        );
        Assert.Equal(Progression.CriticalDamage, (int)row[Info.CriticalDamage]!);
        // The account and slot stay right and only the sum is off by one: for account 12 and slot
        // 1, 13 is accepted and 14 refused.
        Assert.Equal(
            eError.DecryptionError,
            await viewer.CodeOf(Script.Character.InfoAndStats, Form((int)id + slot + 1))
        );
    }
}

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
        Assert.Equal(
            (80, Read(veteran, hero => hero.Profile.Attributes.Strength)),
            ((int)row[Info.Level]!, (int)row[Info.Strength]!)
        );
        Assert.Equal(
            eError.DecryptionError,
            await viewer.CodeOf(Script.Character.InfoAndStats, Form((int)id + slot + 1))
        );
    }
}

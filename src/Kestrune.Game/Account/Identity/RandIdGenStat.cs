/*
 * Signs in a test account by a number kept on this device. UserID reads the number or draws one,
 * starts the login through AccountLogin and saves a number just drawn. InsertData registers the
 * number with the legacy server and, on the reply "0", saves it and loads the characters.
 */
namespace Kestrune.Game.Account.Identity;

/// <summary>The test account of a desktop test build: a random number kept in the data folder.</summary>
public sealed class RandIdGenStat : Component
{
    const string IdFile = "UserID.sv";
    const int IdLimit = 9_999_999;

    public int randID;

    /// <summary>
    /// Works because AccountLogin builds this component onto its own object.
    /// </summary>
    public static RandIdGenStat GetId => AccountLogin.Instance.Require<RandIdGenStat>();

    public void UserID()
    {
        var stored = DataFolder.ReadRecord<UserInfo>(IdFile);
        // Only a stored number is published here; a drawn one reaches UserIDRandNumber in
        // InsertData.
        if (stored is not null)
            GameInformation.UserIDRandNumber = randID = stored.UserRandId;
        else
            randID = Dice.Range(1, IdLimit);
        StartTask(AccountLogin.Instance.CheckLogin($"{randID}", "Tavric", Environment.UserName, "Tavric_Email"));
        if (stored is null)
            SaveId();
    }

    /// <summary>The legacy registration of the number.</summary>
    public IEnumerator InsertData()
    {
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        // A network error goes back to UserID, which starts the sign-in over.
        yield return LegacyRequest
            .Bare(Script.Login.NewDeviceId)
            .With(Script.Common.Field.Account, randID)
            .SignedOver(WireSettings.BootPassCode, randID)
            .InQuery()
            .Once()
            .OnNetworkError(UserID)
            .OnWhole(
                "0",
                () =>
                {
                    SaveId();
                    GameInformation.UserIDRandNumber = randID;
                    StartTask(AccountLogin.Instance.CharacterData());
                }
            );
    }

    public IEnumerator Reconnect()
    {
        SceneLoader.Load(Scenes.TitleScreenVersion2);
        yield return null;
    }

    void SaveId() => DataFolder.WriteRecord(IdFile, new UserInfo { UserRandId = randID });
}

public sealed class UserInfo
{
    public int UserRandId;
}

namespace Kestrune.Game.Account.Identity;

/// <summary>Signs the player in and opens the character selection. It lasts as long as the game runs.</summary>
public sealed class AccountLogin : Component
{
    public const string LoginTypeKey = "LoginType";

    const int GameServicesLogin = 1;
    const int DeviceLogin = 2;
    const string GameServicesAccount = "Gmail";

    public string AccountType = "";

    public static AccountLogin Instance =>
        World.Find<AccountLogin>() ?? Workshop.Create(() => Build()).Require<AccountLogin>();

    static TitleScreen_Vaskel? Title => World.Find<TitleScreen_Vaskel>();

    /// <summary>Signs in as last time, or offers the choice.</summary>
    public void InitializeLogin()
    {
        Skip.LoadAccountStat();
        switch (SettingsStore.GetInt(LoginTypeKey))
        {
            case DeviceLogin:
                GuestLogin();
                break;
            case GameServicesLogin:
                LoginGoogle();
                break;
            default:
                OpenLoginButtons();
                break;
        }
    }

    public void GuestLogin()
    {
        if (Device.IsIdDamaged)
        {
            AskAboutDamagedId();
            return;
        }
        HideLoginButton();
        SetLoginType(google: false);
        StartTask(CheckLogin(Device.Id, "Guest", Device.Name, "Guest_Email"));
    }

    /// <summary>
    /// Kept: a damaged id is not signed in as it stands. A new account over it would hide the old one for good (fault:
    /// lost data), so the player is told and decides.
    /// </summary>
    void AskAboutDamagedId()
    {
        OpenLoginButtons();
        Dialogs.Ask(DamagedId, StartAnew, onYes: StartNewGuest);
    }

    void StartNewGuest()
    {
        Device.ReplaceDamagedId();
        GuestLogin();
    }

    const string DamagedId = "This device's guest record is damaged, so its account cannot be reached.";
    const string StartAnew = "Start a new guest account? The damaged record is kept in the data folder.";

    /// <summary>The button's sign-in; a refusal leaves the buttons as the attempt left them.</summary>
    public void Google_Login() => UseGameServices(onRefused: null);

    public void LoginGoogle() => UseGameServices(onRefused: GuestLogin);

    /// <summary>The social sign-in is not offered here: its button does nothing.</summary>
    public void FB_Login() { }

    public void OpenLoginButtons() => Title.IfExists()?.OfferLoginButtons();

    public void HideLoginButton() => Title.IfExists()?.loginButtons.Allow(false);

    public void SetLoginType(bool google) => SettingsStore.Set(LoginTypeKey, google ? GameServicesLogin : DeviceLogin);

    /// <summary>False if a game-services account lacks a part of its profile.</summary>
    public bool CheckGoogleGame()
    {
        if (AccountType != GameServicesAccount)
            return true;
        // The player id names the account, so the parts are not logged.
        if (!((string[])[GameServices.UserName, GameServices.PlayerId, GameServices.Email]).Contains(""))
            return true;
        Log.Error("Stack : " + Environment.StackTrace);
        ShowErrorScreen();
        return false;
    }

    public void ShowErrorScreen() => Log.Error("ShowErrorScreen 실행");

    /// <summary>Stops the game's time while it is out of sight and lets it run again when it is shown.</summary>
    public void PauseGame(bool isGameShown) => Clock.TimeScale = isGameShown ? 1 : 0;

    public IEnumerator CheckLogin(string emailID, string accountType, string emailUsername, string email_address)
    {
        GameInformation.EmailAdress = email_address;
        var isIn = false;
        yield return ServerFunction.Login.CheckLogin(
            emailID,
            accountType,
            emailUsername,
            email_address,
            ok => isIn = ok
        );
        // Kept against going on after a refused sign-in or list: the selection would open on a login id of "null" and
        // show the account without its characters (fault: a plainly wrong result), and the play time report, whose
        // reply is not read, would count as made and forget the play time not yet reported (fault: lost data). So the
        // title stays for another try.
        if (isIn)
            yield return CharacterData(ok => isIn = ok);
        if (isIn)
            yield return Character_Generator.Update_Plyer_Playtime(
                GameInformation.CharacterPlayer,
                GameInformation.Player_PlayTime
            );
        else
            Title.IfExists()?.OfferRetry();
    }

    /// <summary>Loads the character list and, if that worked, opens the selection.</summary>
    public IEnumerator CharacterData(Action<bool>? onDone = null)
    {
        var isLoaded = false;
        yield return CharacterList.LoadCharactersData(() => isLoaded = true);
        GameInformation.ResetStatBonus();
        Screens.Close(LoadingWindowScreen.Panel);
        if (isLoaded)
        {
            Character_Generator.CharGen.IfExists()?.SetUpCharacters();
            if (TapToFadeIn.FadeIn.Exists())
                StartTask(TapToFadeIn.FadeIn.ProceedToCharSelect());
        }
        onDone?.Invoke(isLoaded);
    }

    public IEnumerator IncreaseDualLoginCount(string emailID) => ServerFunction.Login.IncreaseDualLoginCount(emailID);

    /// <summary>Asks nothing: any request's refusal reveals a second login. <see cref="DualLoginCheck"/> asks outright.</summary>
    public IEnumerator CheckDualLogin()
    {
        yield break;
    }

    protected override void OnCreated()
    {
        Owner.SurviveSceneLoads();
        GameServices.Activate();
        GameInformation.alreadyLogin = false;
    }

    static SceneObject Build()
    {
        var root = new SceneObject(nameof(AccountLogin));
        root.Add<AccountLogin>();
        root.Add<UUIDManager>();
        root.Add<RandIdGenStat>();
        return root;
    }

    void UseGameServices(Action? onRefused)
    {
        HideLoginButton();
        GameServices.SignIn(succeeded =>
        {
            if (!succeeded)
            {
                onRefused?.Invoke();
                return;
            }
            SetLoginType(google: true);
            AccountType = GameServicesAccount;
            StartTask(CheckLogin(GameServices.PlayerId, AccountType, GameServices.UserName, GameServices.Email));
        });
    }
}

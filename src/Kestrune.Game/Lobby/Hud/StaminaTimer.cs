namespace Kestrune.Game.Lobby.Hud;

/// <summary>Counts the time to the next point of stamina, in every scene, and then asks the server for the new amount.</summary>
public sealed class StaminaTimer : Component
{
    public const string Tag = "StaminaTimer";

    const int OneStep = 1;

    float chat_repPoints_timer;

    public static bool IsRegenerating => GameInformation.PlayerStamina < GameInformation.PlayerMaxStamina;

    /// <summary>For a scene's roots. A second one takes itself away.</summary>
    public static StaminaTimer Create() => new SceneObject(Tag) { Tag = Tag }.Add<StaminaTimer>();

    public void SavePlayerStamina(int type) => StartTask(ServerFunction.StartSavePlayerStamina(type));

    protected override void OnCreated()
    {
        if (World.FindAll<StaminaTimer>().Any(other => other != this))
        {
            Enabled = false;
            Owner.Destroy();
        }
        else
            Owner.SurviveSceneLoads();
    }

    protected override void OnFirstFrame()
    {
        var waited = GameInformation.CurrentStaminaTimer = Math.Abs(GameInformation.CurrentStaminaTimer);
        // Whole steps waited: with no step length, any time waited counts as steps and asks at once.
        if ((int)(waited / GameInformation.MaxStaminaTimer) >= 1)
            SavePlayerStamina((int)waited);
    }

    protected override void OnUpdate()
    {
        if (IsRegenerating)
            CountStamina();
        if (!GameInformation.isChat_RepPoints_Ready)
            CountChatCooldown();
    }

    void CountStamina()
    {
        if (GameInformation.CurrentStaminaTimer < GameInformation.MaxStaminaTimer)
        {
            GameInformation.CurrentStaminaTimer += Clock.Delta;
            return;
        }
        GameInformation.CurrentStaminaTimer = 0;
        SavePlayerStamina(OneStep);
        CurrencyDisplays.Refresh();
    }

    void CountChatCooldown()
    {
        if (chat_repPoints_timer < GameInformation.Chat_RepPoints_CurrentCooldown)
        {
            chat_repPoints_timer += Clock.Delta;
            return;
        }
        GameInformation.isChat_RepPoints_Ready = true;
        GameInformation.Chat_RepPoints_CurrentCooldown = GameInformation.Chat_RepPoints_ConstCooldown;
        chat_repPoints_timer = 0;
    }
}

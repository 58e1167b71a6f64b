using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>
/// Brings HP and MP back in town: the hero's own recovery, and a companion's on top. Each recovery that comes is settled
/// at once: capped, handed to the stage hero while the rooms are connected (HP), and shown.
/// </summary>
public sealed class TownRegeneration
{
    readonly RecoveryClocks clocks = new(firstOwn: 3, firstLent: 1);

    public void Run(LobbyHUDScreen hud)
    {
        if (hud.isFromDropScreen)
            return;
        // Whether HP and MP are short is asked once, before either recovery of the frame.
        if (CurHp < MaxHp)
        {
            if (clocks.OwnHp(out var own))
                SettleHp(hud, own);
            if (clocks.LentHp(out var lent))
                SettleHp(hud, lent);
        }
        if (CurMp < MaxMp)
        {
            if (clocks.OwnMp(out var own))
                SettleMp(hud, own);
            if (clocks.LentMp(out var lent))
                SettleMp(hud, lent);
        }
    }

    static void SettleHp(LobbyHUDScreen hud, float gain)
    {
        CurHp = Math.Min(CurHp + gain, MaxHp);
        if (Multiplayer.IsConnected)
            PlayerController.playerController.IfExists()?.playerHp = CurHp;
        hud.InitializeHPSlider();
    }

    static void SettleMp(LobbyHUDScreen hud, float gain)
    {
        CurMp = Math.Min(CurMp + gain, MaxMp);
        hud.InitializeMPSlider();
    }
}

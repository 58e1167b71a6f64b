/*
 * Shows one applicant to the guild with buttons to accept, refuse or inspect him. Fill stores the
 * applicant's figures and draws them at once through OnTextInitialized. The three buttons meet in
 * OnButtonClick, which starts either the request with the answer or the loading of the applicant's
 * equipment, both naming him by account and character.
 */
using Member = Kestrune.Protocol.Scripts.Script.Records.GuildMember;

namespace Kestrune.Game.Social.Guilds;

/// <summary>A player who applied to the guild: accepted, refused, or looked at.</summary>
public sealed class SingupSlot : Component
{
    /// <summary>
    /// The numbers that the buttons built below pass to OnButtonClick; they are not the values sent
    /// to the server, which Answer receives from Script.Guilds.
    /// </summary>
    public const int AcceptButton = 0;
    public const int RefuseButton = 1;
    public const int InformationButton = 2;

    public int PlayerID,
        playerGender,
        PlayerLevel;
    public string playerName = "";

    [Bound]
    public Label PlayerNameLabel,
        PlayerLevelLabel;

    [Bound]
    public Image PlayerGenderImage;

    // Kept: the applicant's name is never looked up in the language table, not even once as the row starts; a player
    // named like a word of the game would otherwise show as its translation (fault: a plainly wrong result).
    public static SingupSlot Build() =>
        Kit.Part<SingupSlot>(s =>
        {
            s.PlayerNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("Name");
            // The name is the applicant's own text, so tags in it are shown and not obeyed.
            s.PlayerNameLabel.RichText = false;
            return Kit.Card(
                    s.PlayerGenderImage = Kit.Portrait(size: 52),
                    Kit.Column(s.PlayerNameLabel, s.PlayerLevelLabel = Kit.Label(Style.Number).Aligned(Anchor.Left))
                        .Spaced(2)
                        .FillWidth(),
                    Kit.SmallButton("Info", () => s.OnButtonClick(InformationButton)).Named("Info"),
                    Kit.SmallButton("Accept", () => s.OnButtonClick(AcceptButton), Tone.Green).Named("Accept"),
                    Kit.SmallButton("Refuse", () => s.OnButtonClick(RefuseButton), Tone.Red).Named("Refuse")
                )
                .Tall(GuildScrollViewContent.RowHeight);
        });

    public void Fill(JsonView applicant)
    {
        (PlayerID, playerGender) = (applicant[Member.Account].Int, applicant[Member.Character].Int);
        (playerName, PlayerLevel) = (applicant[Member.Name].Text, applicant[Member.ApplicantLevel].Int);
        OnTextInitialized();
    }

    /// <summary>
    /// Draws the row from its fields, so they must be set first. If there is no portrait for the
    /// character's number, the present one stays.
    /// </summary>
    public void OnTextInitialized()
    {
        Owner.Name = playerName;
        PlayerLevelLabel.Text = $"Lv {PlayerLevel}";
        PlayerNameLabel.Text = playerName;
        PlayerGenderImage.Sprite = Art.Sprite(Bundle.Extras, $"{playerGender}") ?? PlayerGenderImage.Sprite;
    }

    /// <summary>
    /// The sound plays for any number, but only the three constants start a task.
    /// </summary>
    public void OnButtonClick(int ButtonNumber)
    {
        ActiveScreen.PlayButtonSFX();
        if (ButtonNumber is AcceptButton or RefuseButton)
            StartTask(Answer(ButtonNumber == AcceptButton ? Script.Guilds.Accept : Script.Guilds.Refuse));
        else if (ButtonNumber == InformationButton)
            StartTask(Information());
    }

    /// <summary>
    /// Waits for the request to end before hiding the row, so the applicant stays in sight
    /// meanwhile. The row is switched off and not destroyed, and its object remains in the list.
    /// </summary>
    IEnumerator Answer(int answer)
    {
        yield return ServerFunction.Guild.Accept_And_Refuse(answer, PlayerID, playerGender, playerName);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Opens the applicant's equipment by way of the HUD, which takes his account and character as
    /// text in its pet fields before the load begins. The guild screen and the HUD are each
    /// optional: without the first its mark is not set, and without the second nothing is loaded.
    /// </summary>
    IEnumerator Information()
    {
        if (Screens.Find<GuildScreenController>() is { } main)
            main.CompanionInfo = true;
        if (LobbyHUDScreen.Current is { } hud)
        {
            (hud.otherPlayerInfoClicked, hud.otherPlayerPetClicked) = (true, true);
            (hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = (
                $"{PlayerID}",
                $"{playerGender}",
                playerName
            );
            yield return hud.LoadCompanionEquipmentData();
        }
        yield return null;
    }
}

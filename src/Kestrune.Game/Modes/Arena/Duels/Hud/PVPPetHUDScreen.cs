/*
 * Shows the companion duels on two TeamPanels, which it builds, along with a hidden skill bar, and
 * then writes to by side and place. Show decides whether the leaders' frames appear, ShowLeader
 * and ShowCompanion fill in the portraits, levels and stars, and SetHp and SetSkill move the
 * gauges during the fight. Companions are numbered from 0 in the order of the panel's arrays, and
 * the leader has a place of his own after them.
 */
using Kestrune.Game.Modes.Arena.Duels.Field;
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Hud;

/// <summary>The HUD of the companion duels: each side's leader in a frame in the team battle, and its four companions.</summary>
public sealed class PVPPetHUDScreen : ActiveScreen
{
    public const string Panel = PVP_PET_HUD_SCREEN_STRING;

    [Bound]
    public TeamPanel side1,
        side2;

    /// <summary>A bar of skill buttons, which nothing fills.</summary>
    [Bound]
    public PVP_SkillControlEvent pvpSkillControlEvent;

    public Sprite?[] pvpLogo => DuelLooks.Portraits;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<PVPPetHUDScreen>(s =>
            [
                (s.side1 = TeamPanel.Build(1, mirrored: false)).Owner.Pinned(Anchor.TopLeft, 10, -10),
                (s.side2 = TeamPanel.Build(2, mirrored: true)).Owner.Pinned(Anchor.TopRight, -10, -10),
                (s.pvpSkillControlEvent = PVP_SkillControlEvent.Build()).Owner.Pinned(Anchor.BottomRight, -16, 16),
            ]
        );

    /// <summary>
    /// These hand out the panel's own widgets, so a change made through them is seen on the screen.
    /// </summary>
    public IReadOnlyList<Image> Player1Image => side1.image;
    public IReadOnlyList<Image> Player2Image => side2.image;
    public IReadOnlyList<StarRow> Player1PetGrade => side1.petGrade;
    public IReadOnlyList<StarRow> Player2PetGrade => side2.petGrade;
    public Label Player1Level => side1.level;
    public Label Player2Level => side2.level;
    public IReadOnlyList<Label> Player1PetLevel => side1.petLevel;
    public IReadOnlyList<Label> Player2PetLevel => side2.petLevel;
    public IReadOnlyList<Image> Player1PetImage => side1.petImage;
    public IReadOnlyList<Image> Player2PetImage => side2.petImage;

    public override void Show()
    {
        base.Show();
        // The team battle has a screen name of its own but is fought on this HUD, so the chosen
        // mode is compared with that name and not with this Panel. The frames are set both ways,
        // so a brawl after a team battle hides them again.
        var isTeamBattle = DYNAMIC_PVP_HUD_SCREEN_STRING == PVPGroupHUDScreen.Panel;
        side1.Frame.SetActive(isTeamBattle);
        side2.Frame.SetActive(isTeamBattle);
    }

    TeamPanel Side(bool isSideOne) => isSideOne ? side1 : side2;

    public void ShowLeader(bool isSideOne, int level, int gender)
    {
        var side = Side(isSideOne);
        side.level.Text = $"{level}";
        side.image[0].Sprite = DuelLooks.Portrait(gender);
    }

    public void ShowCompanion(bool isSideOne, int index, int level, int stars, string name)
    {
        var side = Side(isSideOne);
        // A panel has four cells, so a companion at place 4 or beyond is passed over without an
        // error. A negative place is not caught.
        if (index >= side.petImage.Length)
            return;
        side.petLevel[index].Text = $"{level}";
        side.petGrade[index].Show(stars);
        side.petImage[index].Sprite = Art.Sprite(Bundle.PetIcon, name);
    }

    /// <summary>A companion's bar by its place, or the leader's at place 4.</summary>
    public void SetHp(bool isSideOne, int index, float amount)
    {
        var side = Side(isSideOne);
        // Tested first because the leader's place, 4, is already past the end of the four
        // companion gauges and would be dropped by the branch below.
        if (index == PVP_PetInfo.TeamPlayerIndex)
            side.hpForeground.Fill = amount;
        else if (index < side.petHp.Length)
            side.petHp[index].Fill = amount;
    }

    public void SetSkill(bool isSideOne, int index, float amount)
    {
        var side = Side(isSideOne);
        // Leaders have no skill gauge, so their place falls outside the array and is ignored.
        if (index < side.petSkill.Length)
            side.petSkill[index].Fill = amount;
    }

    /// <summary>
    /// Fills the same gauge as SetHp does for the leader's place.
    /// </summary>
    public void Player1HpForeground(float amount) => side1.hpForeground.Fill = amount;

    public void Player2HpForeground(float amount) => side2.hpForeground.Fill = amount;
}

/*
 * Shows the party in the start window as a row of tiles, filled from the party's lists in
 * GameInformation. Build makes a tile for each possible member once, and Draw, called from
 * WorldMapStartScreen.CheckForPartyMembers, then only fills, shows or hides them. An index means
 * the same member in the lists and in the arrays here.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap.Departure;

/// <summary>The party's members in the start window. A mark shows who is not at this stage.</summary>
public sealed class PartySlots : Component
{
    const int NoStage = -1;

    [Bound]
    public Image[] faces,
        awayMarks;

    [Bound]
    public Label[] names,
        levels;

    public static PartySlots Build() =>
        Kit.Part<PartySlots>(s =>
        {
            s.faces = Kit.Many(PARTY_MEMBER_MAX, _ => Kit.Portrait(size: 56));
            s.names = Kit.Many(PARTY_MEMBER_MAX, _ => Kit.Label(Style.Small).Wide(112));
            s.levels = Kit.Many(PARTY_MEMBER_MAX, _ => Kit.Label(Style.Small with { Color = Palette.Gold }));
            s.awayMarks = Kit.Many(PARTY_MEMBER_MAX, _ => Kit.Icon(Icons.Clock, 28).Floating(Anchor.TopRight, -6, -6));
            // Slot reads all four arrays, so they have to be filled before this line.
            return Kit.Row([.. Kit.Many(PARTY_MEMBER_MAX, s.Slot)]).Spaced(8);
        });

    public void Draw()
    {
        Owner.SetActive(PartyID != "" && MapParty.HasMembers);
        foreach (var (i, face) in faces.Index())
        {
            // The face's parent is the whole tile, so with 2 names the tiles from index 2 on are
            // hidden.
            face.Owner.Parent!.SetActive(i < partyMembersName.Count);
            if (i >= partyMembersName.Count)
                continue;
            face.Sprite = Art.Sprite(Bundle.Extras, partyMembersGender[i]);
            (names[i].Text, levels[i].Text) = (
                partyMembersName[i],
                $"{Localization.Get("Lvl.")} {partyMembersLevel[i]}"
            );
            // The stage list may be shorter than the names: a missing entry gives null, which
            // counts as away.
            awayMarks[i].SetActive(!IsAtThisStage(partyWorldMapMembersCurrentStage.ElementAtOrDefault(i)));
        }
    }

    /// <summary>A member's stage as the party's lists hold it; "-1" is none.</summary>
    public static bool IsAtThisStage(string? stage) =>
        int.TryParse(stage, out var number) && number != NoStage && number == StageAvailable;

    SceneObject Slot(int index)
    {
        names[index].RichText = false;
        return Kit.Tile(faces[index], names[index], levels[index], awayMarks[index]).Spaced(0).Padded(8);
    }
}

/*
 * Keeps the names and genders of the party members on one stage and draws a face for each. The two
 * lists are parallel, so an index means the same player in both and they must change together.
 * Adding, removing and clearing edit the lists, then DisplayMembers redraws icons and box from
 * them; adding redraws only on the world map.
 */
namespace Kestrune.Game.Realtime.Parties;

/// <summary>
/// The names are also data: DisplayMembers turns them into part of a sprite's name, so renaming one
/// changes which art is looked up.
/// </summary>
public enum PartyBoxDirection
{
    UPPER_LEFT,
    UPPER_RIGHT,
    LOWER_LEFT,
    LOWER_RIGHT,
    EMPTY,
}

/// <summary>The faces of the party's members who stand on one stage of the world map, in a box that points at it.</summary>
public sealed class PartyMembersWorldMap : Component
{
    const string maleIconString = "MaleIcon";
    const string femaleIconString = "FemaleIcon";
    const int MostInSmallBox = 2;
    const float IconSize = 32;
    const float TailHeight = 10;

    [Bound]
    public Image[] partyIcons;

    [Bound]
    public Image crossSwordIcon,
        partyBoxBg;

    public PartyBoxDirection partyBoxDirection;

    readonly List<string> playerNameList = [],
        playerGenderList = [];

    /// <summary>For a stage's button to hold. It places itself.</summary>
    public static PartyMembersWorldMap Build(PartyBoxDirection direction) =>
        Kit.Part<PartyMembersWorldMap>(s =>
            {
                // The signs mirror the layout: UPPER_LEFT gives x = -1 and y = 1, putting the box
                // at (-46, 52) and the sword at (34, 22).
                var x = direction is PartyBoxDirection.UPPER_LEFT or PartyBoxDirection.LOWER_LEFT ? -1 : 1;
                var y = direction is PartyBoxDirection.LOWER_LEFT or PartyBoxDirection.LOWER_RIGHT ? -1 : 1;
                s.partyBoxDirection = direction;
                s.partyIcons = Kit.Many(GameInformation.PARTY_MEMBER_MAX, _ => Kit.Icon(null, IconSize).Hidden());
                s.crossSwordIcon = Kit.Icon(Icons.Sword, 26).At(-x * 34, y * 22);
                s.partyBoxBg = Ui.Image("Box")
                    .At(x * 46, y * 52)
                    .Holding(Kit.Row([.. s.partyIcons]).Spaced(0).At(0, y * TailHeight / 2));
                return Ui.Box("PartyMembers", s.partyBoxBg, s.crossSwordIcon).Untouchable();
            })
            .Hidden();

    public void AddPlayerToStage(string gender, string name)
    {
        // Runs before the duplicate check, so a name already listed still shows the box but keeps
        // its first gender.
        SetActive(true);
        if (playerNameList.Contains(name))
            return;
        playerNameList.Add(name);
        playerGenderList.Add(gender);
        if (GameInformation.SceneName == Scenes.WorldMap)
            DisplayMembers();
    }

    public void RemovePlayerFromStage(string name)
    {
        if (playerNameList.IndexOf(name) is >= 0 and var index)
        {
            playerNameList.RemoveAt(index);
            playerGenderList.RemoveAt(index);
        }
        DisplayMembers();
    }

    public void RefreshLists()
    {
        playerNameList.Clear();
        playerGenderList.Clear();
        DisplayMembers();
    }

    void DisplayMembers()
    {
        SetActive(playerNameList.Count > 0);
        foreach (var (i, icon) in partyIcons.Index())
        {
            // Members beyond the number of icons get no face.
            icon.SetActive(i < playerGenderList.Count);
            if (i < playerGenderList.Count)
                icon.Sprite = Art.Sprite(Bundle.Extras, playerGenderList[i] == "0" ? maleIconString : femaleIconString);
        }
        if (partyBoxDirection == PartyBoxDirection.EMPTY)
            return;
        var isBig = playerNameList.Count > MostInSmallBox;
        // UPPER_LEFT becomes "upper left", so two members give "party boxsmall upper left".
        var side = $"{partyBoxDirection}".ToLowerInvariant().Replace('_', ' ');
        partyBoxBg.Sprite = Art.Sprite(Bundle.Extras, $"party box{(isBig ? "big" : "small")} {side}");
        // A small box is 16 + 32 * 2 = 80 wide; a big one has room for every icon, even when only
        // three are shown.
        partyBoxBg.Sized(16 + IconSize * (isBig ? partyIcons.Length : MostInSmallBox), 12 + IconSize + TailHeight);
    }
}

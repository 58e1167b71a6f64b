/*
 * Builds the premium page and wires its taps to the paging and selection code. InitializeCompanion
 * fills the cells made here from the entry list, starting at CompanionCountToDisplay; the arrows
 * shift that start, while the star filter and the grade buttons jump it to a grade. Tapping a card
 * leads to the requirement area only through Select, which also sets the stage the go button
 * travels to.
 */
namespace Kestrune.Game.Companions.Collection;

/// <summary>The album's tabs and the star filter above, the row of three cards, and under it the grades to jump to, the
/// requirement of the chosen kind and the go button.</summary>
partial class CollectionPremiumScreen
{
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        // Cells enter the row in array order, so cells[0] holds the entry at
        // CompanionCountToDisplay. The side arrows move by one entry, not by a whole row: with
        // five entries, the right one stops once the first cell shows index 2, as 5 - 3 = 2.
        var screen = Kit.Page<CollectionPremiumScreen>(
            "Collection",
            s =>
                [
                    Kit.Column(
                            AlbumPage.Header(
                                1,
                                s,
                                MostStars,
                                (s.OnStarLeftButtonClick, s.OnStarRightButtonClick),
                                out s.totalCompObtained,
                                out s.starFilterLabel
                            ),
                            Kit.Row(
                                    Kit.IconButton(Icons.Left, s.OnLeftButtonClick, size: 48).Named("PreviousCards"),
                                    Kit.Row([
                                            .. (s.cells = Kit.Many(CellCount, CompanionPremiumInfo.Build)).Select(
                                                cell => cell.Owner
                                            ),
                                        ])
                                        .Spaced(24)
                                        .Named("Cards"),
                                    Kit.IconButton(Icons.Right, s.OnRightButtonClick, size: 48).Named("NextCards")
                                )
                                .Spaced(16),
                            Kit.Row(
                                    Kit.Inset(
                                            Kit.Row([
                                                    .. Enumerable
                                                        .Range(1, MostStars)
                                                        .Select(grade => StarButton(s, grade)),
                                                ])
                                                .Spaced(6),
                                            s.companionReqArea = Requirement(s)
                                        )
                                        .Named("PremiumFooter"),
                                    Kit.MainButton("Go", s.OnGoButtonClick, Icons.Map).Named("GoButton")
                                )
                                .Spaced(16)
                        )
                        .Spaced(10)
                        .Stretched(),
                ]
        );
        return AlbumPage.Furnish(screen, screen.OnBack, out screen.goldValueLabel, out screen.gemValueLabel, out _);
    }

    /// <summary>
    /// JumpTo runs while the button is built and only hands back the handler; the jump itself waits
    /// for the tap.
    /// </summary>
    static SceneObject StarButton(CollectionPremiumScreen s, int grade) =>
        Kit.Button(Tone.Slate, s.JumpTo(grade), Kit.Label($"{grade}", Style.Strong), Kit.Icon(Icons.Star, 24))
            .Named($"Star{grade}")
            .Wide(84);

    /// <summary>Two of the grade below make the kind.</summary>
    static SceneObject Requirement(CollectionPremiumScreen s)
    {
        // Both rows get the same count from SetCompanionRequirement: a chosen five-star kind shows
        // four stars on each side of the plus.
        s.companionStarRequirement = Kit.Many(2, _ => Kit.Stars(most: MostStars, size: 22));
        // Hidden until SetActiveSelection shows it; each redraw of the cells hides it again, since
        // the selection is dropped then.
        return Kit.Row(
                Kit.Label("Evolves from", Style.Muted),
                s.companionStarRequirement[0],
                Kit.Label("+", Style.Title),
                s.companionStarRequirement[1]
            )
            .Spaced(8)
            .Named("RequirementArea")
            .Hidden();
    }

    /// <summary>
    /// The last arm takes whatever is not 1 to 5. StarButton passes 1 to MostStars, so that means 6
    /// today; with MostStars raised to 7, the seventh button would jump to grade 6 unless an arm is
    /// added.
    /// </summary>
    Action JumpTo(int grade) =>
        grade switch
        {
            1 => OnStarOneButtonClick,
            2 => OnStarTwoButtonClick,
            3 => OnStarThreeButtonClick,
            4 => OnStarFourButtonClick,
            5 => OnStarFiveButtonClick,
            _ => OnStarSixButtonClick,
        };
}

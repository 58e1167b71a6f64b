/*
 * Each page sets the hero's gender, then has DeveloperSheets.Play load the intro and step it frame
 * by frame to its moment, so later moments take longer to compose.
 */
namespace Kestrune.Dev.Gallery;

/// <summary>The opening cinematic at its moments, played from its start by the game's clock.</summary>
static class IntroSheets
{
    static readonly (float Seconds, int Gender)[] Moments =
    [
        (3, 0),
        (7, 1),
        (18, 0),
        (33, 0),
        (34.8f, 1),
        (50, 0),
        (58, 1),
        (109.5f, 0),
        (113, 0),
        (119, 1),
        (151, 0),
        (190, 1),
        (198, 0),
        (209, 1),
    ];

    /// <summary>
    /// Seconds are padded to a fixed width so that names sort in playing order: 34.8 becomes 034.8.
    /// </summary>
    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        Moments.Select(moment => new GalleryPage(
            $"intro-{moment.Seconds:000.0}s-{(moment.Gender == 0 ? "man" : "woman")}",
            () =>
            {
                GameInformation.CharacterPlayer = moment.Gender;
                DeveloperSheets.Play(Scenes.Intro, moment.Seconds);
            }
        ));
}

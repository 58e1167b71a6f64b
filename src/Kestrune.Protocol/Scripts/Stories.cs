/*
 * Names the script that lists the points with a story and the one that gives the dialogue lines,
 * with their request fields and reply members.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Stories
    {
        public static readonly Script StoryPoints = new("StoryBoard/renew_Check_Story.php", "Check_Story");
        public static readonly Script StoryLines = new("StoryBoard/Load_Qerra_Story.php");

        public static class Field
        {
            public const string Area = "Area";
            public const string Number = "Number";
            public const string Timing = "timing";
            public const string Class = "class";
        }

        public static class Reply
        {
            public const string Lines = "items";

            /// <summary>The catalogue's list of the points that have a story, inside the keyed object.</summary>
            public const string Points = "Check_Story";
            /// <summary>
            /// A point takes area, number and timing together; requests spell these "Area",
            /// "Number" and "timing", so the two sets are not interchangeable.
            /// </summary>
            public const string Area = "m_StageArea";
            public const string Number = "m_StageNumber";
            public const string Timing = "m_StageTiming";
        }
    }
}

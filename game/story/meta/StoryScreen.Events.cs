public partial class StoryScreen
{
    public new const string Start = "start";
    public const string FirstAdvance = "first_advance";
    public const string SecondAdvance = "second_advance";

    /// <summary>Story events the record remembers as shown.</summary>
    public static readonly IReadOnlyList<string> SpecialStoryEvents = new[] { Start, FirstAdvance, SecondAdvance };
}

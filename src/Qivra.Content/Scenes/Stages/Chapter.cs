namespace Qivra.Content.Scenes;

/// <summary>A part of the adventure: the stages with one tag, under the banner of that name.</summary>
internal sealed record Chapter(string Tag, string TitleKey, string StoryKey)
{
    public const int StarsAStage = 3;

    public static IReadOnlyList<Chapter> All { get; } =
    [
        new("meadow", "TEXT_CHAPTER_MEADOW", "TEXT_CHAPTER_MEADOW_STORY"),
        new("desert", "TEXT_CHAPTER_DESERT", "TEXT_CHAPTER_DESERT_STORY"),
        new("frostpeak", "TEXT_CHAPTER_FROSTPEAK", "TEXT_CHAPTER_FROSTPEAK_STORY"),
        new("cavern", "TEXT_CHAPTER_CAVERN", "TEXT_CHAPTER_CAVERN_STORY"),
    ];

    /// <summary>The furthest chapter of the story that the player has reached.</summary>
    public static Chapter Current =>
        All.LastOrDefault(chapter => !chapter.IsWeekly && chapter.Stages.Exists(PlayerClearStage.IsUnlock)) ?? All[0];

    public List<Stage> Stages => [.. Database.Stages.Values.OfType<Stage>().Where(stage => stage.tag == Tag)];
    public bool IsWeekly => Stages.TrueForAll(stage => stage.availabilities.Count > 0);
    public int Stars => Stages.Sum(StarsOf);

    public static int StarsOf(BaseStage stage) =>
        PlayerClearStage.TryGetData(stage.Id, out var cleared) ? cleared.bestRating : 0;

    public static bool IsCleared(BaseStage stage) => PlayerClearStage.TryGetData(stage.Id, out _);
}

/*
 * Keeps the story part of the configuration: small data classes and the lookups over the story
 * lists. The data classes hold their values in public underscore fields, and their JsonIgnore
 * getters read the same fields without adding a second JSON entry. The lookups scan a list on each
 * call and give its first match or null, so list order decides between duplicates and a changed
 * list is seen at once.
 */
using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>The dialog lines shown at level start for a story event.</summary>
    public class StoryDialog
    {
        public string _event = "";
        public List<string> _storyDialogMessages = new();

        [JsonIgnore] public string Event => _event;
        [JsonIgnore] public List<string> StoryDialogMessages => _storyDialogMessages;
    }

    /// <summary>The level-start dialogs.</summary>
    public class Story
    {
        public List<StoryDialog> _storyDialogs = new();
    }

    /// <summary>One dialog line with its speaker.</summary>
    public class MetaDialogMessage
    {
        public string _message = "";
        public CharacterType _speaker;

        [JsonIgnore] public string Message => _message;
        [JsonIgnore] public CharacterType Speaker => _speaker;
    }

    /// <summary>The text key of a story on the story purchase screen.</summary>
    public class MetaPurchaseDescription
    {
        public MetaStoryType _metaStoryType;
        public string _description = "";

        [JsonIgnore] public MetaStoryType MetaStoryType => _metaStoryType;
        [JsonIgnore] public string Description => _description;
    }

    public MetaStoryType DebugMetaStoryExtra => _debugMetaStoryExtra;
    public List<MetaStory.Data> MetaStories => _metaStories;
    public List<MetaStory.Data> MetaStoriesUnlock => _metaStoriesUnlock;
    public List<MetaStory.Data> MetaStoriesExtra => _metaStoriesExtra;
    public List<MetaPurchaseDescription> MetaPurchaseDescriptions => _metaPurchaseDescriptions;

    /// <summary>
    /// The unlock list is searched only when the main list has no match, so a main story wins if
    /// both hold the type. A type found only among the extras gives null here;
    /// GetMetaStoryExtraByType covers that list.
    /// </summary>
    public MetaStory.Data? GetMetaStoryByType(MetaStoryType type) =>
        _metaStories.FirstOrDefault(s => s._storyType == type) ?? _metaStoriesUnlock.FirstOrDefault(s => s._storyType == type);

    public MetaStory.Data? GetMetaStoryExtraByType(MetaStoryType type) => _metaStoriesExtra.FirstOrDefault(s => s._storyType == type);

    public MetaPurchaseDescription? GetMetaPurchaseDescriptionByType(MetaStoryType type) =>
        _metaPurchaseDescriptions.FirstOrDefault(d => d._metaStoryType == type);

    /// <summary>The main story types in list order, without the room-unlock stories.</summary>
    public List<MetaStoryType> OrderedMetaStories() =>
        _metaStories.Select(s => s._storyType).Where(t => !t.ToString().Contains("Unlock_", StringComparison.Ordinal)).ToList();

    public bool TryGetStoryDialogForEvent(string @event, out StoryDialog? dialog)
    {
        // Validate does not look at _story, so a missing story or dialog list must count as no
        // match here. The event name is compared exactly, case included.
        dialog = _story?._storyDialogs?.FirstOrDefault(d => d._event == @event);
        return dialog is not null;
    }
}

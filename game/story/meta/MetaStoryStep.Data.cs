using Newtonsoft.Json;

public partial class MetaStoryStep
{
    /// <summary>One step record of a story in the configuration.</summary>
    [Serializable]
    public class Data
    {
        public string _id = "";
        public MetaStoryStepType _type;
        public List<MetaDialogMessage> _messages = new();

        public string Id => _id;
        public MetaStoryStepType Type => _type;
        public List<MetaDialogMessage> Messages => _messages;

        /// <summary>The owning story's resource folder, written whenever a step object is made for this record.</summary>
        [JsonIgnore] public string StoryResourcesPath { get; set; } = "";

        /// <summary>A dialog record of the given lines with an empty id.</summary>
        public static Data CreateDialogData(IEnumerable<MetaDialogMessage> messages) =>
            new() { _type = MetaStoryStepType.Dialog, _messages = new List<MetaDialogMessage>(messages) };
    }
}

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
    }
}

public partial class MetaStory
{
    /// <summary>One story record of the configuration.</summary>
    [Serializable]
    public class Data
    {
        public MetaStoryType _storyType;
        public RoomType _roomType;
        public string storyResourcesPath = "";
        /// <summary>
        /// Run by the MetaStory constructor, so when the story is picked and not at Start; null or
        /// a None type is passed over.
        /// </summary>
        public MetaStoryStep.Data? _preStoryStep;
        /// <summary>
        /// Played in list order; an empty list completes the story as soon as it starts.
        /// </summary>
        public List<MetaStoryStep.Data> _storySteps = new();
        public MetaStoryStep.Data? _postStoryStep;

        public MetaStoryType StoryType => _storyType;
        public RoomType RoomType => _roomType;
        public string StoryResourcesPath => storyResourcesPath;
        public MetaStoryStep.Data? PreStoryStep => _preStoryStep;
        public List<MetaStoryStep.Data> StorySteps => _storySteps;
        public MetaStoryStep.Data? PostStoryStep => _postStoryStep;
        /// <summary>
        /// True when the converter maps the story type to a house part set.
        /// </summary>
        public bool IsNonConsumable => MetaStoryTypeConverter.HouseTypeByMetaType(_storyType) != HousePartSetType.None;
    }
}

/// <summary>Which decor set a story provides.</summary>
public static class MetaStoryTypeConverter
{
    /// <summary>
    /// Gates the parse in HouseTypeByMetaType: a story missing here gives None even if
    /// HousePartSetType has a member of its name. A listed story is matched by exact,
    /// case-sensitive name, so MetaStoryType.Kitchen_Table is looked up as the text
    /// "Kitchen_Table". A name changed in only one of the two enums makes TryParse fail, and the
    /// story then gives None with no error, so spellings such as BabyRoom_Gargen_Window must stay
    /// alike in both. The gate also stops undefined values, which ToString turns into digits that
    /// TryParse would accept as a number.
    /// </summary>
    static readonly HashSet<MetaStoryType> s_decorStories = new()
    {
        MetaStoryType.Bedroom_Bed, MetaStoryType.Bathroom_Toilet, MetaStoryType.Bathroom_Bath, MetaStoryType.LivingRoom_Cat_Home,
        MetaStoryType.LivingRoom_TV, MetaStoryType.LivingRoom_Fireplace, MetaStoryType.LivingRoom_Home_Flowers, MetaStoryType.Kitchen_Fridge,
        MetaStoryType.Kitchen_Flowers, MetaStoryType.Kitchen_Table, MetaStoryType.Kitchen_Row, MetaStoryType.Kitchen_Festive_Dinner,
        MetaStoryType.Street_Car, MetaStoryType.General_Cat,
        MetaStoryType.SecondFloor_New_Carpet, MetaStoryType.SecondFloor_Wallpaper, MetaStoryType.SecondFloor_Pictures, MetaStoryType.DayRoom_Wallpaper,
        MetaStoryType.DayRoom_Billiards, MetaStoryType.DayRoom_Bar, MetaStoryType.DayRoom_BoardGame, MetaStoryType.Library_Bookcase,
        MetaStoryType.Library_Floor, MetaStoryType.Library_Items, MetaStoryType.Library_Piano, MetaStoryType.BabyRoom_Gargen_Window,
        MetaStoryType.BabyRoom_Bed, MetaStoryType.BabyRoom_BigToy, MetaStoryType.BabyRoom_Parrot,
        MetaStoryType.Garden_Lawn, MetaStoryType.Garden_Tree, MetaStoryType.Garden_Fountain, MetaStoryType.Garden_Fountain_Middle, MetaStoryType.Garden_Birdhouse,
        MetaStoryType.Barbeque_Bridge, MetaStoryType.Barbeque_Barbeque, MetaStoryType.Barbeque_Tree, MetaStoryType.Barbeque_Pond_Birds,
        MetaStoryType.Pool_Basin, MetaStoryType.Pool_Tiles, MetaStoryType.Pool_Lounge_Chairs, MetaStoryType.Pool_Water_Slide,
        MetaStoryType.Pool_Floating_Object, MetaStoryType.Pool_Bar, MetaStoryType.Pool_Borders,
    };

    /// <summary>The set of the same name for a decor story, None for every other story.</summary>
    public static HousePartSetType HouseTypeByMetaType(MetaStoryType type) =>
        s_decorStories.Contains(type) && Enum.TryParse<HousePartSetType>(type.ToString(), out var set) ? set : HousePartSetType.None;
}

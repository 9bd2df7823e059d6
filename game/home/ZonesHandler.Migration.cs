public partial class ZonesHandler
{
    /// <summary>
    /// Rebuilds the stars of a record saved before stars existed: one per completed story of the rooms, the stars of
    /// every paid product, and enough to keep open every zone whose rooms the player already used.
    /// </summary>
    public static void PrepareForOldVersions()
    {
        var record = Record;
        if (record.StarsCount != 0) return;
        if (record.СompletedMetaStories.Count == 0 && record.PaidProducts.Count == 0) return;
        var stars = 0;
        if (record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase)) stars++;
        foreach (var row in Settings.HouseRoomSettings)
            if (row != null)
                foreach (var story in row.MetaStories)
                    if (record.IsCompletedMetaStory(story)) stars++;
        foreach (var id in record.PaidProducts)
            if (Settings.GetPaidProductDescriptor(id) is { } p) stars += p.StarsCount;
        var left = stars;
        foreach (var zone in Settings.ZoneSettingsByType.Values)
        {
            if (left >= zone.starsCountToUnlock)
            {
                left -= zone.starsCountToUnlock;
                continue;
            }
            foreach (var room in zone.rooms ?? Array.Empty<RoomType>())
            {
                var row = Settings.HouseRoomSettings.FirstOrDefault(r => r != null && r.RoomType == room);
                if (row == null) continue;
                if (row.MetaStories.Any(record.IsCompletedMetaStory) || row.HousePartTypes.Any(record.IsProductTypePaid))
                {
                    stars += zone.starsCountToUnlock - left;
                    left = 0;
                    break;
                }
            }
        }
        record.StarsCount = stars;
    }
}

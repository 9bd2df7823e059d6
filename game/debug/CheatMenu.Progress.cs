public partial class CheatMenu
{
    public const string RestartSource = "cheat";
    public const int UnlockedRoomPoints = 10000;

    public void UnlockProductsChanged(int index)
    {
        // The finally block returns the list to its first entry even when an action throws.
        try
        {
            // UpdateValues fills the list from the names of UnlockType, whose values run from 0 to
            // 5 without gaps, so a list position can be cast straight to the enum. None matches no
            // case.
            switch ((UnlockType)index)
            {
                case UnlockType.Reset_0: Record.ResetStatistics(0); RestartHome(); break;
                case UnlockType.Reset_2: Record.ResetStatistics(2); RestartHome(); break;
                // Entries count from 1 but variants from 0, so Products_1 selects the ids ending
                // in "_0".
                case UnlockType.Products_1: UnlockProducts(0); break;
                case UnlockType.Products_2: UnlockProducts(1); break;
                case UnlockType.Products_3: UnlockProducts(2); break;
            }
        }
        finally { ResetAction(_unlockProducts); }
    }

    public void UnlockRoomsChanged(int index)
    {
        try
        {
            // The position is used as the RoomType value, so the two must stay equal for the right
            // room to be unlocked. Position 0 does nothing.
            if (index <= 0 || !Enum.IsDefined(typeof(RoomType), index)) return;
            Record.ResetRoomData();
            UnlockRooms((RoomType)index);
        }
        finally { ResetAction(_unlockRooms); }
    }

    /// <summary>Every product paid, the variant k of each set selected, every main story completed.</summary>
    public void UnlockProducts(int idx)
    {
        var record = Record;
        record.RoomPoints = UnlockedRoomPoints;
        // Indexes up to 4 jump to 6; 5 and above are kept.
        if (record.LevelIndex <= 4) record.LevelIndex = 6;
        foreach (var story in Settings.MetaStories)
            record.CompleteMetaStory(story._storyType, true);
        foreach (var entry in Settings.PaidProductEcomomySettings)
        {
            var id = entry.Id;
            record.ProductWasPaid(id, "", TollexItemSource.SoftCurrency, false);
            var variant = VariantOf(id);
            // An id without a variant number is selected only if it has a descriptor; one with
            // another number is paid but not selected.
            if (variant == idx || (variant is null && Settings.GetPaidProductDescriptor(id) != null))
                record.ProductWasSelected(id);
        }
        RestartHome();
    }

    /// <summary>The variant number that ends a product id ("kitchen_sink_2" is 2), or null for an id without one.</summary>
    public static int? VariantOf(string id)
    {
        var cut = id.LastIndexOf('_');
        if (cut < 0 || cut == id.Length - 1) return null;
        var tail = id[(cut + 1)..];
        // The digit test refuses tails such as "+2" that int.TryParse would take; a number too
        // large for int also gives null.
        return tail.All(char.IsAsciiDigit) && int.TryParse(tail, out var n) ? n : null;
    }

    /// <summary>Progress as if every room before <paramref name="room"/> were furnished and its stories done.</summary>
    public void UnlockRooms(RoomType room)
    {
        var record = Record;
        if (room != RoomType.Street) record.CompleteMetaStory(MetaStoryType.HouseDreamAndPurchase, true);
        int points = 0, completed = 0;
        foreach (var row in Settings._houseRoomSettings)
        {
            if (row == null) continue;
            // The target room's own points are added before the break, but its stories and sets
            // are not touched. With rows costing 0, 5 and 7 and the third as target, the total is
            // 12 and the first two rows are completed.
            points = SaturatingCounter.Add(points, Math.Max(0, row.PointsToUnlock));
            if (row.RoomType == room) break;
            foreach (var story in row.MetaStories)
            {
                record.CompleteMetaStory(story, true);
                // A story may bring a house part set of its own, paid in addition to the row's
                // sets.
                var set = MetaStoryTypeConverter.HouseTypeByMetaType(story);
                if (set != HousePartSetType.None) PayProduct(set);
                completed++;
            }
            foreach (var set in row.HousePartTypes) PayProduct(set);
        }
        record.RoomPoints = points;
        // The level index only moves forward: 3 completed stories turn index 2 into 4, but leave
        // index 5 alone.
        if (completed >= record.LevelIndex) record.LevelIndex = completed + 1;
        RestartHome();
    }

    public void PayProduct(HousePartSetType setType)
    {
        var products = Settings.GetPaidProductSet(setType);
        for (var i = 0; i < products.Count; i++)
        {
            Record.ProductWasPaid(products[i].Id, "", TollexItemSource.SoftCurrency, false);
            // Selecting only the last product leaves one choice made for the set; an empty set
            // does nothing.
            if (i == products.Count - 1) Record.ProductWasSelected(products[i].Id);
        }
    }

    /// <summary>Reopens an open hub so it shows the changed progress; always hides the panel.</summary>
    public void RestartHome()
    {
        var hub = UIScreenLayout.FindScreen<HomeScreen>();
        var flow = GameState.Instance;
        // The old hub is captured before the switch and closed from the callback passed to
        // GoHomeScreen.
        if (hub != null && flow != null) flow.GoHomeScreen(RestartSource, true, () => hub.CheatClose());
        Hide();
    }
}

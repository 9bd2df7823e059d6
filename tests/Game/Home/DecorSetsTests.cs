/*
 * Checks the rules for decor sets: which sets get a select button, which of them form the active
 * pair, and when a part or its placeholder is visible. Settings describes the products, Furnish
 * puts matching parts and a button factory into the scene, and Hub or a HousePartsHandler then
 * works on both. The order matters: the runtime is reset, the scope opened and purchases recorded,
 * the scene objects created, and the hub or handler made last. A final test covers the tinting of
 * dirty materials.
 */
using Engine;
using Engine.Rendering;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class DecorSetsTests
{
    static GameStatistics Record => CoreScope.Record;
    const HousePartSetType A = HousePartSetType.LivingRoom_Sofa, B = HousePartSetType.LivingRoom_Carpet,
        C = HousePartSetType.LivingRoom_Armchair, D = HousePartSetType.LivingRoom_TV, X = HousePartSetType.Kitchen_Stove;

    /// <summary>
    /// Product ids are the lower-case set name and a number counted from 1, so the second sofa is
    /// livingroom_sofa_2. The literal ids in the test data rely on this form.
    /// </summary>
    static string Id(HousePartSetType set, int i) => set.ToString().ToLowerInvariant() + "_" + i;

    /// <summary>A living room offering the sets in order (X belongs to an unreached kitchen), three variants each.</summary>
    static GameSettings Settings(HousePartSetType[] row, int variants = 3)
    {
        var s = HomeFixtures.Rooms((RoomType.LivingRoom, 0, HousePartSetType.None, MetaStoryType.None), (RoomType.Kitchen, 5, X, MetaStoryType.None));
        s._houseRoomSettings[0]._housePartTypes.AddRange(new[] { A, B, C, D });
        // The row alone decides the order in which the living room offers its sets; the room's own
        // list of part types above stays A, B, C, D whatever the row is.
        s._roomPaidProductsOrder.Add(new GameSettings.RoomPartsContainer { _type = RoomType.LivingRoom, _paidProducts = row.ToList() });
        foreach (var set in new[] { A, B, C, D, X })
            for (var i = 1; i <= variants; i++)
            {
                s._paidProductSettings.Add(new GameSettings.PaidProductDescriptor { _id = Id(set, i), _setType = set, _starsCount = 1 });
                s._paidProductEcomomySettings.Add(new GameSettings.PaidProductEcomomyDescriptor { _id = Id(set, i), _price = 100 * i });
            }
        return s;
    }

    /// <summary>
    /// Builds a part in the scene without registering it anywhere: HousePartsHandler takes no
    /// arguments and finds parts by itself, so they must exist before it is constructed.
    /// </summary>
    static HousePart Part(string id, GameObject placeholder)
    {
        var go = new GameObject(id);
        var part = go.AddComponent<HousePart>();
        part._id = id;
        part._placeholder = placeholder;
        var anchor = new GameObject("Bubble");
        anchor.transform.SetParent(go.transform, false);
        part._bubbleAnchor = anchor.transform;
        return part;
    }

    static void Furnish(GameSettings s)
    {
        foreach (var group in s._paidProductSettings.GroupBy(p => p.SetType))
        {
            // One slot is shared by the variants of a set, so it stands for the set as a whole and
            // not for a single product.
            var slot = new GameObject("Slot " + group.Key);
            foreach (var p in group) Part(p.Id, slot);
        }
        var factory = new GameObject("Buttons");
        // The factory stays inactive until its template is assigned, so it first becomes active
        // with the field already filled. The template itself stays inactive and serves only as the
        // pattern for the buttons.
        factory.SetActive(false);
        var f = factory.AddComponent<ProductSetSelectButtonFactory>();
        var template = new GameObject("Button");
        template.transform.SetParent(factory.transform, false);
        template.SetActive(false);
        f.template = template.AddComponent<ProductSetSelectButton>();
        factory.SetActive(true);
    }

    static HomeScreen Hub()
    {
        var go = new GameObject("Hub");
        go.SetActive(false);
        var hub = go.AddComponent<HomeScreen>();
        go.SetActive(true);
        return hub;
    }

    /// <summary>
    /// Marks the first variant as paid and selected by writing to the record directly, so a test
    /// needs no bucks and no picker. Call it before the hub is made, as the tests here do.
    /// </summary>
    static void Buy(HousePartSetType set)
    {
        Record.PaidProducts.Add(Id(set, 1));
        Record.ProductWasSelected(Id(set, 1));
    }

    /// <summary>
    /// Each case holds the row, the sets already bought, the buttons expected and the active pair
    /// expected. Bought sets keep their buttons but leave the pair: with A bought the buttons are
    /// still A and B while the pair is just B, and with A and B bought all four sets have buttons
    /// and the pair is C and D.
    /// </summary>
    public static IEnumerable<object[]> PairingCases() => new[]
    {
        new object[] { new[] { A, B, C, D }, Array.Empty<HousePartSetType>(), new[] { A, B }, new[] { A, B } },
        new object[] { new[] { A, B, C, D }, new[] { A }, new[] { A, B }, new[] { B } },
        new object[] { new[] { A, B, C, D }, new[] { A, B }, new[] { A, B, C, D }, new[] { C, D } },
        new object[] { new[] { A, B, C, D }, new[] { A, B, C }, new[] { A, B, C, D }, new[] { D } },
        // an unreached set is skipped without ending the pairing: A's partner is the next available one
        new object[] { new[] { A, X, B, C }, Array.Empty<HousePartSetType>(), new[] { A, B }, new[] { A, B } },
        // the first unbought set at an odd position ends the row
        new object[] { new[] { B, A, C, D }, new[] { B }, new[] { B, A }, new[] { A } },
    };

    [Theory]
    [MemberData(nameof(PairingCases))]
    public void SetButtonsFollowThePairingRule(HousePartSetType[] row, HousePartSetType[] bought, HousePartSetType[] buttons, HousePartSetType[] pair)
    {
        EngineRuntime.Reset();
        var s = Settings(row);
        using var scope = new CoreScope(s);
        foreach (var set in bought) Buy(set);
        Furnish(s);
        var hub = Hub();
        var paid = new Dictionary<RoomType, List<ProductSetSelectButton>>();
        var meta = new Dictionary<RoomType, List<ProductSetSelectButton>>();
        hub.CreateNewAvailableProductSetSelectButtons(paid, meta);
        Assert.Equal(buttons, paid[RoomType.LivingRoom].Select(b => b.HouseType));
        // The lookup may return null when there is no pair, which is compared as an empty list.
        Assert.Equal(pair, hub.GetActiveProductSetSelectButton(RoomType.LivingRoom, paid)?.Select(b => b.HouseType) ?? Array.Empty<HousePartSetType>());
        // Calling again only adds what is missing.
        hub.CreateNewAvailableProductSetSelectButtons(paid, meta);
        Assert.Equal(buttons.Length, paid[RoomType.LivingRoom].Count);
    }

    [Fact]
    public void ABlockedSetGetsAButtonButNeverEntersThePair()
    {
        EngineRuntime.Reset();
        var s = Settings(new[] { A, B, C, D });
        // C waits for X, which is never bought here. With A and B bought the row moves on to C and
        // D; both get buttons, but the pair shrinks to D and no later set fills the gap.
        s._paidProductBlockers.Add(new GameSettings.PaidProductBlockers { _paidProductType = C, _blockerParts = new List<HousePartSetType> { X } });
        using var scope = new CoreScope(s);
        Buy(A);
        Buy(B);
        Furnish(s);
        var hub = Hub();
        var paid = new Dictionary<RoomType, List<ProductSetSelectButton>>();
        hub.CreateNewAvailableProductSetSelectButtons(paid, new());
        Assert.Equal(new[] { A, B, C, D }, paid[RoomType.LivingRoom].Select(b => b.HouseType));
        Assert.Equal(new[] { D }, hub.GetActiveProductSetSelectButton(RoomType.LivingRoom, paid)!.Select(b => b.HouseType));
    }

    [Fact]
    public void BadPartsAreLoggedAndTheirSetsGetNoButton()
    {
        EngineRuntime.Reset();
        var s = Settings(new[] { A, B, C, D });
        using var scope = new CoreScope(s);
        var slot = new GameObject("Slot");
        // Three parts go in and one is kept: the second has an id already taken and the third has
        // an id no product uses. Each of the two rejects must leave its own error in the log.
        Part(Id(A, 1), slot);
        Part(Id(A, 1), slot);
        Part("no_such_product", slot);
        var parts = new HousePartsHandler();
        Assert.Single(parts.Parts);
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains("two house parts"));
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains("no_such_product"));
        Assert.True(parts.CanOffer(A));
        // B has products in the settings but no part in the scene, so it can't be offered. The
        // refusal is logged once per handler, and the repeated call below must not add a second
        // entry.
        Assert.False(parts.CanOffer(B));
        Assert.False(parts.CanOffer(HousePartSetType.Bedroom_Bed));
        Assert.Equal(1, Log.Recent.Count(e => e.text.Contains("Decor set LivingRoom_Carpet")));
        parts.CanOffer(B);
        Assert.Equal(1, Log.Recent.Count(e => e.text.Contains("Decor set LivingRoom_Carpet")));
    }

    [Theory]
    // selected variant, paid ids, second placeholder product: part 1 and 2 shown, placeholder, second placeholder
    [InlineData(null, new string[0], null, false, false, true, false)]
    [InlineData("livingroom_sofa_1", new[] { "livingroom_sofa_1" }, null, true, false, false, false)]
    [InlineData("livingroom_sofa_2", new[] { "livingroom_sofa_1", "livingroom_sofa_2" }, null, false, true, false, false)]
    [InlineData(null, new[] { "livingroom_tv_1" }, "livingroom_tv_1", false, false, false, true)]
    [InlineData(null, new[] { "bad_id" }, "livingroom_tv_1", false, false, true, false)]
    public void APartShowsWhileSelectedAndItsSetsPlaceholderWhileNothingIsBought(string? selected, string[] paid, string? second,
        bool first, bool other, bool placeholder, bool secondPlaceholder)
    {
        EngineRuntime.Reset();
        var s = Settings(new[] { A, B, C, D });
        using var scope = new CoreScope(s);
        // Paid and selected are set separately, because the first placeholder depends on purchases
        // and the parts on selection. In the fourth case the TV named as second placeholder
        // product is paid, so slot2 replaces slot; in the fifth it is not, and slot stays.
        foreach (var id in paid) Record.PaidProducts.Add(id);
        if (selected != null) Record.ProductWasSelected(selected);
        var slot = new GameObject("Slot");
        var slot2 = new GameObject("Slot2");
        var p1 = Part(Id(A, 1), slot);
        var p2 = Part(Id(A, 2), slot);
        foreach (var p in new[] { p1, p2 })
        {
            p._secondPlaceholder = slot2;
            p._secondPlaceholderId = second ?? "";
        }
        var changed = 0;
        // Subscribed before the handler exists, since its constructor already applies the saved
        // state. That one pass must raise the event exactly once, whether or not the part ends up
        // visible.
        p1.StateChanged += () => changed++;
        var parts = new HousePartsHandler();
        Assert.Equal(first, p1.gameObject.activeSelf);
        Assert.Equal(other, p2.gameObject.activeSelf);
        Assert.Equal(placeholder, slot.activeSelf);
        Assert.Equal(secondPlaceholder, slot2.activeSelf);
        Assert.Equal(1, changed);
        // With nothing selected the set's object is the first placeholder, even in the case where
        // the second one is showing. A set without parts yields null and a zero position.
        Assert.Equal(selected != null ? parts.GetActiveHousePart(A)!.gameObject : slot, parts.GetHousePart(A));
        Assert.Null(parts.GetHousePart(B));
        Assert.Equal(Vector3.Zero, parts.GetProductPosition(B));

        // A preview shows the variant and hides the placeholder; the next update puts the saved state back.
        parts.PreviewProductsInSet(A, new[] { Id(A, 2) });
        Assert.True(p2.gameObject.activeSelf);
        Assert.False(p1.gameObject.activeSelf);
        Assert.False(slot.activeSelf && slot2.activeSelf);
        parts.UpdateProducts();
        Assert.Equal(other, p2.gameObject.activeSelf);
        Assert.Equal(placeholder, slot.activeSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void OnlyASetOfExactlyThreeVariantsIsAFullSet(int variants, bool full)
    {
        EngineRuntime.Reset();
        // The count sets the number of products per set, and Furnish then makes one part for each,
        // so 4 gives four parts and the set is not full.
        var s = Settings(new[] { A, B, C, D }, variants);
        using var scope = new CoreScope(s);
        Furnish(s);
        var button = new HousePartsHandler().Create(A, RoomType.LivingRoom, null, null)!;
        Assert.Equal(full, button.IsFullSet);
    }

    [Fact]
    public void ASetButtonPopsInOnceAndHidesOnlyWhenShown()
    {
        var rt = EngineRuntime.Reset();
        var s = Settings(new[] { A, B, C, D });
        using var scope = new CoreScope(s);
        Furnish(s);
        var clicked = new List<HousePartSetType>();
        var button = new HousePartsHandler().Create(A, RoomType.LivingRoom, null, clicked.Add)!;
        // A new button starts hidden, so Hide before the first Show has nothing to do and must
        // leave it inactive.
        Assert.False(button.gameObject.activeSelf);
        button.Hide();
        Assert.False(button.IsActive);
        button.Show();
        CoreScope.Frames(rt, 0.3f);
        // The repeated Show must not disturb the pop-in: after as many frames again the scale
        // still has to be 1.
        button.Show();
        CoreScope.Frames(rt, 0.3f);
        Assert.Equal(1f, button.transform.localScale.X, 2);
        button.ProductButton?.onClick.Invoke();
        button.Hide();
        CoreScope.Frames(rt, 0.5f);
        Assert.False(button.gameObject.activeSelf);
        Assert.False(button.IsAnyNewProductOfSetWasPurchase);
    }

    [Fact]
    public void DirtyControllerTintsAndRestoresEveryMaterial()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var go = new GameObject("Car");
        var dirty = go.AddComponent<HousePartDirtyController>();
        var a = new Material(ShaderLibrary.Lit);
        var b = new Material(ShaderLibrary.Lit);
        // The null entry in the middle must be skipped without stopping the loop, which is why b,
        // placed after it, is checked as well as a.
        dirty._materials = new Material?[] { a, null, b };
        dirty._defaultColor = new Color(1, 1, 1, 1);
        dirty._dirtyColor = new Color(0.4f, 0.3f, 0.2f, 1);
        var id = Shader.PropertyToID("_MainColor");
        dirty.SetDirtyActive(true);
        Assert.Equal(0.4f, a.GetVector(id).X, 3);
        Assert.Equal(0.4f, b.GetVector(id).X, 3);
        dirty.SetDirtyActive(false);
        Assert.Equal(1f, a.GetVector(id).X, 3);
        // Z holds the blue channel, 0.2 when dirty and 1 by default, so this shows that more than
        // the red channel is restored.
        Assert.Equal(1f, b.GetVector(id).Z, 3);
    }
}

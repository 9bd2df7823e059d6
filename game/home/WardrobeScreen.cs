/*
 * Lets the player pick a hat and a suit for either character, writes the pick to the game record
 * and shows it on a preview model. The active tab and the active character together choose one of
 * four slots, each with its own scroll view, grid, cell list and selected cell; the Current...
 * properties resolve the slot in force. Awake shows the hero and sets Type, whose setter leads to
 * ShowShopProducts, which builds a slot's cells on its first showing and reuses them later. A cell
 * click runs through OnClickShopItem to ApplyShopItem. Close raises WardrobeWasClosed before the
 * base closes the screen.
 */
using Brantor;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The wardrobe: hat and suit tabs with new-unlock badges, a switch between the hero and the girl, one cell per
/// catalogue item, and a turning preview of the character. Closing re-dresses both in the house.
/// </summary>
public sealed partial class WardrobeScreen : UIScreen<WardrobeScreen, object, object>
{
    /// <summary>
    /// Static, so the tab last shown carries over to the next opening of the screen. None means no
    /// tab has been shown yet, and Awake then takes Hats. The character is not remembered: each
    /// opening starts with the hero.
    /// </summary>
    public static LookType lastActiveType = LookType.None;
    /// <summary>
    /// A static event keeps its subscribers after the screen is gone, so whoever adds a handler
    /// also has to remove it.
    /// </summary>
    public static event Action? WardrobeWasClosed;

    /// <summary>
    /// C# lets only the declaring type raise an event, so other code in the assembly has to go
    /// through this method.
    /// </summary>
    internal static void RaiseWardrobeWasClosed() => WardrobeWasClosed?.Invoke();

    public BaseCharacter? _uiPlayerCharacter;
    public BaseCharacter? _uiGirlCharacter;
    public UIObjectRenderer? _uiObjectRenderer;
    public AnimatedButton? _backButton;
    public AnimatedButton? _switchButton;
    public Image? _switchImage;
    public Sprite? _boySprite;
    public Sprite? _girlSprite;
    public LookShopButton? _hatsBtn;
    public LookShopButton? _suitsBtn;
    public CollectionButton? _lookShopItemTemplate;
    public ScrollRect? _hatsScrollView;
    public ScrollRect? _suitsScrollView;
    public ScrollRect? _hatsScrollView_Girl;
    public ScrollRect? _suitsScrollView_Girl;
    public GridLayoutGroup? _hatsScrollContentGrid;
    public GridLayoutGroup? _suitssScrollContentGrid;
    public GridLayoutGroup? _hatsScrollContentGrid_Girl;
    public GridLayoutGroup? _suitssScrollContentGrid_Girl;
    public ParticleSystem? _heartParticle;

    /// <summary>
    /// Null means the slot has not been built yet. An empty list counts as built, so
    /// ShowShopProducts does not try again.
    /// </summary>
    [NonSerialized] List<CollectionButton>? _hatsItems, _suitsItems, _hatsItems_Girl, _suitsItems_Girl;
    [NonSerialized] CollectionButton? _hatSelected, _suitsSelected, _hatSelected_Girl, _suitsSelected_Girl;
    [NonSerialized] LookType _type;
    [NonSerialized] WardrobeCharacterType _characterType;
    [NonSerialized] bool _closed;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;
    static GameSettings Settings => GameSettings.Instance;

    public bool IsGirl => _characterType == WardrobeCharacterType.Girl;
    /// <summary>
    /// Null when the active model is missing or does not implement ILookController; ApplyShopItem
    /// then still saves the pick but leaves the preview as it is.
    /// </summary>
    public ILookController? CurrentPlayerCharacter => (IsGirl ? _uiGirlCharacter : _uiPlayerCharacter) as ILookController;

    protected override void Awake()
    {
        if (_backButton != null) _backButton.onClick.AddListener(Close);
        if (_switchButton != null) _switchButton.onClick.AddListener(Switch);
        if (_hatsBtn != null && _hatsBtn._btn != null) _hatsBtn._btn.onClick.AddListener(ShowHats);
        if (_suitsBtn != null && _suitsBtn._btn != null) _suitsBtn._btn.onClick.AddListener(ShowSuits);
        // All four grids start hidden because the Type and CharacterType setters hide only the one
        // being left; a second grid active in the scene would stay visible.
        foreach (var view in new[] { _hatsScrollView, _suitsScrollView, _hatsScrollView_Girl, _suitsScrollView_Girl })
            if (view != null) view.gameObject.SetActive(false);
        PreparePreview(_uiPlayerCharacter);
        PreparePreview(_uiGirlCharacter);
        _characterType = WardrobeCharacterType.Player;
        ShowCharacter();
        UpdateBadges();
        // _type is still None at this point, so the setter does not return early, and the first
        // tab is selected and built.
        Type = lastActiveType != LookType.None ? lastActiveType : LookType.Hats;
    }

    public LookType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            TabButton(_type)?.Unselect();
            // The old grid must be hidden before _type changes, since CurrentScrollView is
            // computed from _type and would then point to the new grid.
            if (CurrentScrollView != null) CurrentScrollView.gameObject.SetActive(false);
            _type = value;
            TabButton(_type)?.Select();
            ShowShopProducts(_type);
        }
    }

    public WardrobeCharacterType CharacterType
    {
        get => _characterType;
        set
        {
            if (_characterType == value) return;
            // The same order matters here: IsGirl is part of the slot key, so the old grid can
            // only be found before _characterType changes. The tab stays the same, so its button
            // needs no update.
            if (CurrentScrollView != null) CurrentScrollView.gameObject.SetActive(false);
            _characterType = value;
            ShowCharacter();
            if (_type != LookType.None) ShowShopProducts(_type);
        }
    }

    /// <summary>
    /// Brings the models, the preview renderer and the switch button in line with _characterType,
    /// then dresses the shown model from the record. A missing reference skips only its own step.
    /// </summary>
    void ShowCharacter()
    {
        if (_uiPlayerCharacter != null) _uiPlayerCharacter.gameObject.SetActive(!IsGirl);
        if (_uiGirlCharacter != null) _uiGirlCharacter.gameObject.SetActive(IsGirl);
        var shown = IsGirl ? _uiGirlCharacter : _uiPlayerCharacter;
        if (_uiObjectRenderer != null && shown != null) _uiObjectRenderer.UIObject = shown.transform;
        // The button pictures the character a press would switch to: the boy while the girl is
        // shown, and the girl otherwise.
        if (_switchImage != null)
        {
            var sprite = IsGirl ? _boySprite : _girlSprite;
            if (sprite != null) _switchImage.sprite = sprite;
        }
        if (shown is ILookController look)
        {
            look.SetHat(IsGirl ? Record.CurrentLookHatGirl : Record.CurrentLookHat);
            look.SetSuit(IsGirl ? Record.CurrentLookSuitGirl : Record.CurrentLookSuit);
        }
    }

    // A preview character only poses: no physics, walking or home behaviour.
    static void PreparePreview(BaseCharacter? character)
    {
        // Dressing does not depend on the components disabled here: ShowCharacter and
        // ApplyShopItem call SetHat and SetSuit on the model directly.
        if (character == null) return;
        if (character.GetComponent<Engine.Physics.Rigidbody>() is { } body) body.isKinematic = true;
        foreach (var b in character.GetComponents<Behaviour>())
            if (b != null) b.enabled = false;
    }

    LookShopButton? TabButton(LookType type) => type switch { LookType.Hats => _hatsBtn, LookType.Suits => _suitsBtn, _ => null };

    public void Switch() => CharacterType = IsGirl ? WardrobeCharacterType.Player : WardrobeCharacterType.Girl;

    public void ShowHats() => Type = LookType.Hats;

    public void ShowSuits() => Type = LookType.Suits;

    public ScrollRect? CurrentScrollView => (_type, IsGirl) switch
    {
        (LookType.Hats, false) => _hatsScrollView,
        (LookType.Suits, false) => _suitsScrollView,
        (LookType.Hats, true) => _hatsScrollView_Girl,
        (LookType.Suits, true) => _suitsScrollView_Girl,
        _ => null,
    };

    public GridLayoutGroup? CurrentScrollContentGrid => (_type, IsGirl) switch
    {
        (LookType.Hats, false) => _hatsScrollContentGrid,
        (LookType.Suits, false) => _suitssScrollContentGrid,
        (LookType.Hats, true) => _hatsScrollContentGrid_Girl,
        (LookType.Suits, true) => _suitssScrollContentGrid_Girl,
        _ => null,
    };

    /// <summary>
    /// With no tab chosen the getter gives null and the setter drops the value, so _type has to be
    /// set before cells are built.
    /// </summary>
    public List<CollectionButton>? CurrentCoolectionItems
    {
        get => (_type, IsGirl) switch
        {
            (LookType.Hats, false) => _hatsItems,
            (LookType.Suits, false) => _suitsItems,
            (LookType.Hats, true) => _hatsItems_Girl,
            (LookType.Suits, true) => _suitsItems_Girl,
            _ => null,
        };
        set
        {
            switch (_type, IsGirl)
            {
                case (LookType.Hats, false): _hatsItems = value; break;
                case (LookType.Suits, false): _suitsItems = value; break;
                case (LookType.Hats, true): _hatsItems_Girl = value; break;
                case (LookType.Suits, true): _suitsItems_Girl = value; break;
            }
        }
    }

    public CollectionButton? CurrentClothSelected
    {
        get => (_type, IsGirl) switch
        {
            (LookType.Hats, false) => _hatSelected,
            (LookType.Suits, false) => _suitsSelected,
            (LookType.Hats, true) => _hatSelected_Girl,
            (LookType.Suits, true) => _suitsSelected_Girl,
            _ => null,
        };
        set
        {
            switch (_type, IsGirl)
            {
                case (LookType.Hats, false): _hatSelected = value; break;
                case (LookType.Suits, false): _suitsSelected = value; break;
                case (LookType.Hats, true): _hatSelected_Girl = value; break;
                case (LookType.Suits, true): _suitsSelected_Girl = value; break;
            }
        }
    }

    /// <summary>The catalogue to show: the girl's as configured, the hero's sorted by payment and unlock order.</summary>
    public List<GameSettings.CharacterLookItemSettings> CurrentLookItemSettings
    {
        get
        {
            var clothes = IsGirl ? Settings.GirlClothesSettingsList : Settings.CharacterClothesSettingsList;
            var list = _type == LookType.Hats ? clothes?.Hats : clothes?.Suits;
            if (IsGirl) return list?.ToList() ?? new();
            return SortedLookItemSettings(list, _type == LookType.Hats ? Record.PaidHatProducts : Record.PaidSuitProducts, Record.UnlockProducts);
        }
    }

    /// <summary>
    /// Puts the first catalogue item in front, then paid items, then unlocked ones, both in the
    /// order of their id lists, then the rest in catalogue order. With catalogue A, B, C, D, paid C
    /// and unlocked D, C the result is A, C, D, B: the second C is dropped because it is already
    /// in. Ids not found in this catalogue are skipped, which matters because the same unlocked
    /// list is passed for hats and suits.
    /// </summary>
    public static List<GameSettings.CharacterLookItemSettings> SortedLookItemSettings(List<GameSettings.CharacterLookItemSettings>? catalogue,
        IEnumerable<string> paid, IEnumerable<string> unlocked)
    {
        var result = new List<GameSettings.CharacterLookItemSettings>();
        if (catalogue == null || catalogue.Count == 0) return result;
        result.Add(catalogue[0]);
        foreach (var id in paid.Concat(unlocked))
        {
            var item = catalogue.FirstOrDefault(c => c != null && c.ID == id);
            if (item != null && !result.Contains(item)) result.Add(item);
        }
        foreach (var item in catalogue)
            if (item != null && !result.Contains(item)) result.Add(item);
        return result;
    }

    /// <summary>
    /// Expects _type to hold the given type already, because the view and the cells are looked up
    /// through the Current... properties. Cells are built before scrolling, since the scroll offset
    /// needs the selected cell and the content width.
    /// </summary>
    void ShowShopProducts(LookType type)
    {
        lastActiveType = type;
        var view = CurrentScrollView;
        if (view != null) view.gameObject.SetActive(true);
        if (CurrentCoolectionItems == null) BuildCells(view);
        ScrollToSelectedItem();
        // The badges are refreshed before the list is cleared, so the opened tab keeps its count
        // while it is viewed. With 3 new hats and 2 new suits, opening Hats shows 3 and 2; going
        // on to Suits shows 0 and 2.
        UpdateBadges();
        if (type == LookType.Suits) Record.NewUnlockSuitProducts.Clear();
        else if (type == LookType.Hats) Record.NewUnlockHatProducts.Clear();
    }

    void BuildCells(ScrollRect? view)
    {
        var list = new List<CollectionButton>();
        // Stored before the template check, so a missing template leaves an empty list instead of
        // a new build attempt at each showing.
        CurrentCoolectionItems = list;
        if (_lookShopItemTemplate == null) return;
        var parent = view != null && view.content != null ? view.content : transform;
        var worn = new[] { Record.CurrentLookHat, Record.CurrentLookSuit, Record.CurrentLookHatGirl, Record.CurrentLookSuitGirl };
        var anyUnlocked = false;
        var items = CurrentLookItemSettings;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var cell = Instantiate(_lookShopItemTemplate, parent);
            cell.gameObject.SetActive(true);
            list.Add(cell);
            cell.OnClick += OnClickShopItem;
            CollectionButtonState state;
            // The girl's items all count as paid. For the hero the worn check is made only on paid
            // items, so a worn item that is not paid for appears as unlocked or locked and does
            // not become the selected cell.
            if (Record.IsProductPaid(item.ID) || IsGirl)
            {
                state = CollectionButtonState.paid;
                if (worn.Contains(item.ID))
                {
                    state = CollectionButtonState.selected;
                    CurrentClothSelected = cell;
                }
            }
            else state = Record.IsProductUnlocked(item.ID) ? CollectionButtonState.unlocked : CollectionButtonState.locked;
            anyUnlocked |= state == CollectionButtonState.unlocked;
            cell.UpdateLookButton(i, item, state);
        }
        // Reported at most once per built slot, and only for the hero, since the girl's cells are
        // never in the unlocked state.
        if (anyUnlocked) AdsHelper.TrackRewardedVideoState(CollectionPriceButton.Placement);
        // The layout is computed now instead of later, because ScrollToSelectedItem reads the
        // content's width right after this method returns.
        if (parent is RectTransform rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    /// <summary>The cell before the selected one at the left edge; never scrolled past the content's end.</summary>
    public void ScrollToSelectedItem()
    {
        var view = CurrentScrollView;
        var content = view != null ? view.content : null;
        if (content == null) return;
        var selected = CurrentClothSelected;
        if (selected == null)
        {
            var p = content.position;
            content.position = new Vector3(0f, p.Y, p.Z);
            return;
        }
        // One step of the grid is a cell plus its gap. Without a grid the step is 0, which gives
        // offset 0, the start of the list.
        var cellWidth = CurrentScrollContentGrid != null ? CurrentScrollContentGrid.cellSize.X + CurrentScrollContentGrid.spacing.X : 0f;
        var viewWidth = view!.viewport.rect.width;
        // The offset is negated because the content moves left to reveal later cells. With a step
        // of 100, content 1000 and view 400, index 5 gives 400, index 9 gives 800 cut to 600, and
        // index 0 gives -100 raised to 0. For content narrower than the view the upper limit
        // becomes 0, as Math.Clamp throws when its maximum is below its minimum.
        content.anchoredPosition = new Vector2(-ScrollOffset(cellWidth, selected.Index, content.rect.width, viewWidth), content.anchoredPosition.Y);
    }

    /// <summary>The scroll offset of a selected cell, clamped to the content width minus the view width.</summary>
    public static float ScrollOffset(float cellWidth, int index, float contentWidth, float viewWidth) =>
        Math.Clamp(cellWidth * (index - 1), 0f, Math.Max(0f, contentWidth - viewWidth));

    public void OnClickShopItem(CollectionButton cell, string id)
    {
        // A click on the cell already selected changes nothing, so the record is not rewritten and
        // the hearts do not play again.
        if (ReferenceEquals(CurrentClothSelected, cell)) return;
        if (CurrentClothSelected != null) CurrentClothSelected.Unselect();
        CurrentClothSelected = cell;
        ApplyShopItem(_type, id);
    }

    /// <summary>
    /// Saves the id for the active character first and then dresses the preview. Any type other
    /// than Suits or Hats is ignored.
    /// </summary>
    public void ApplyShopItem(LookType type, string id)
    {
        if (type == LookType.Suits)
        {
            if (IsGirl) { Record.CurrentLookSuitGirl = id; PlayHearts(); }
            else Record.CurrentLookSuit = id;
            CurrentPlayerCharacter?.SetSuit(id);
        }
        else if (type == LookType.Hats)
        {
            if (IsGirl) { Record.CurrentLookHatGirl = id; PlayHearts(); }
            else Record.CurrentLookHat = id;
            CurrentPlayerCharacter?.SetHat(id);
        }
    }

    void PlayHearts()
    {
        if (_heartParticle != null && CheatMenu.DebugUIAnnouncer) _heartParticle.Play();
    }

    public void UpdateBadges()
    {
        if (_hatsBtn != null && _hatsBtn.Badge != null) _hatsBtn.Badge.Counter = Record.NewUnlockHatProducts.Count;
        if (_suitsBtn != null && _suitsBtn.Badge != null) _suitsBtn.Badge.Counter = Record.NewUnlockSuitProducts.Count;
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args) => Close();

    protected override void Close()
    {
        // The back button and the back key both end here; the flag makes a second call do nothing,
        // so one screen raises the event from here only once.
        if (_closed) return;
        _closed = true;
        WardrobeWasClosed?.Invoke();
        base.Close();
    }
}

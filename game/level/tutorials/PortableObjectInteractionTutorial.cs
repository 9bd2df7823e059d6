/*
 * Keeps a HUD hand element placed over the object this component sits on. SetActive creates and
 * shows the element through the HUD's handler, or hides it again, and Update moves it along with
 * the object while active. Both reach the handler through one lookup and name the element by the
 * object's instance ID.
 */
using Engine;

/// <summary>The bouncing interaction hand over an object to take, added to the object by a tutorial.</summary>
public sealed class PortableObjectInteractionTutorial : Behaviour
{
    int? _id;
    InteractionElementsHandler? _interactionElementsHandler;
    readonly InteractionSettings _interactionSettings = new();
    bool _isActive;
    /// <summary>
    /// Marks the lookup as done, because a null result is remembered too and is not looked up
    /// again.
    /// </summary>
    bool _handlerRead;

    public int ID => _id ??= gameObject.GetInstanceID();
    public bool IsActive => _isActive;

    InteractionElementsHandler? Handler
    {
        get
        {
            if (!_handlerRead)
            {
                _handlerRead = true;
                var hud = HUDManager.Instance;
                _interactionElementsHandler = hud != null ? hud.InteractionElementsHandler as InteractionElementsHandler : null;
            }
            return _interactionElementsHandler != null ? _interactionElementsHandler : null;
        }
    }

    public void SetActive(bool active)
    {
        // Set before the handler check, so IsActive reflects the last request even without a HUD.
        _isActive = active;
        var handler = Handler;
        if (handler == null) return;
        if (active)
        {
            handler.CreateElement(ID, _interactionSettings);
            handler.SetElementBouncingActive(ID, true);
            handler.ShowElement(ID, true);
            handler.SetInteractionElementPosition(ID, transform.position);
        }
        else
        {
            handler.SetElementBouncingActive(ID, false);
            handler.HideElement(ID, true);
        }
    }

    protected override void Update()
    {
        if (_isActive && Handler is { } handler) handler.SetInteractionElementPosition(ID, transform.position);
    }
}

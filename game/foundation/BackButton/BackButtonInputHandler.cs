using Engine;
using Engine.UI;

namespace Brantor;

/// <summary>Turns the back key (Escape) into presses of the back-key stack while touch input is on.</summary>
public sealed class BackButtonInputHandler : Behaviour
{
    public EventSystem? _eventSystem;

    bool TouchEnabled => _eventSystem == null || (_eventSystem.gameObject.activeInHierarchy && _eventSystem.enabled);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && TouchEnabled)
            BackButtonStack.Instance.PropagateBackButtonPressed();
    }
}

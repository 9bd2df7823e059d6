/*
 * Connects the object to what the player sees and hears: the take ring, the hint arrow and the
 * fall sound. Start sets up the feedback component and then waits to show a delayed hint. Take and
 * Drop reach this code through OnTakenBy and OnDroppedFree, which pass the change on to the
 * feedback. Collisions either play the floor sound or reset the body's collision mode.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;

public partial class PortableObject
{
    [NonSerialized] PortableObjectInteractionFeedback? _interactionFeedback;
    [NonSerialized] float _wokeAt;

    /// <summary>Collisions this soon after the level loaded make no sound.</summary>
    const float QuietCollisionTime = 1f;

    public PortableObjectInteractionFeedback? InteractionFeedback => _interactionFeedback != null ? _interactionFeedback : null;

    /// <summary>Taken without holding the touch: its own flag, else the level quest's answer.</summary>
    public bool AutoTake
    {
        get
        {
            if (_autoTake) return true;
            var quest = QuestTrigger.Current;
            return quest != null && quest.IsAutotakeObject(this);
        }
    }

    /// <summary>Gives the feedback fresh settings whose auto-take follows <see cref="AutoTake"/>.</summary>
    public void UpdateInteractionFeedback()
    {
        if (_interactionFeedback == null)
            _interactionFeedback = GetComponent<PortableObjectInteractionFeedback>() ?? gameObject.AddComponent<PortableObjectInteractionFeedback>();
        var settings = new InteractionSettings();
        settings.SetIsAutoTake(AutoTake);
        _interactionFeedback!.ForceSetInteractionSettings(settings);
        _interactionFeedback.Initialize(_meshFilter);
    }

    public void Interact(bool interact, Material? material)
    {
        if (InteractionFeedback != null) _interactionFeedback!.Interact(interact, material);
    }

    protected override void Start()
    {
        _wokeAt = Time.time;
        StartCoroutine(StartRoutine());
    }

    System.Collections.IEnumerator StartRoutine()
    {
        UpdateInteractionFeedback();
        yield return new WaitForSeconds(_delayedHintTime);
        // Both conditions are read after the wait, so a hero who takes the object at 3 of the
        // default 5 seconds gets no arrow.
        if (!IsHintArrowShown && _showDelayedHint) ShowHintArrow();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // An object started at time 10 ignores collisions until 11, including the mode switch
        // below.
        if (Time.time - LevelStartTime < QuietCollisionTime) return;
        var other = collision.gameObject;
        if (other != null && other.tag == "Floor")
        {
            if (SoundPlayer.Instance != null) SoundPlayer.Instance.ObjectFalls();
            return;
        }
        // Reached only by hits on something not tagged Floor; a floor hit leaves the collision
        // mode as it is.
        if (_rigidbody != null && _rigidbody.collisionDetectionMode != CollisionDetectionMode.Discrete)
            _rigidbody.collisionDetectionMode = CollisionDetectionMode.Discrete;
    }

    /// <summary>When the object's level scene loaded: the object's own start time stands in for it.</summary>
    float LevelStartTime => _wokeAt;

    partial void OnTakenBy(PortableObjectReciever reciever)
    {
        // Other receivers leave the arrow and the pending hint alone, while the feedback below is
        // switched off for whoever takes the object.
        if (reciever is PlayerCharacter)
        {
            _showDelayedHint = false;
            HideHintArrow();
        }
        if (InteractionFeedback != null) _interactionFeedback!.Take();
    }

    partial void OnDroppedFree()
    {
        if (InteractionFeedback != null) _interactionFeedback!.Drop();
    }
}

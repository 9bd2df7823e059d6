/*
 * Turns events around a guest into visible reactions. ShowReaction picks an emoji and, for some
 * causes, a random animation from the pools below, which are split by cause and by standing or
 * sitting. OnCollisionEnter handles contact with the hero: a carried extinguisher makes the guest
 * flee through OnEscapeFromCharacter, and other contact leads to GoReaction. Those walks are run
 * by Go, which also sets the body animation, so reactions that come with a walk show only the
 * emoji here.
 */
using Engine;
using Engine.Physics;

public partial class NPC
{
    /// <summary>
    /// Drawn from at random by SetPositiveReactionAnimation. The pools must not be empty, as a
    /// random pick needs at least one entry.
    /// </summary>
    static readonly List<FullBodyAnimationType> _positiveStandingReactionAnimations = new()
    {
        FullBodyAnimationType.Action_Win_01, FullBodyAnimationType.Action_Win_02, FullBodyAnimationType.Action_Win_03,
        FullBodyAnimationType.Action_Win_04,
    };

    static readonly List<FullBodyAnimationType> _positiveSittingReactionAnimations = new()
    {
        FullBodyAnimationType.Action_Sit_Win_01, FullBodyAnimationType.Action_Sit_Win_02, FullBodyAnimationType.Action_Sit_Win_03,
    };

    /// <summary>
    /// The water and destruction pools are chosen in SetNegativeAnimation by cause and by whether
    /// the guest has a seat.
    /// </summary>
    static readonly List<ReactionAnimationType> _negativeWaterStandingReactionAnimations = new()
    {
        ReactionAnimationType.Reaction_React_01, ReactionAnimationType.Reaction_React_02, ReactionAnimationType.Reaction_React_03,
        ReactionAnimationType.Reaction_React_04, ReactionAnimationType.Reaction_React_05,
    };

    static readonly List<ReactionAnimationType> _negativeWaterSittingReactionAnimations = new()
    {
        ReactionAnimationType.Reaction_Sit_React_01, ReactionAnimationType.Reaction_Sit_React_02,
        ReactionAnimationType.Reaction_Sit_React_03, ReactionAnimationType.Reaction_Sit_React_04,
    };

    static readonly List<ReactionAnimationType> _negativeDestructionStandingReactionAnimations = new()
    {
        ReactionAnimationType.Reaction_Flinch_01, ReactionAnimationType.Reaction_Flinch_02, ReactionAnimationType.Reaction_Flinch_03,
    };

    static readonly List<ReactionAnimationType> _negativeDestructionSittingReactionAnimations = new()
    {
        ReactionAnimationType.Reaction_Sit_Dodge_01, ReactionAnimationType.Reaction_Sit_Dodge_02, ReactionAnimationType.Reaction_Sit_Dodge_03,
    };

    /// <summary>
    /// These properties expose the lists themselves as read-only views, not copies.
    /// </summary>
    public static IReadOnlyList<FullBodyAnimationType> PositiveStandingReactionAnimations => _positiveStandingReactionAnimations;
    public static IReadOnlyList<FullBodyAnimationType> PositiveSittingReactionAnimations => _positiveSittingReactionAnimations;
    public static IReadOnlyList<ReactionAnimationType> NegativeWaterStandingReactionAnimations => _negativeWaterStandingReactionAnimations;
    public static IReadOnlyList<ReactionAnimationType> NegativeWaterSittingReactionAnimations => _negativeWaterSittingReactionAnimations;
    public static IReadOnlyList<ReactionAnimationType> NegativeDestructionStandingReactionAnimations => _negativeDestructionStandingReactionAnimations;
    public static IReadOnlyList<ReactionAnimationType> NegativeDestructionSittingReactionAnimations => _negativeDestructionSittingReactionAnimations;

    /// <summary>Plays one reaction: an animation when the cause has one, and an emoji over the visible model.</summary>
    public virtual void ShowReaction(Reaction reaction, NPCReactionController.ReactionType reactionType)
    {
        int emoji;
        if (reaction == Reaction.Positive)
        {
            SetPositiveReactionAnimation();
            // Emoji 0 stands in when the guest has no positive emoji of its own.
            emoji = _positiveEmoji.Count > 0 ? Helpers.GetRandom(_positiveEmoji) : 0;
        }
        else
        {
            switch (reactionType)
            {
                case NPCReactionController.ReactionType.Water:
                    SetNegativeAnimation(reactionType);
                    emoji = 3;
                    break;
                case NPCReactionController.ReactionType.Destruction:
                    SetNegativeAnimation(reactionType);
                    emoji = 4;
                    break;
                // Collision and fire set no animation and don't turn the guest: the callers start
                // a walk right afterwards, which sets its own animation and heading.
                case NPCReactionController.ReactionType.Collision:
                    emoji = 5;
                    break;
                case NPCReactionController.ReactionType.Fire:
                    emoji = 4;
                    break;
                default:
                    SetNegativeAnimation(reactionType);
                    // The upper bound is exclusive, so this gives 3, 4, 5 or 6. For such a cause
                    // SetNegativeAnimation has no pool and only turns a standing guest.
                    emoji = Helpers.Random.Next(3, 7);
                    break;
            }
        }
        var anchor = AnimatorTransform ?? transform;
        ObjectReaction.Create(emoji, anchor);
    }

    /// <summary>The win animation: standing while the guest's object is active, seated otherwise.</summary>
    public virtual void SetPositiveReactionAnimation()
    {
        // Sitting is read here from the object being inactive, while SetNegativeAnimation reads it
        // from SitPlace. A change to how guests sit has to keep both tests true.
        var pool = gameObject.activeInHierarchy ? _positiveStandingReactionAnimations : _positiveSittingReactionAnimations;
        SetFullBodyAnimation(Helpers.GetRandom(pool));
    }

    /// <summary>A seated guest does not turn; a standing one faces the hero first.</summary>
    void SetNegativeAnimation(NPCReactionController.ReactionType reactionType)
    {
        bool seated = SitPlace != null;
        if (!seated)
        {
            // Without a joystick or a current player the guest keeps its facing and still plays
            // the animation.
            var hero = Joystick.Instance is { } joystick ? joystick.CurrentPlayer : null;
            if (hero != null) LookAtFlat(hero.transform.position);
        }
        List<ReactionAnimationType>? pool = reactionType switch
        {
            NPCReactionController.ReactionType.Water => seated ? _negativeWaterSittingReactionAnimations : _negativeWaterStandingReactionAnimations,
            NPCReactionController.ReactionType.Destruction => seated ? _negativeDestructionSittingReactionAnimations : _negativeDestructionStandingReactionAnimations,
            _ => null,
        };
        if (pool != null) SetReactionAnimation(Helpers.GetRandom(pool));
    }

    /// <summary>Turns about the vertical to face a point (a point at the same spot leaves the facing).</summary>
    void LookAtFlat(Vector3 point)
    {
        var d = point - transform.position;
        // Dropping the height keeps the guest upright when the point lies higher or lower.
        d.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return;
        var rotation = QuaternionUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
        var body = CharacterRigidbody;
        // With a rigidbody the turn is set on the body, so that physics and the visible object
        // agree.
        if (body != null) body.rotation = rotation;
        else transform.rotation = rotation;
    }

    /// <summary>The bump reaction: emoji 5 and a 3-unit walk in a random direction.</summary>
    public virtual void GoReaction()
    {
        // The order matters little for the emoji but Go has to come last, as it stops any running
        // walk, without its callback, and starts the bump walk in its place.
        ShowReaction(Reaction.Negative, NPCReactionController.ReactionType.Collision);
        Go(1f, 3f, FullBodyAnimationType.Normal, null);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = collision.rigidbody;
        // Only a rigidbody whose object is tagged Player counts; furniture, other guests and
        // static colliders are ignored.
        if (body == null || !body.gameObject.CompareTag("Player")) return;
        // A guest set to drop things on contact does so before either reaction, whatever the hero
        // holds.
        if (_dropObjectOnCollision)
        {
            DropPortableObject();
            SetStandUpAnimation();
        }
        var hero = body.GetComponent<PlayerCharacter>();
        var held = hero != null ? hero.TakenObject : null;
        if (hero != null && held is FireExtinguisher)
        {
            OnEscapeFromCharacter(hero);
            var own = CharacterRigidbody;
            // Read before the body is made dynamic below, so that ImScared listeners learn the
            // state it had until now.
            bool wasKinematic = own != null && own.isKinematic;
            ImScared?.Invoke(wasKinematic);
            if (own != null) own.isKinematic = false;
            // Leaving here keeps the bump reaction from replacing the flight just started, since
            // its Go would stop that walk.
            return;
        }
        var mine = CharacterRigidbody;
        // A guest without a body, or with a kinematic one, is not pushed into a walk by a bump.
        if (mine != null && !mine.isKinematic) GoReaction();
    }
}

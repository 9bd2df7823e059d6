/*
 * Turns pose values into animator trigger hashes for characters. Initialize has to run first: it
 * hashes each trigger name into a static property, then walks the three pose enums, builds a
 * trigger name from each value and stores the hash in that family's map. After that the Convert
 * overloads are plain lookups with the family's normal pose as fallback, and IsTopAnimation tells
 * whether a hash is in the upper-body map. The table is static and shared by all characters.
 * Before Initialize the maps are empty and the properties are 0, so Convert returns 0.
 */
using Engine.Animation;

public partial class BaseCharacter
{
    /// <summary>
    /// The trigger hashes of the character animation model, hashed once per process, and the maps from each pose
    /// family to its triggers.
    /// </summary>
    public static class Animation
    {
        /// <summary>
        /// Nothing in this class sets it back to false, so the table is built at most once in a
        /// process.
        /// </summary>
        static bool _initialized;

        /// <summary>
        /// Filled from the enum's own values, so a new enum member gets an entry without an edit
        /// here. The entry is of use only if the animator has a trigger with the derived name.
        /// </summary>
        static readonly Dictionary<FullBodyAnimationType, int> _fullBodyAnimationTypes = new();
        static readonly Dictionary<TopAnimationType, int> _topAnimationTypes = new();
        /// <summary>
        /// The families need separate maps because the same word leads to different triggers:
        /// Normal becomes Reaction_Normal here, Action_Top_Normal for the upper body and
        /// Action_Normal for the full body.
        /// </summary>
        static readonly Dictionary<ReactionAnimationType, int> _reactionAnimationTypes = new();

        /// <summary>The trigger names in the order they are hashed; the upper-body triggers are the first eight.</summary>
        public static readonly IReadOnlyList<string> TriggerNames = new[]
        {
            "Action_Top_Normal", "Action_Top_Cleaning", "Action_Top_Carry", "Action_Top_Holding_OneHand",
            "Action_Top_Clipboard_1", "Action_Top_Mobile_Clipboard", "Action_Top_Mobile_Clipboard_Main", "Action_Top_Hands_Up",
            "Action_Normal", "Action_Gesture_Happy", "Action_Gesture_Sad", "Action_Sitting_Idle_1",
            "Action_Sitting_Idle_Passive", "Action_Sitting_Idle_Talking", "Action_Sitting_Typing", "Action_Slipping_Cor",
            "Action_Standing_Holding_OneHand", "Action_Standing_Idle_Clipboard_1", "Action_Standing_Idle_Main", "Action_Standing_Idle_Mobile_Clipboard",
            "Action_Standing_Idle_Mobile_Clipboard_Main", "Action_Standing_Idle_Passive", "Action_Standing_Idle_Stretching", "Action_Standing_Idle_Talking",
            "Action_Dance_01", "Action_Dance_02", "Action_Dance_03", "Action_Dance_04",
            "Action_Dance_05", "Action_Dance_06", "Action_Dance_07", "Action_Dance_08",
            "Action_Dance_09", "Action_Win_01", "Action_Win_02", "Action_Win_03",
            "Action_Win_04", "Action_Sit_Win_01", "Action_Sit_Win_02", "Action_Sit_Win_03",
            "Action_Sit_Forward", "Action_Sit_Idle", "Action_Sit_Reflect", "Action_Sit_Relax",
            "Action_Sit_Swing_Legs", "Action_Run", "Action_Desire_To_Pee", "Reaction_Normal",
            "Reaction_Flinch_01", "Reaction_Flinch_02", "Reaction_Flinch_03", "Reaction_Flinch_04",
            "Reaction_React_01", "Reaction_React_02", "Reaction_React_03", "Reaction_React_04",
            "Reaction_React_05", "Reaction_Sit_Dodge_01", "Reaction_Sit_Dodge_02", "Reaction_Sit_Dodge_03",
            "Reaction_Sit_React_01", "Reaction_Sit_React_02", "Reaction_Sit_React_03", "Reaction_Sit_React_04",
            "Girl_Happy", "Girl_Standing_01", "Girl_Standing_02", "Girl_Blow_Kiss",
            "Girl_Clapping", "Girl_Dance_01", "Girl_Dance_02", "Girl_Thinking",
            "Action_Girl_Dance_01", "Action_Girl_Dance_02", "Action_Hero_Win_01", "Action_Hero_Win_02",
            "Action_Hero_Win_03", "Action_Hero_Win_04", "Hero_Reaction_Win_01", "Hero_Reaction_Win_02",
            "Hero_Reaction_Win_03", "Hero_Reaction_Win_04", "Reaction_Angry_Cop", "Reaction_Sit_Eating",
        };

        const int TopTriggerCount = 8;

        /// <summary>
        /// Turns true at the start of Initialize, before the hashes are filled in.
        /// </summary>
        public static bool IsInitialized => _initialized;
        /// <summary>
        /// This and the next two return the live dictionaries, not copies, so a reference fetched
        /// before Initialize shows the entries afterwards.
        /// </summary>
        public static IReadOnlyDictionary<FullBodyAnimationType, int> FullBodyAnimationTypes => _fullBodyAnimationTypes;
        public static IReadOnlyDictionary<TopAnimationType, int> TopAnimationTypes => _topAnimationTypes;
        public static IReadOnlyDictionary<ReactionAnimationType, int> ReactionAnimationTypes => _reactionAnimationTypes;

        /// <summary>
        /// Also the result of Convert for an upper-body value that has no entry. The maps hold
        /// their own numbers, so assigning one of these properties later does not change any map.
        /// </summary>
        public static int Action_Top_Normal { get; set; }
        public static int Action_Top_Cleaning { get; set; }
        public static int Action_Top_Carry { get; set; }
        public static int Action_Top_Holding_OneHand { get; set; }
        public static int Action_Top_Clipboard_1 { get; set; }
        /// <summary>
        /// Whole names are hashed, so sharing a beginning with the next trigger does not relate the
        /// two numbers.
        /// </summary>
        public static int Action_Top_Mobile_Clipboard { get; set; }
        public static int Action_Top_Mobile_Clipboard_Main { get; set; }
        public static int Action_Top_Hands_Up { get; set; }
        /// <summary>
        /// Also the result of Convert for a full-body value that has no entry.
        /// </summary>
        public static int Action_Normal { get; set; }
        public static int Action_Gesture_Happy { get; set; }
        public static int Action_Gesture_Sad { get; set; }
        /// <summary>
        /// Sitting_ and the Sit_ used further down are different texts and so different triggers: a
        /// full-body value named Sitting_Idle_1 leads here, while one named Sit_Idle leads to
        /// Action_Sit_Idle.
        /// </summary>
        public static int Action_Sitting_Idle_1 { get; set; }
        public static int Action_Sitting_Idle_Passive { get; set; }
        public static int Action_Sitting_Idle_Talking { get; set; }
        public static int Action_Sitting_Typing { get; set; }
        public static int Action_Slipping_Cor { get; set; }
        /// <summary>
        /// Not the same trigger as Action_Top_Holding_OneHand. The upper-body map is built only
        /// from names beginning with Action_Top_, so this one is not meant to pass IsTopAnimation.
        /// </summary>
        public static int Action_Standing_Holding_OneHand { get; set; }
        public static int Action_Standing_Idle_Clipboard_1 { get; set; }
        public static int Action_Standing_Idle_Main { get; set; }
        public static int Action_Standing_Idle_Mobile_Clipboard { get; set; }
        public static int Action_Standing_Idle_Mobile_Clipboard_Main { get; set; }
        public static int Action_Standing_Idle_Passive { get; set; }
        public static int Action_Standing_Idle_Stretching { get; set; }
        public static int Action_Standing_Idle_Talking { get; set; }
        /// <summary>
        /// The leading zero is part of the hashed text: a full-body value named Dance_01 leads
        /// here, one named Dance_1 would not.
        /// </summary>
        public static int Action_Dance_01 { get; set; }
        public static int Action_Dance_02 { get; set; }
        public static int Action_Dance_03 { get; set; }
        public static int Action_Dance_04 { get; set; }
        public static int Action_Dance_05 { get; set; }
        public static int Action_Dance_06 { get; set; }
        public static int Action_Dance_07 { get; set; }
        public static int Action_Dance_08 { get; set; }
        public static int Action_Dance_09 { get; set; }
        public static int Action_Win_01 { get; set; }
        public static int Action_Win_02 { get; set; }
        public static int Action_Win_03 { get; set; }
        public static int Action_Win_04 { get; set; }
        public static int Action_Sit_Win_01 { get; set; }
        public static int Action_Sit_Win_02 { get; set; }
        public static int Action_Sit_Win_03 { get; set; }
        public static int Action_Sit_Forward { get; set; }
        public static int Action_Sit_Idle { get; set; }
        public static int Action_Sit_Reflect { get; set; }
        public static int Action_Sit_Relax { get; set; }
        public static int Action_Sit_Swing_Legs { get; set; }
        public static int Action_Run { get; set; }
        public static int Action_Desire_To_Pee { get; set; }
        /// <summary>
        /// Also the result of Convert for a reaction value that has no entry.
        /// </summary>
        public static int Reaction_Normal { get; set; }
        /// <summary>
        /// ReactionTrigger adds no prefix, so a reaction value has to carry the full name
        /// Reaction_Flinch_01 to lead here; Flinch_01 alone would be hashed as it stands and give
        /// another number.
        /// </summary>
        public static int Reaction_Flinch_01 { get; set; }
        public static int Reaction_Flinch_02 { get; set; }
        public static int Reaction_Flinch_03 { get; set; }
        public static int Reaction_Flinch_04 { get; set; }
        public static int Reaction_React_01 { get; set; }
        public static int Reaction_React_02 { get; set; }
        public static int Reaction_React_03 { get; set; }
        public static int Reaction_React_04 { get; set; }
        public static int Reaction_React_05 { get; set; }
        public static int Reaction_Sit_Dodge_01 { get; set; }
        public static int Reaction_Sit_Dodge_02 { get; set; }
        public static int Reaction_Sit_Dodge_03 { get; set; }
        public static int Reaction_Sit_React_01 { get; set; }
        public static int Reaction_Sit_React_02 { get; set; }
        public static int Reaction_Sit_React_03 { get; set; }
        public static int Reaction_Sit_React_04 { get; set; }
        /// <summary>
        /// These names lack the Action_ prefix, and FullBodyTrigger leaves a value that starts with
        /// Girl_ unchanged so that it still matches.
        /// </summary>
        public static int Girl_Happy { get; set; }
        public static int Girl_Standing_01 { get; set; }
        public static int Girl_Standing_02 { get; set; }
        public static int Girl_Blow_Kiss { get; set; }
        public static int Girl_Clapping { get; set; }
        public static int Girl_Dance_01 { get; set; }
        public static int Girl_Dance_02 { get; set; }
        public static int Girl_Thinking { get; set; }
        /// <summary>
        /// Separate from Girl_Dance_01. A full-body value leads here only if its own name is
        /// Action_Girl_Dance_01, because Girl_Dance_01 passes through without a prefix.
        /// </summary>
        public static int Action_Girl_Dance_01 { get; set; }
        public static int Action_Girl_Dance_02 { get; set; }
        /// <summary>
        /// A full-body value named Hero_Win_01 starts with neither Action_ nor Girl_, so it gets
        /// the prefix and leads here.
        /// </summary>
        public static int Action_Hero_Win_01 { get; set; }
        public static int Action_Hero_Win_02 { get; set; }
        public static int Action_Hero_Win_03 { get; set; }
        public static int Action_Hero_Win_04 { get; set; }
        /// <summary>
        /// The word Reaction sits in the middle of the name, so a plain prefix cannot produce it;
        /// ReactionTrigger has a case of its own for this group.
        /// </summary>
        public static int Hero_Reaction_Win_01 { get; set; }
        public static int Hero_Reaction_Win_02 { get; set; }
        public static int Hero_Reaction_Win_03 { get; set; }
        public static int Hero_Reaction_Win_04 { get; set; }
        public static int Reaction_Angry_Cop { get; set; }
        public static int Reaction_Sit_Eating { get; set; }

        /// <summary>Builds the table; only the first call in the process does anything.</summary>
        public static void Initialize()
        {
            // Later calls return here, so callers may call Initialize whenever they need the table
            // without checking IsInitialized.
            if (_initialized) return;
            _initialized = true;
            // The names are written out again instead of being read from TriggerNames, so a new
            // trigger takes three edits: the list, a property and an assignment. Each literal has
            // to equal the trigger's name exactly; a misspelled one still compiles and gives a
            // number that belongs to no trigger.
            Action_Top_Normal = Animator.StringToHash("Action_Top_Normal");
            Action_Top_Cleaning = Animator.StringToHash("Action_Top_Cleaning");
            Action_Top_Carry = Animator.StringToHash("Action_Top_Carry");
            Action_Top_Holding_OneHand = Animator.StringToHash("Action_Top_Holding_OneHand");
            Action_Top_Clipboard_1 = Animator.StringToHash("Action_Top_Clipboard_1");
            Action_Top_Mobile_Clipboard = Animator.StringToHash("Action_Top_Mobile_Clipboard");
            Action_Top_Mobile_Clipboard_Main = Animator.StringToHash("Action_Top_Mobile_Clipboard_Main");
            Action_Top_Hands_Up = Animator.StringToHash("Action_Top_Hands_Up");
            // The assignments do not depend on one another; their order only follows TriggerNames,
            // which makes the two easy to compare.
            Action_Normal = Animator.StringToHash("Action_Normal");
            Action_Gesture_Happy = Animator.StringToHash("Action_Gesture_Happy");
            Action_Gesture_Sad = Animator.StringToHash("Action_Gesture_Sad");
            Action_Sitting_Idle_1 = Animator.StringToHash("Action_Sitting_Idle_1");
            Action_Sitting_Idle_Passive = Animator.StringToHash("Action_Sitting_Idle_Passive");
            Action_Sitting_Idle_Talking = Animator.StringToHash("Action_Sitting_Idle_Talking");
            Action_Sitting_Typing = Animator.StringToHash("Action_Sitting_Typing");
            Action_Slipping_Cor = Animator.StringToHash("Action_Slipping_Cor");
            Action_Standing_Holding_OneHand = Animator.StringToHash("Action_Standing_Holding_OneHand");
            Action_Standing_Idle_Clipboard_1 = Animator.StringToHash("Action_Standing_Idle_Clipboard_1");
            Action_Standing_Idle_Main = Animator.StringToHash("Action_Standing_Idle_Main");
            Action_Standing_Idle_Mobile_Clipboard = Animator.StringToHash("Action_Standing_Idle_Mobile_Clipboard");
            Action_Standing_Idle_Mobile_Clipboard_Main = Animator.StringToHash("Action_Standing_Idle_Mobile_Clipboard_Main");
            Action_Standing_Idle_Passive = Animator.StringToHash("Action_Standing_Idle_Passive");
            Action_Standing_Idle_Stretching = Animator.StringToHash("Action_Standing_Idle_Stretching");
            Action_Standing_Idle_Talking = Animator.StringToHash("Action_Standing_Idle_Talking");
            Action_Dance_01 = Animator.StringToHash("Action_Dance_01");
            Action_Dance_02 = Animator.StringToHash("Action_Dance_02");
            Action_Dance_03 = Animator.StringToHash("Action_Dance_03");
            Action_Dance_04 = Animator.StringToHash("Action_Dance_04");
            Action_Dance_05 = Animator.StringToHash("Action_Dance_05");
            Action_Dance_06 = Animator.StringToHash("Action_Dance_06");
            Action_Dance_07 = Animator.StringToHash("Action_Dance_07");
            Action_Dance_08 = Animator.StringToHash("Action_Dance_08");
            Action_Dance_09 = Animator.StringToHash("Action_Dance_09");
            Action_Win_01 = Animator.StringToHash("Action_Win_01");
            Action_Win_02 = Animator.StringToHash("Action_Win_02");
            Action_Win_03 = Animator.StringToHash("Action_Win_03");
            Action_Win_04 = Animator.StringToHash("Action_Win_04");
            Action_Sit_Win_01 = Animator.StringToHash("Action_Sit_Win_01");
            Action_Sit_Win_02 = Animator.StringToHash("Action_Sit_Win_02");
            Action_Sit_Win_03 = Animator.StringToHash("Action_Sit_Win_03");
            Action_Sit_Forward = Animator.StringToHash("Action_Sit_Forward");
            Action_Sit_Idle = Animator.StringToHash("Action_Sit_Idle");
            Action_Sit_Reflect = Animator.StringToHash("Action_Sit_Reflect");
            Action_Sit_Relax = Animator.StringToHash("Action_Sit_Relax");
            Action_Sit_Swing_Legs = Animator.StringToHash("Action_Sit_Swing_Legs");
            Action_Run = Animator.StringToHash("Action_Run");
            Action_Desire_To_Pee = Animator.StringToHash("Action_Desire_To_Pee");
            Reaction_Normal = Animator.StringToHash("Reaction_Normal");
            Reaction_Flinch_01 = Animator.StringToHash("Reaction_Flinch_01");
            Reaction_Flinch_02 = Animator.StringToHash("Reaction_Flinch_02");
            Reaction_Flinch_03 = Animator.StringToHash("Reaction_Flinch_03");
            Reaction_Flinch_04 = Animator.StringToHash("Reaction_Flinch_04");
            Reaction_React_01 = Animator.StringToHash("Reaction_React_01");
            Reaction_React_02 = Animator.StringToHash("Reaction_React_02");
            Reaction_React_03 = Animator.StringToHash("Reaction_React_03");
            Reaction_React_04 = Animator.StringToHash("Reaction_React_04");
            Reaction_React_05 = Animator.StringToHash("Reaction_React_05");
            Reaction_Sit_Dodge_01 = Animator.StringToHash("Reaction_Sit_Dodge_01");
            Reaction_Sit_Dodge_02 = Animator.StringToHash("Reaction_Sit_Dodge_02");
            Reaction_Sit_Dodge_03 = Animator.StringToHash("Reaction_Sit_Dodge_03");
            Reaction_Sit_React_01 = Animator.StringToHash("Reaction_Sit_React_01");
            Reaction_Sit_React_02 = Animator.StringToHash("Reaction_Sit_React_02");
            Reaction_Sit_React_03 = Animator.StringToHash("Reaction_Sit_React_03");
            Reaction_Sit_React_04 = Animator.StringToHash("Reaction_Sit_React_04");
            Girl_Happy = Animator.StringToHash("Girl_Happy");
            Girl_Standing_01 = Animator.StringToHash("Girl_Standing_01");
            Girl_Standing_02 = Animator.StringToHash("Girl_Standing_02");
            Girl_Blow_Kiss = Animator.StringToHash("Girl_Blow_Kiss");
            Girl_Clapping = Animator.StringToHash("Girl_Clapping");
            Girl_Dance_01 = Animator.StringToHash("Girl_Dance_01");
            Girl_Dance_02 = Animator.StringToHash("Girl_Dance_02");
            Girl_Thinking = Animator.StringToHash("Girl_Thinking");
            Action_Girl_Dance_01 = Animator.StringToHash("Action_Girl_Dance_01");
            Action_Girl_Dance_02 = Animator.StringToHash("Action_Girl_Dance_02");
            Action_Hero_Win_01 = Animator.StringToHash("Action_Hero_Win_01");
            Action_Hero_Win_02 = Animator.StringToHash("Action_Hero_Win_02");
            Action_Hero_Win_03 = Animator.StringToHash("Action_Hero_Win_03");
            Action_Hero_Win_04 = Animator.StringToHash("Action_Hero_Win_04");
            Hero_Reaction_Win_01 = Animator.StringToHash("Hero_Reaction_Win_01");
            Hero_Reaction_Win_02 = Animator.StringToHash("Hero_Reaction_Win_02");
            Hero_Reaction_Win_03 = Animator.StringToHash("Hero_Reaction_Win_03");
            Hero_Reaction_Win_04 = Animator.StringToHash("Hero_Reaction_Win_04");
            Reaction_Angry_Cop = Animator.StringToHash("Reaction_Angry_Cop");
            Reaction_Sit_Eating = Animator.StringToHash("Reaction_Sit_Eating");

            // The maps do not read the properties above. They hash a name derived from each enum
            // value, and the two agree when the texts agree: a value named Run gives Action_Run
            // and so the same number as the property. Assigning through the indexer means that
            // enum names sharing one number overwrite one entry instead of throwing.
            foreach (var value in Enum.GetValues<FullBodyAnimationType>())
                _fullBodyAnimationTypes[value] = Hash(FullBodyTrigger(value));
            // This family has no exceptions, so the enum names must be exactly the endings of the
            // triggers: Carry gives Action_Top_Carry.
            foreach (var value in Enum.GetValues<TopAnimationType>())
                _topAnimationTypes[value] = Hash("Action_Top_" + value);
            // Reaction names mostly need no prefix, so the rule differs from the two loops above.
            foreach (var value in Enum.GetValues<ReactionAnimationType>())
                _reactionAnimationTypes[value] = Hash(ReactionTrigger(value));
        }

        /// <summary>
        /// Works from the text alone without asking an animator, so a derived name that matches no
        /// trigger goes unnoticed here.
        /// </summary>
        static int Hash(string trigger) => Animator.StringToHash(trigger);

        /// <summary>"Action_" and "Girl_" values fire their own name; the others "Action_" and their name.</summary>
        static string FullBodyTrigger(FullBodyAnimationType value)
        {
            // The member's declared name becomes part of the trigger, so renaming an enum member
            // changes which animation it fires.
            var name = value.ToString();
            // Ordinal makes the test exact in case and independent of the system's culture.
            // Dance_01 becomes Action_Dance_01, while Girl_Happy and Action_Girl_Dance_01 stay as
            // they are.
            return name.StartsWith("Action_", StringComparison.Ordinal) || name.StartsWith("Girl_", StringComparison.Ordinal)
                ? name
                : "Action_" + name;
        }

        /// <summary>
        /// Gives the trigger name for a reaction value; Normal and the Hero_Win_ group are
        /// rewritten, and other names are used unchanged.
        /// </summary>
        static string ReactionTrigger(ReactionAnimationType value)
        {
            // Unlike the numbered reactions, this member lacks the Reaction_ prefix, so its
            // trigger is spelled out.
            if (value == ReactionAnimationType.Normal) return "Reaction_Normal";
            var name = value.ToString();
            // Keeps what follows the nine characters of Hero_Win_: Hero_Win_03 leaves 03 and gives
            // Hero_Reaction_Win_03. A name such as Reaction_Sit_Eating is returned as it is.
            return name.StartsWith("Hero_Win_", StringComparison.Ordinal) ? "Hero_Reaction_Win_" + name["Hero_Win_".Length..] : name;
        }

        /// <summary>True for the eight upper-body triggers.</summary>
        public static bool IsTopAnimation(int hash)
        {
            // Zero is what an unset property holds, so it is treated as no trigger at all.
            if (hash == 0) return false;
            // Compares with the hashes derived from TopAnimationType, not with the eight
            // properties, so the answer is false for everything until Initialize has filled the
            // map. The dictionary is keyed by pose, so finding a hash means scanning its values.
            foreach (var h in _topAnimationTypes.Values) if (h == hash) return true;
            return false;
        }

        /// <summary>
        /// A number cast to the enum without a matching member has no entry and gives the normal
        /// pose instead of an exception.
        /// </summary>
        public static int Convert(FullBodyAnimationType value) =>
            _fullBodyAnimationTypes.TryGetValue(value, out var h) ? h : Action_Normal;

        /// <summary>
        /// The fallback is the upper-body normal pose, so an unknown value still yields a trigger
        /// of the same family and IsTopAnimation accepts it if the enum has a Normal member.
        /// </summary>
        public static int Convert(TopAnimationType value) =>
            _topAnimationTypes.TryGetValue(value, out var h) ? h : Action_Top_Normal;

        /// <summary>
        /// The enum type of the argument selects the overload, so a reaction named Hero_Win_01
        /// gives Hero_Reaction_Win_01 here, whereas the same name in the full-body enum gives
        /// Action_Hero_Win_01.
        /// </summary>
        public static int Convert(ReactionAnimationType value) =>
            _reactionAnimationTypes.TryGetValue(value, out var h) ? h : Reaction_Normal;
    }
}

namespace BehaviourTree
{
    /// <summary>A sequence over its children in an order shuffled at construction and at every reset.</summary>
    public class RandomSequence : Sequence
    {
        public RandomSequence(params BaseTask[] subtasks) : base(subtasks) { }

        public override void UpdateEnumerator()
        {
            Tools.Shuffle(_subtasks);
            base.UpdateEnumerator();
        }
    }
}

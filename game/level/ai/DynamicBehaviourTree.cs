using BehaviourTree;
using Engine;

/// <summary>A sample tree of the library: logs "First", "Second" and "Third" three seconds apart; no scene uses it.</summary>
public class DynamicBehaviourTree : Behaviour
{
    [NonSerialized] BaseTask? _tree;

    public BaseTask? Tree => _tree;

    protected override void Awake()
    {
        _tree = new Selector(
            new BehaviourTree.Sequence(new Wait(3f), new BehaviourTree.Log("First"), new Fail()),
            new BehaviourTree.Sequence(
                new BehaviourTree.Sequence(new Wait(3f), new BehaviourTree.Log("Second")),
                new Fail(),
                new BehaviourTree.Sequence(new Wait(3f), new BehaviourTree.Log("Second Again"))),
            new BehaviourTree.Sequence(new Wait(3f), new Conditional(() => true, () => true), new BehaviourTree.Log("Third")));
    }

    protected override void Start() => _tree?.Start();

    protected override void Update() => _tree?.Update();
}

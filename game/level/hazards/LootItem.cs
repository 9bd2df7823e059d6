using Engine;
using Engine.Physics;
using Engine.Tweens;

/// <summary>A collectible that a character touches once: it shrinks away and adds one to the saved loot count.</summary>
public class LootItem : Behaviour
{
    public const float ShrinkTime = 0.3f;

    public bool _objectWascollected;

    public bool Collected => _objectWascollected;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_objectWascollected) return;
        var body = other.attachedRigidbody;
        if (body == null || body.gameObject.layer != LayerMask.NameToLayer("Character")) return;
        Log.Message("<color=green>Collect Loot</color>");
        GameDataSingleton<GameStatistics>.Instance.AddLoot();
        _objectWascollected = true;
        transform.DOScale(Vector3.Zero, ShrinkTime).SetTarget(transform);
    }
}

using Engine;

namespace Vesk.Extensions;

/// <summary>Edit-time helper: lines items up along an axis, centred on the parent. Inert at run time.</summary>
public sealed class Aligner : Behaviour
{
    public float _margin = 1f;
    public Vector3 _axis = new(1, 0, 0);
    public Transform[] _items = Array.Empty<Transform>();

    /// <summary>Called by editing tools when a value changes.</summary>
    public void OnValidate()
    {
        int n = _items.Length;
        for (int i = 0; i < n; i++)
        {
            if (_items[i] == null) continue;
            _items[i].localPosition = _axis * _margin * (i - (n - 1) / 2f);
        }
    }
}

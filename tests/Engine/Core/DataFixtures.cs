/*
 * Supplies types whose fields cover numbers, text lists, an enum, vectors, colours, nested data
 * and object references, so that loading and copying can be checked field by field.
 */
using Engine;

namespace Tests.Engine.Core;

public enum Flavour { Plain = 0, Green = 3 }

[Serializable]
public sealed class Settings
{
    public int _count;
    public List<string> _tags = new();
}

/// <summary>A component with the field kinds that data files fill.</summary>
public sealed class Holder : Behaviour
{
    public float _speed;
    public Flavour _flavour;
    public Vector3 _offset;
    public Color _tint = Color.white;
    public Settings _settings = new();
    public GameObject? _target;
    public Holder? _peer;
    public List<Holder> _peers = new();
    public Transform? _anchor;
    /// <summary>
    /// Stays -1 until Awake runs, then holds the speed Awake saw, cut to a whole number.
    /// </summary>
    public int AwakeSpeedSeen = -1;

    protected override void Awake() => AwakeSpeedSeen = (int)_speed;
}

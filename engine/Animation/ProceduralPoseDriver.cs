namespace Engine.Animation;

/// <summary>
/// Poses a character built from primitives by turning and shifting its named parts (found anywhere below this
/// object; each part's pivot is its joint) from their rest pose, after the animator has stepped.
/// Every layer contributes the pose of its current state, faded into the next state during a cross-fade;
/// a higher layer overrides the parts its pose names (weighted by the layer weight) and leaves the others.
/// Poses of one state add up ("sit+talk"). Locomotion poses scale with the floats "SpeedX"/"SpeedY" and run
/// backwards when "SpeedD" is negative.
/// </summary>
public sealed class ProceduralPoseDriver : Behaviour
{
    public Animator? _animator;
    /// <summary>Content path of a JSON list of poses laid over the built-in table; empty for the built-in table.</summary>
    public string _poseTable = "";
    public List<string> _parts = new() { "Body", "Head", "ArmL", "ArmR", "LegL", "LegR" };

    static readonly int SpeedXHash = Animator.StringToHash("SpeedX");
    static readonly int SpeedYHash = Animator.StringToHash("SpeedY");
    static readonly int SpeedDHash = Animator.StringToHash("SpeedD");

    [NonSerialized]
    PoseLibrary? _library;
    [NonSerialized]
    Transform?[] _bones = Array.Empty<Transform?>();
    [NonSerialized]
    Vector3[] _restPos = Array.Empty<Vector3>();
    [NonSerialized]
    Quaternion[] _restRot = Array.Empty<Quaternion>();
    [NonSerialized]
    readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    [NonSerialized]
    Sample[] _result = Array.Empty<Sample>(), _layer = Array.Empty<Sample>(), _a = Array.Empty<Sample>(), _b = Array.Empty<Sample>(),
        _restTmp = Array.Empty<Sample>();

    struct Sample
    {
        public Vector3 Euler, Offset;
        public float Cover;
    }

    public PoseLibrary library
    {
        get => _library ??= string.IsNullOrEmpty(_poseTable) ? PoseLibrary.Default : PoseLibrary.LoadOverDefault(_poseTable);
        set => _library = value;
    }

    /// <summary>The part transforms in the order of <see cref="_parts"/> (missing ones are null).</summary>
    public IReadOnlyList<Transform?> bones { get { Bind(); return _bones; } }

    protected override void Awake()
    {
        if (_animator == null) _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true) ?? GetComponentInParent<Animator>(true);
    }

    protected override void OnEnable() => AnimatorSystem.Current.Add(this);
    protected override void OnDisable() => AnimatorSystem.Current.Remove(this);

    /// <summary>Finds the parts and records their rest pose (once; call <see cref="Rebind"/> after rebuilding the model).</summary>
    void Bind()
    {
        if (_bones.Length == _parts.Count && _bones.Length > 0) return;
        int n = _parts.Count;
        _bones = new Transform?[n];
        _restPos = new Vector3[n];
        _restRot = new Quaternion[n];
        _index.Clear();
        for (int i = 0; i < n; i++)
        {
            _index[_parts[i]] = i;
            var t = FindDeep(transform, _parts[i]);
            _bones[i] = t;
            if (t is not null) { _restPos[i] = t.localPosition; _restRot[i] = t.localRotation; }
        }
        _result = new Sample[n]; _layer = new Sample[n]; _a = new Sample[n]; _b = new Sample[n]; _restTmp = new Sample[n];
        // Every state's poses are looked up now, so a state played for the first time allocates nothing.
        if (_animator != null && _animator!.runtimeAnimatorController is { } controller)
            foreach (var layer in controller.layers)
                foreach (var st in layer.states) library.Resolve(st);
    }

    public void Rebind() => _bones = Array.Empty<Transform?>();

    static Transform? FindDeep(Transform t, string name)
    {
        foreach (var c in t._children)
        {
            if (c.gameObject.name == name) return c;
            var r = FindDeep(c, name);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Poses the parts from the animator's current states (called by the animator system each frame).</summary>
    public void Apply()
    {
        var anim = _animator;
        if (anim == null || anim!.runtimeAnimatorController is null) return;
        Bind();
        int n = _bones.Length;
        Array.Clear(_result);
        float mag = 1f, dir = 1f;
        if (anim.HasParameter(SpeedXHash) && anim.HasParameter(SpeedYHash))
        {
            var v = new Vector2(anim.GetFloat(SpeedXHash), anim.GetFloat(SpeedYHash));
            mag = Mathf.Clamp01(v.Length());
        }
        if (anim.HasParameter(SpeedDHash) && anim.GetFloat(SpeedDHash) < -0.1f) dir = -1f;

        for (int li = 0; li < anim.layerCount; li++)
        {
            float weight = li == 0 ? 1f : anim.GetLayerWeight(li);
            if (weight <= 0) continue;
            var cur = anim.GetCurrentAnimatorStateInfo(li);
            Evaluate(cur, mag, dir, _a);
            if (anim.IsInTransition(li))
            {
                float t = anim.GetAnimatorTransitionInfo(li).normalizedTime;
                Evaluate(anim.GetNextAnimatorStateInfo(li), mag, dir, _b);
                for (int i = 0; i < n; i++) _layer[i] = Mix(_a[i], _b[i], t);
            }
            else Array.Copy(_a, _layer, n);

            bool additive = anim.runtimeAnimatorController.layers[li].blendingMode == AnimatorLayerBlendingMode.Additive;
            for (int i = 0; i < n; i++)
            {
                float c = _layer[i].Cover * weight;
                if (c <= 0) continue;
                if (additive || li == 0)
                {
                    _result[i].Euler += _layer[i].Euler * (additive ? c : 1f);
                    _result[i].Offset += _layer[i].Offset * (additive ? c : 1f);
                }
                else
                {
                    _result[i].Euler = Vector3.Lerp(_result[i].Euler, _layer[i].Euler, c);
                    _result[i].Offset = Vector3.Lerp(_result[i].Offset, _layer[i].Offset, c);
                }
            }
        }

        for (int i = 0; i < n; i++)
        {
            var b = _bones[i];
            if (b is null) continue;
            b.SetLocalPositionAndRotation(_restPos[i] + _result[i].Offset, _restRot[i] * QuaternionUtil.Euler(_result[i].Euler));
        }
    }

    static Sample Mix(Sample a, Sample b, float t)
    {
        float wa = a.Cover * (1 - t), wb = b.Cover * t;
        float c = wa + wb;
        if (c <= 1e-6f) return default;
        return new Sample
        {
            Euler = (a.Euler * wa + b.Euler * wb) / c,
            Offset = (a.Offset * wa + b.Offset * wb) / c,
            Cover = c,
        };
    }

    void Evaluate(AnimatorStateInfo info, float mag, float dir, Sample[] into)
    {
        Array.Clear(into);
        if (info.State is null) return;
        var resolved = library.Resolve(info.State);
        float time = info.normalizedTime;
        foreach (var def in resolved.Poses)
        {
            var variant = def._variants ? new Variation(resolved.Number, resolved.NameHash) : default;
            if (def._speedScaled)
            {
                var rest = string.IsNullOrEmpty(def._restPose) ? null : library.Find(def._restPose);
                Array.Clear(_restTmp);
                if (rest is not null) Accumulate(rest, time, 1f, 1f, default, _restTmp, 1f);
                for (int i = 0; i < into.Length; i++)
                {
                    into[i].Euler += _restTmp[i].Euler * (1 - mag);
                    into[i].Offset += _restTmp[i].Offset * (1 - mag);
                    into[i].Cover = MathF.Max(into[i].Cover, _restTmp[i].Cover);
                }
                Accumulate(def, time, dir, 1f, variant, into, mag);
            }
            else Accumulate(def, time, 1f, 1f, variant, into, 1f);
        }
    }

    /// <summary>
    /// How a state varies its pose so that states sharing one (numbered dances, the several idles) stay apart:
    /// from the state's number and its name.
    /// </summary>
    readonly struct Variation
    {
        public readonly float SwingScale, PhaseShift, RateScale, ArmBias, HeadBias;
        public readonly bool Any;

        public Variation(int number, uint hash)
        {
            Any = true;
            SwingScale = 1f + 0.15f * ((number + hash % 3) % 4);
            PhaseShift = ((hash >> 4) & 1023) / 1024f;
            RateScale = 1f + 0.08f * ((number + (hash >> 20)) % 3);
            // Never zero, so even a still pose is told apart from the neutral one.
            uint k = (uint)number * 7u + (hash >> 12);
            ArmBias = ((k & 1) == 0 ? 1f : -1f) * (8f + 6f * ((k >> 1) % 4));
            HeadBias = (((hash >> 16) & 1) == 0 ? 1f : -1f) * (6f + 6f * ((hash >> 17) % 3));
        }
    }

    void Accumulate(PoseDefinition def, float normalizedTime, float dir, float amp, Variation v, Sample[] into, float scale)
    {
        float swingScale = v.Any ? v.SwingScale : 1f;
        float phaseShift = v.Any ? v.PhaseShift : 0f;
        float rateScale = v.Any ? v.RateScale : 1f;
        float armBias = v.Any ? v.ArmBias : 0f;
        float headBias = v.Any ? v.HeadBias : 0f;
        foreach (var p in def._parts)
        {
            if (p is null || !_index.TryGetValue(p._part, out int i)) continue;
            float phase = MathF.Tau * (normalizedTime * def._cycles * p._rate * rateScale * dir + p._phase + phaseShift);
            float s = MathF.Sin(phase) * amp * swingScale;
            var euler = p._euler + p._swing * s;
            if (p._part is "ArmL" or "ArmR") euler.X += armBias;
            else if (p._part == "Head") euler.Y += headBias;
            into[i].Euler += euler * scale;
            into[i].Offset += (p._offset + p._offsetSwing * s) * scale;
            into[i].Cover = 1f;
        }
    }
}

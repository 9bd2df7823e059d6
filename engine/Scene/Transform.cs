/*
 * Stores a pose relative to the parent and derives the world pose from it on demand. Writing a
 * local value marks this transform and its descendants dirty; reading a world value goes through
 * Refresh, which brings the ancestors up to date first and then caches the matrix and rotation.
 * World setters convert their value into the parent's space and store it as a local one, so the
 * local fields remain the source of truth. SetParent keeps the parent link, the child lists and
 * the scene's root list in step, while MarkUIChanged carries UI changes up the chain.
 */
using System.Collections;

namespace Engine;

/// <summary>Position, rotation and scale of an object, and its place in the hierarchy.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Must agree with the parent's _children list: SetParent changes both together. Null means a
    /// root.
    /// </summary>
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();

    /// <summary>
    /// While this is true the two cached values below are stale. A dirty transform has no clean
    /// descendants, because refreshing a child refreshes its parents first; MarkDirty relies on
    /// that.
    /// </summary>
    bool _dirty = true;
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Built from quaternions alone, since the matrix also carries scale.
    /// </summary>
    Quaternion _worldRotation = Quaternion.Identity;

    /// <summary>Raised after this transform's world pose changed through one of its setters.</summary>
    internal int _version;

    /// <summary>
    /// Bumped on this transform and every one above it when something the UI lays out or draws from changed below:
    /// activation, components, enabling, parenting, sibling order, a rect's local position or a UI property.
    /// </summary>
    internal int _uiStamp;
    /// <summary>Whether a write to the local position changes UI layout input (a rect transform not driven by its canvas).</summary>
    internal bool _uiTracksLocalPosition;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get { var t = this; while (t._parent is not null) t = t._parent; return t; }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    /// <summary>
    /// Iterates over a copy, so a loop body may reparent or reorder the children.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => _children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); if (_uiTracksLocalPosition) OnUILocalPositionWritten(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }
    /// <summary>
    /// The angles are converted from the quaternion, which does not record full turns, so values
    /// read back can differ from those written.
    /// </summary>
    public Vector3 localEulerAngles { get => QuaternionUtil.ToEuler(_localRotation); set => localRotation = QuaternionUtil.Euler(value); }

    public Vector3 position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // Example: under an unrotated parent at (10,0,0) with scale 2, setting (14,0,0) stores the
        // local position (2,0,0).
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        // Refresh computes parent * local, so multiplying by the parent's inverse on the left
        // recovers the local rotation.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => QuaternionUtil.ToEuler(rotation); set => rotation = QuaternionUtil.Euler(value); }

    /// <summary>
    /// Multiplies scales component by component up to the root, uncached. Rotation is ignored, so
    /// skew from a rotated child of an unevenly scaled parent does not show here.
    /// </summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward { get => Vector3.Transform(Vector3.UnitZ, rotation); set => rotation = QuaternionUtil.LookRotation(value); }
    /// <summary>
    /// The setter replaces the whole rotation with one built from the Y axis; the previous turn
    /// about that axis is not kept.
    /// </summary>
    public Vector3 up { get => Vector3.Transform(Vector3.UnitY, rotation); set => rotation = QuaternionUtil.FromToRotation(Vector3.UnitY, value); }
    public Vector3 right { get => Vector3.Transform(Vector3.UnitX, rotation); set => rotation = QuaternionUtil.FromToRotation(Vector3.UnitX, value); }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _localToWorld; } }
    /// <summary>
    /// Inverts again on each read; keep the result when converting many points.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix { get { Matrix4x4.Invert(localToWorldMatrix, out var inv); return inv; } }

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }
    public void SetLocalPositionAndRotation(Vector3 p, Quaternion r)
    {
        // Writes both fields before one MarkDirty, so _version rises once instead of twice.
        _localPosition = p; _localRotation = Quaternion.Normalize(r); MarkDirty();
        if (_uiTracksLocalPosition) OnUILocalPositionWritten();
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Uses the rotation alone, so scale does not alter the length; TransformVector applies scale
    /// as well, and neither applies translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, worldToLocalMatrix);

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = QuaternionUtil.Euler(eulerDegrees);
        // The right-hand factor of a quaternion product acts first: q on the left turns about the
        // world axes, q on the right about the object's own axes.
        if (worldSpace) rotation = q * rotation; else localRotation = _localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = QuaternionUtil.AngleAxis(degrees, axis);
        // Turns the offset from the pivot. Example: position (2,0,0) about point (1,0,0), 180
        // degrees around Y, has offset (1,0,0), which becomes (-1,0,0) and gives (0,0,0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPosition, Vector3? worldUp = null)
    {
        var dir = worldPosition - position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // is.
        if (dir.LengthSquared() > 1e-12f) rotation = QuaternionUtil.LookRotation(dir, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        // Walks from the new parent to its root; meeting this transform would close a loop, and
        // the walks up the parent chain would then never end.
        for (var t = newParent; t is not null; t = t._parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("Cannot parent a transform under itself");

        // The active state and world pose depend on the current parent, so they have to be read
        // before the link changes.
        var wasActive = gameObject.activeInHierarchy;
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        var oldScene = gameObject.scene;
        var asset = gameObject.isAsset;
        // Stamps the old ancestors while they can still be reached; the call near the end stamps
        // the new chain.
        _parent?.MarkUIChanged();
        if (_parent is not null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(gameObject);
        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            gameObject.SetSceneRecursive(newParent.gameObject.scene);
        }
        else if (!asset)
        {
            // An object that had no scene goes to the active one. Assets skip this branch and stay
            // out of the root lists.
            var s = oldScene ?? EngineRuntime.Current.ActiveSceneForNewObjects;
            s.AddRoot(gameObject);
            gameObject.SetSceneRecursive(s);
        }

        if (worldPositionStays)
        {
            var pr = newParent is null ? Quaternion.Identity : newParent.rotation;
            var ps = newParent is null ? Vector3.One : newParent.lossyScale;
            // Assigns the fields directly so that the single MarkDirty below covers all three and
            // the UI position hook does not run.
            _localPosition = newParent is null ? wp : newParent.InverseTransformPoint(wp);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(pr) * wr);
            // Example: world scale 6 under a parent whose lossy scale is 2 gives local scale 3.
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        // Needed even when the local values were kept, because the same local pose under another
        // parent is a different world pose.
        MarkDirty();
        MarkUIChanged();
        gameObject.OnHierarchyActiveMaybeChanged(wasActive);
        gameObject.NotifyParentChanged();
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, so a flattened parent does not produce
    /// infinite scales: Div(5, 0) is 5.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return gameObject.scene?.RootIndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            var list = _parent._children;
            list.Remove(this);
            // The clamp runs after the removal, against the shortened list. With three children,
            // index 5 becomes 2, the last place.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else gameObject.scene?.SetRootIndex(gameObject, index);
        MarkUIChanged();
        gameObject.NotifyParentChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>
    /// Relies on the clamp in SetSiblingIndex when there is a parent; for a root the value goes to
    /// the scene as it is.
    /// </summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Follows the path one level per part, taking the first direct child with exactly that name.
    /// "a/b" finds b under the first a, without trying a second child named a; a missing part gives
    /// null.
    /// </summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            if (t is null) return null;
            Transform? next = null;
            foreach (var c in t._children) if (c.gameObject.name == part) { next = c; break; }
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Also true when other is this transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void DetachChildren()
    {
        // SetParent removes the child from _children, so the loop needs a copy.
        foreach (var c in _children.ToList()) c.SetParent(null, true);
    }

    internal void MarkDirty()
    {
        // Descendants of a dirty transform are already dirty, so the walk down can stop here.
        if (_dirty) { _version++; return; }
        _dirty = true;
        _version++;
        foreach (var c in _children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        // Vectors are rows here, so the factors apply from left to right: scale, then rotation,
        // then translation, and the parent's matrix after them.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's property refreshes it first, recursively up to the nearest
            // clean ancestor.
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }

    internal void CopyLocalPose(Transform from)
    {
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localScale = from._localScale;
        MarkDirty();
        MarkUIChanged();
    }

    /// <summary>A write to the local position of a transform the UI lays out (rect transforms decide what it changes).</summary>
    internal virtual void OnUILocalPositionWritten() => MarkUIChanged();

    /// <summary>Tells the UI that what it lays out or draws from changed on this object (see <see cref="_uiStamp"/>).</summary>
    internal void MarkUIChanged()
    {
        // Going all the way to the root lets a reader compare one stamp at the top to learn that
        // something below changed.
        for (var t = this; t is not null; t = t._parent) t._uiStamp++;
    }

    /// <summary>Hook for subclasses (rect transforms) when the parent changes.</summary>
    protected internal virtual void OnTransformParentChanged() { }
}

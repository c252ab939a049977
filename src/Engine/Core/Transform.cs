/*
 * Stores position, rotation and scale relative to the parent and derives the world values by
 * walking up the parent chain. Changes to the local values or the parent raise a version number,
 * which makes the cached world matrix stale, and then call a virtual hook through which subclasses
 * react. The parent reference and the parent's child list must change together, and objects
 * without a parent are listed as roots by their scene instead. SetParent, AttachNew and
 * DetachForDestroy keep those links in step.
 */
using System.Numerics;

namespace Bistro.Engine.Core;

/// <summary>Position, rotation and scale of a game object, and its place in the hierarchy.</summary>
public class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public string name { get => gameObject.name; set => gameObject.name = value; }

    public Transform(GameObject owner) => gameObject = owner;

    /// <summary>
    /// The version rises before the hook runs, so a subclass that reads the world matrix there gets
    /// the new one.
    /// </summary>
    public Vector3 localPosition { get => localPos; set { localPos = value; version++; OnChanged(); } }
    public Quaternion localRotation { get => localRot; set { localRot = Quaternion.Normalize(value); version++; OnChanged(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; version++; OnChanged(); } }

    /// <summary>Local rotation as Euler angles in degrees (z is the 2D rotation).</summary>
    public Vector3 localEulerAngles
    {
        get => ToEuler(localRot);
        set => localRotation = FromEuler(value);
    }

    public Vector3 eulerAngles { get => ToEuler(rotation); set => rotation = FromEuler(value); }

    /// <summary>
    /// System.Numerics treats points as row vectors, so the leftmost matrix applies first: scale,
    /// then rotation, then translation.
    /// </summary>
    public Matrix4x4 localMatrix =>
        Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);

    public Matrix4x4 localToWorldMatrix => WorldMatrix(out _);

    // The world matrix is kept until this transform or one above it changes: a change bumps the version, and a kept
    // matrix remembers the stamp of the parent's matrix it was made from. The product is the one made afresh.
    static ref long nextStamp => ref nextStampSlot.Ref;
    static readonly ContextLocal<long> nextStampSlot = new();
    /// <summary>
    /// The kept version starts at -1, which differs from version 0 and so forces the first build.
    /// </summary>
    int version, keptVersion = -1;
    long keptStamp, keptParentStamp;
    Matrix4x4 keptWorld;

    Matrix4x4 WorldMatrix(out long stamp)
    {
        // Stays 0 without a parent. Stamps handed out start at 1, because the counter is raised
        // before use, so 0 cannot be mistaken for a parent's matrix.
        long parentStamp = 0;
        var parentWorld = parent?.WorldMatrix(out parentStamp);
        // Suppose this matrix was made from a parent stamped 7. When the parent moves, the
        // recursive call above rebuilds it under a new stamp, say 9; 7 no longer matches, so this
        // one is rebuilt too. The walk up the chain happens on each call, and only the matrix work
        // is saved.
        if (keptVersion != version || keptParentStamp != parentStamp)
        {
            keptWorld = parentWorld is { } above ? localMatrix * above : localMatrix;
            (keptVersion, keptParentStamp, keptStamp) = (version, parentStamp, ++nextStamp);
        }
        stamp = keptStamp;
        return keptWorld;
    }

    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse, and the identity is returned
    /// instead.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => parent == null ? localPos : Vector3.Transform(localPos, parent.localToWorldMatrix);
        set => localPosition = parent == null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        get => parent == null ? localRot : parent.rotation * localRot;
        // Undoes the parent's rotation first: a world angle of 90 degrees about z under a parent
        // at 30 is stored as 60.
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so it is only approximate below a
    /// rotated parent with unequal scales.
    /// </summary>
    public Vector3 lossyScale => parent == null ? localScl : localScl * parent.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.scene?.RootIndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { gameObject.scene?.SetRootIndex(gameObject, index); return; }
        parent.children.Remove(this);
        // Clamping uses the count after removal, so the index is the final position: moving A to 1
        // in A, B, C gives B, A, C, and int.MaxValue means the end.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        OnChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names separated by "/".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            // Only the first child of a given name is followed; a later namesake is not tried if
            // the rest of the path fails.
            current = current.children.FirstOrDefault(c => c.name == part);
            if (current == null) return null;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child. SetParent relies on that to
        // refuse an object as its own parent.
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // A cycle would make the walks up the parents endless.
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become its own descendant.");
        bool wasActive = gameObject.activeInHierarchy;
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // The world values must be read while the old parent is still in place; they are turned
        // into local ones under the new parent below.
        if (worldPositionStays) (worldPos, worldRot, worldScale) = (position, rotation, lossyScale);

        if (parent != null) parent.children.RemoveReference(this);
        else gameObject.scene?.RemoveRoot(gameObject);

        parent = newParent;
        version++;
        if (newParent != null)
        {
            newParent.children.Add(this);
            gameObject.MoveToScene(newParent.gameObject.scene);
        }
        else gameObject.scene?.AddRoot(gameObject);

        if (worldPositionStays)
        {
            // Writes the fields directly so the hook runs once, after all three are set, rather
            // than once per property.
            localPos = newParent == null ? worldPos : Vector3.Transform(worldPos, newParent.worldToLocalMatrix);
            localRot = newParent == null ? worldRot : Quaternion.Inverse(newParent.rotation) * worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes 0.5 locally.
            localScl = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            version++;
        }
        OnParentChanged(worldPositionStays);
        World.OnHierarchyActivityMaybeChanged(gameObject, wasActive);
    }

    /// <summary>Places a new object's transform under <paramref name="newParent"/>: it has no children and no components yet.</summary>
    internal void AttachNew(Transform newParent)
    {
        // Leaves out the scene change and the activity report of SetParent; the GameObject
        // constructor has already set the scene.
        parent = newParent;
        version++;
        newParent.children.Add(this);
        OnParentChanged(false);
    }

    /// <summary>Takes an object being destroyed out of its parent's children, or out of its scene's roots.</summary>
    internal void DetachForDestroy()
    {
        if (parent == null)
        {
            gameObject.scene?.RemoveRoot(gameObject);
            return;
        }
        parent.children.RemoveReference(this);
        parent = null;
        version++;
        OnParentChanged(false);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world scale is kept as it is instead of
    /// becoming infinite or NaN.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Called when the transform or the hierarchy changes; rect transforms refresh their layout.</summary>
    protected virtual void OnChanged() { }

    /// <summary>Called when the parent changes; rect transforms keep their layout unless the world position stays.</summary>
    protected virtual void OnParentChanged(bool worldPositionStays) => OnChanged();

    static Vector3 ToEuler(Quaternion q)
    {
        // Z-Y-X order; the 2D game only relies on z.
        float sinrCosp = 2 * (q.W * q.X + q.Y * q.Z), cosrCosp = 1 - 2 * (q.X * q.X + q.Y * q.Y);
        float x = MathF.Atan2(sinrCosp, cosrCosp);
        float sinp = 2 * (q.W * q.Y - q.Z * q.X);
        // Rounding can push the sine slightly past 1, where Asin returns NaN, so such values are
        // pinned to 90 degrees with the sign kept.
        float y = MathF.Abs(sinp) >= 1 ? MathF.CopySign(MathF.PI / 2, sinp) : MathF.Asin(sinp);
        float sinyCosp = 2 * (q.W * q.Z + q.X * q.Y), cosyCosp = 1 - 2 * (q.Y * q.Y + q.Z * q.Z);
        float z = MathF.Atan2(sinyCosp, cosyCosp);
        const float deg = 180f / MathF.PI;
        return new Vector3(Wrap(x * deg), Wrap(y * deg), Wrap(z * deg));
    }

    /// <summary>
    /// Atan2 and Asin return negative angles too; a rotation set as -90 therefore reads back as
    /// about 270.
    /// </summary>
    static float Wrap(float degrees) => degrees < 0 ? degrees + 360f : degrees;

    static Quaternion FromEuler(Vector3 e)
    {
        const float rad = MathF.PI / 180f;
        // The rightmost factor applies first, so the turns go x, y, z, matching the order ToEuler
        // takes apart.
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Z * rad)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitY, e.Y * rad)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitX, e.X * rad);
    }
}

/*
 * Stores local position, rotation and scale, and derives world values through the chain of
 * parents. A setter that changes a value calls MarkDirty, which flags the whole subtree and raises
 * its versions; the matrix is rebuilt only when LocalToWorld is next read. World-space setters
 * convert into the parent's space and then go through the local setters. SetParent also keeps the
 * child lists, the scene's roots and the activation callbacks in step with the new link.
 */
using System.Numerics;

namespace Mossgrove.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the world
/// values derived on demand. Axes: x right, y up, z forward.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Valid only while _worldDirty is false; read it through LocalToWorld.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    /// <summary>Rises whenever this transform or one above it moves; lets colliders and renderers skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // An unchanged write keeps the version, so colliders and bodies resting on this object stay asleep.
            if (_localPosition == value)
            {
                return;
            }

            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized before comparing, so (0, 0, 0, 2) written over identity counts as
            // unchanged. A quaternion and its negation describe the same turn but compare as
            // different, so that write does raise the version.
            var rotation = Quaternion.Normalize(value);
            if (_localRotation == rotation)
            {
                return;
            }

            _localRotation = rotation;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
            {
                return;
            }

            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // With an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores a local
        // position of (2, 0, 0).
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>
    /// The right-hand factor applies first: the local turn, then the parent's. The setter undoes
    /// the parent's turn with its inverse. Nothing is cached here, so each read climbs to the root.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, as far as a scale can be read off a rotated hierarchy.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>
    /// The axes come from the rotation alone, so scale does not stretch them.
    /// </summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // Vectors multiply from the left, so scale applies first, then rotation, then
                // translation. With scale 2, no rotation and position (5, 0, 0), the local point
                // (1, 0, 0) lands on (7, 0, 0).
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's property rebuilds its matrix first if that is dirty too,
                // and so on up to the root.
                _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A scale of zero on an axis leaves no inverse; identity is then
    /// returned, and points pass through unconverted.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? SceneObject.Scene.RootIndexOf(SceneObject);
        set
        {
            var siblings = Parent?._children;
            if (siblings == null)
            {
                SceneObject.Scene.SetRootIndex(SceneObject, value);
                return;
            }

            // Removed first, so the clamp sees the count without this transform. Of three
            // siblings, moving the first to int.MaxValue leaves two, and it is inserted at 2, the
            // end.
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Finds a descendant by a slash-separated path of names, such as "board/kolco".</summary>
    public Transform? Find(string path)
    {
        // For "board/kolco" the first pass looks up "board" and keeps "kolco" as the rest; the
        // second finds no slash and returns that child. Each level takes the first child of that
        // name and never backtracks, so a later sibling also called "board" is not tried.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            var next = current.FindChild(name);
            if (next == null)
            {
                return null;
            }

            if (slash < 0)
            {
                return next;
            }

            current = next;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>
    /// Looks at direct children only, hidden ones included, and compares names exactly, case and
    /// all.
    /// </summary>
    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the scene root).</summary>
    /// <param name="worldPositionStays">Keep the world position, rotation and scale; otherwise keep the local values.</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Starts at the new parent itself, so parenting to oneself is refused too. A loop in the
        // hierarchy would leave the climbs to the root without an end.
        for (var ancestor = parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"Cannot parent {SceneObject.Name} under its own descendant {parent!.SceneObject.Name}");
            }
        }

        // These are derived through the current parent, so they must be read before the link
        // changes.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        // A transform is listed either among its parent's children or among the scene's roots, so
        // it leaves one list before joining the other. Under a new parent it becomes the last
        // sibling.
        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }

        if (worldPositionStays)
        {
            LocalPosition = parent == null ? worldPosition : Vector3.Transform(worldPosition, parent.WorldToLocal);
            LocalRotation = parent == null ? worldRotation : Quaternion.Inverse(parent.Rotation) * worldRotation;
            // Scale is divided axis by axis: a world scale of 2 under a parent scale of 4 becomes
            // a local 0.5.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        else
        {
            // The local values stay, so no setter runs, yet the world matrix now hangs on another
            // parent and has to be flagged here.
            MarkDirty();
        }

        // Comes last, so the callbacks see the new parent and placement.
        SceneObject.HierarchyActivationChanged(wasActive);
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>
    /// Rotates only, so length is kept and position and scale play no part, unlike TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * EulerAngles.ToQuaternion(eulerDegrees);

    /// <summary>Turns so that forward points at <paramref name="worldTarget"/>, keeping up as near to <paramref name="worldUp"/> as it can.</summary>
    public void LookAt(Vector3 worldTarget, Vector3? worldUp = null)
    {
        var forward = worldTarget - Position;
        // A target closer than about a millionth of a unit gives no usable direction to normalize,
        // so the rotation is kept.
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = EulerAngles.LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    // The list itself, not an interface: walks of the hierarchy in play then make no enumerators.
    internal List<Transform> Children => _children;

    /// <summary>
    /// Cuts the link from both ends and does no more: the root list, version and activation
    /// callbacks, which SetParent handles, are left alone.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// A parent scale of practically zero returns the value undivided, so 3 over 0 gives 3 rather
    /// than infinity.
    /// </summary>
    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;

    /// <summary>
    /// Goes on even when already dirty, because the version must rise with each change. Two moves
    /// before a read raise it by two but cost one matrix rebuild.
    /// </summary>
    private void MarkDirty()
    {
        _worldDirty = true;
        Version++;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }
}

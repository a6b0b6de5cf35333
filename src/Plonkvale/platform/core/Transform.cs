using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent. World values (the
/// matrix, its inverse and the rotation) are derived on demand and cached until this transform or
/// one of its ancestors changes, so children written every frame (bodies under a level's root) do
/// not invert their parent's matrix each time.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Matrix4x4 _inverseWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private bool _rotationDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public ListView<Transform> Children => new(_children);
    public int ChildCount => _children.Count;

    /// <summary>Bumped on every change of the world pose; the physics bridge compares it.</summary>
    internal int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (rotation applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>Rotation about z in degrees, the only rotation most 2D objects have.</summary>
    public float LocalAngle
    {
        get => Rotations.ToEuler(_localRotation).Z;
        set => LocalRotation = Rotations.FromEuler(new Vector3(0, 0, value));
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>From world space to this transform's space (the identity when the matrix cannot be inverted).</summary>
    private Matrix4x4 InverseWorldMatrix
    {
        get
        {
            if (_inverseDirty)
            {
                _inverseWorld = Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _inverseWorld;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = LocalFromWorld(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) { return _localRotation; }
            if (_rotationDirty)
            {
                _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
                _rotationDirty = false;
            }
            return _worldRotation;
        }
        set => LocalRotation = LocalFromWorld(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Angle
    {
        get => Rotations.ToEuler(Rotation).Z;
        set => Rotation = Rotations.FromEuler(new Vector3(0, 0, value));
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world scale, ignoring shear (what a collider or sprite is sized by).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) { return; }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) { throw new InvalidOperationException($"'{GameObject.Name}' cannot become its own descendant."); }
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.Engine.Ui.TreeChanged();
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = SafeDivide(scale, parentScale);
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) { return child; }
        }
        return null;
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>This transform and every descendant, depth first, this one first.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children)
        {
            foreach (var t in child.SelfAndDescendants()) { yield return t; }
        }
    }

    /// <summary>
    /// Sets the world x and y (keeping the world z) and, when <paramref name="turn"/>, the world
    /// angle about z in degrees, to the same values as the Position and Angle setters one after
    /// the other, with one change of the pose instead of two: the physics bridge writes every
    /// awake body back this way.
    /// </summary>
    internal void SetWorldPose2D(float x, float y, float degrees, bool turn)
    {
        var parent = Parent;
        // The world z of a root, or of a child of a parent whose world matrix is the identity (a
        // level's structures), is its local z exactly; otherwise it is read from the world matrix.
        var z = parent is null || parent.WorldMatrix.IsIdentity ? _localPosition.Z : WorldMatrix.Translation.Z;
        _localPosition = LocalFromWorld(new Vector3(x, y, z));
        if (turn)
        {
            _localRotation = Quaternion.Normalize(LocalFromWorld(Rotations.AboutZ(degrees)));
        }
        MarkDirty();
    }

    /// <summary>Rotates about the object's own z axis by the given degrees.</summary>
    public void RotateZ(float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>Turns the object so that its forward axis points at a world point.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookRotation(worldPoint - Position, Vector3.UnitY);

    internal void RemoveFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
        GameObject.Engine.Ui.TreeChanged();
    }

    private Vector3 LocalFromWorld(Vector3 position) => Parent is null ? position : Vector3.Transform(position, Parent.InverseWorldMatrix);

    private Quaternion LocalFromWorld(Quaternion rotation) => Parent is null ? rotation : Quaternion.Inverse(Parent.Rotation) * rotation;

    private void MarkDirty()
    {
        _worldDirty = true;
        _inverseDirty = true;
        _rotationDirty = true;
        Version++;
        foreach (var child in _children) { child.MarkDirty(); }
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}

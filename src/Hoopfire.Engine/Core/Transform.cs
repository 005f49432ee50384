using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Matrix4x4 localToWorldValue;
    private int localToWorldVersion = -1;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? parent { get; private set; }

    /// <summary>Children in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Grows whenever this transform's world pose may have changed; bodies and drawers compare it.</summary>
    public int Version { get; private set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            NotifyChanged();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            localRotationValue = Quaternion.Normalize(value);
            NotifyChanged();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            NotifyChanged();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parent is null ? localPosition : PortableMatrix.TransformPoint(localPosition, parent.LocalToWorld);
        set
        {
            if (parent is null)
            {
                localPositionValue = value;
            }
            else
            {
                localPosition = PortableMatrix.TransformPoint(value, PortableMatrix.InvertAffine(parent.LocalToWorld));
            }

            NotifyChanged();
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.rotation * localRotation);
        set
        {
            localRotation = parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
            NotifyChanged();
        }
    }

    /// <summary>Scale in world space, ignoring rotation skew.</summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    /// <summary>The matrix from local to world space, kept until this transform or one above it changes.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (localToWorldVersion != Version)
            {
                var local = PortableMatrix.Pose(localScale, localRotation, localPosition);
                localToWorldValue = parent is null ? local : PortableMatrix.MultiplyAffine(local, parent.LocalToWorld);
                localToWorldVersion = Version;
            }

            return localToWorldValue;
        }
    }

    /// <summary>The object's forward direction (+z) in world space.</summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>The object's up direction (+y) in world space.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>The object's right direction (+x) in world space.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>Sets world position and rotation at once.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>Attaches to a new parent, keeping the local pose as given.</summary>
    public void SetParent(Transform? newParent)
    {
        if (newParent == parent)
        {
            return;
        }

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        gameObject.OnParentChanged();
        NotifyChanged();
    }

    /// <summary>The first child with the given name, searched depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == name)
            {
                return child;
            }

            var deeper = child.Find(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    private void NotifyChanged()
    {
        Version++;
        foreach (var child in children)
        {
            child.NotifyChanged();
        }
    }
}

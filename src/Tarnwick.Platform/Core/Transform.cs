using System.Numerics;

namespace Tarnwick.Platform;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of an object relative to its parent.
/// World values are derived on demand; hierarchies in this game are shallow.
/// </summary>
public sealed class Transform
{
    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object it places.</summary>
    public GameObject GameObject { get; }

    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    // Worked out again only after a local value changes: world positions are asked for far more often.
    private Matrix3x2 localMatrix;
    private bool localMatrixStale = true;

    /// <summary>Position relative to the parent, in world units.</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; localMatrixStale = true; }
    }

    /// <summary>Rotation relative to the parent, in degrees counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; localMatrixStale = true; }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; localMatrixStale = true; }
    }

    /// <summary>Scale, rotation and position relative to the parent.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (localMatrixStale)
            {
                localMatrix = Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(localPosition);
                localMatrixStale = false;
            }
            return localMatrix;
        }
    }

    /// <summary>From local to world coordinates.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            // Each ancestor goes on the right, nearest first. A local point (1, 0) under a parent
            // at (5, 0), turned 90 degrees and scaled by 2, lands at (5, 2).
            for (var p = GameObject.Parent; p != null; p = p.Parent) m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    /// <summary>Position in the world; setting it keeps the parent where it is.</summary>
    public Vector2 Position
    {
        get
        {
            var parent = GameObject.Parent;
            return parent == null ? LocalPosition : Vector2.Transform(LocalPosition, parent.Transform.WorldMatrix);
        }
        set
        {
            var parent = GameObject.Parent;
            if (parent == null) { LocalPosition = value; return; }
            // With a parent at (5, 0) scaled by 2, setting (9, 0) stores a local (2, 0).
            Matrix3x2.Invert(parent.Transform.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>Rotation in the world, in degrees counter-clockwise.</summary>
    public float Rotation
    {
        get
        {
            var r = LocalRotation;
            for (var p = GameObject.Parent; p != null; p = p.Parent) r += p.Transform.LocalRotation;
            return r;
        }
        set => LocalRotation = value - (GameObject.Parent?.Transform.Rotation ?? 0f);
    }

    /// <summary>World scale ignoring rotation skew.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = GameObject.Parent; p != null; p = p.Parent) s *= p.Transform.LocalScale;
            return s;
        }
    }

    /// <summary>A local point in world coordinates.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// Leaves the parent alone, so the copy takes the same placement relative to its own.
    /// </summary>
    internal void CopyFrom(Transform other)
    {
        LocalPosition = other.LocalPosition;
        LocalRotation = other.LocalRotation;
        LocalScale = other.LocalScale;
    }
}

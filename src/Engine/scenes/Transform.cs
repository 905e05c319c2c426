namespace Tarvo.Engine;

/// <summary>
/// Where an object is: a position, rotation and scale relative to its parent (left-handed, y up), and a rectangle anchored to the
/// parent's. Objects outside a canvas have rectangles of no size, and then only the first three matter.
/// </summary>
public sealed class Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta;
    private Vector2 anchoredPosition;
    private float depth;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private bool stale = true;
    private Rect rect;
    private Vector2 anchorPoint;
    private Matrix4x4 localMatrix;
    private Matrix4x4 worldMatrix;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>Raised when an active object's anchors or size delta change, and with them perhaps its descendants' sizes.</summary>
    internal static event Action<SceneObject>? Resized;

    public SceneObject Object { get; }

    /// <summary>The lower left anchor, from 0 to 1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Resize(ref anchorMin, value);
    }

    /// <summary>The upper right anchor, from 0 to 1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Resize(ref anchorMax, value);
    }

    /// <summary>The point of its own rectangle, from 0 to 1, that is positioned, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when the anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Resize(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect => Settled().rect;

    /// <summary>The rectangle's size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin);
    }

    /// <summary>The position in the parent's space, where the parent's pivot is the origin.</summary>
    public Vector3 LocalPosition
    {
        get => new(Settled().anchorPoint + anchoredPosition, depth);
        set
        {
            AnchoredPosition = value.XY - Settled().anchorPoint;
            Change(ref depth, value.Z);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value.LengthSquared() > 0 ? Quaternion.Normalize(value) : Quaternion.Identity);
    }

    /// <summary>The local rotation in degrees; each angle reads back from 0 to 360.</summary>
    public Vector3 LocalEuler
    {
        get => Engine.Rotation.ToEuler(localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * localRotation : localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>The rotation in the world in degrees; each angle reads back from 0 to 360.</summary>
    public Vector3 Euler
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>The product of its own and its ancestors' scales.</summary>
    public Vector3 WorldScale
    {
        get => Parent is { } parent ? parent.WorldScale * localScale : localScale;
        set => LocalScale = Parent?.WorldScale is { X: not 0, Y: not 0, Z: not 0 } inherited ? value / inherited : value;
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From the object's space to its parent's.</summary>
    public Matrix4x4 LocalMatrix => Settled().localMatrix;

    /// <summary>From the object's space to the world.</summary>
    public Matrix4x4 WorldMatrix => Settled().worldMatrix;

    private Transform? Parent => Object.Parent?.Transform;

    private Rect ParentRect => Parent?.Rect ?? default;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Moves the object along its own axes, by world units.</summary>
    public void Translate(Vector3 offset) => Position += Vector3.Transform(offset, Rotation);

    /// <summary>Turns the object about its own axes, by degrees.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Engine.Rotation.Euler(x, y, z);

    /// <summary>Places both corners at once, as offsets from their anchors.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    internal void Invalidate()
    {
        // Below a stale transform all are stale, since none can settle before its parent has.
        if (stale)
            return;

        stale = true;
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Transform.Invalidate();
    }

    private void Resize(ref Vector2 target, Vector2 value)
    {
        if (Change(ref target, value) && Object.IsActive)
            Resized?.Invoke(Object);
    }

    private bool Change<T>(ref T target, T value) where T : IEquatable<T>
    {
        if (target.Equals(value))
            return false;

        target = value;
        Invalidate();
        if (Object.IsActive)
            Display.Invalidate(Object);
        return true;
    }

    private Transform Settled()
    {
        if (!stale)
            return this;

        var frame = ParentRect;
        var size = frame.Size * (anchorMax - anchorMin) + sizeDelta;
        rect = new Rect(-size * pivot, size);
        anchorPoint = frame.Min + frame.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localMatrix.Translation = new Vector3(anchorPoint + anchoredPosition, depth);
        worldMatrix = Parent is { } parent ? localMatrix * parent.WorldMatrix : localMatrix;
        stale = false;
        return this;
    }
}

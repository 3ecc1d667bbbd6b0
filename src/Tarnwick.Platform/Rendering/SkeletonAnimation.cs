using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>
/// A skeleton-animated body. The skeleton and its animation state are built from <see cref="SkeletonDataAsset"/>
/// and rebuilt from nothing whenever the data changes (<see cref="SetSkeletonData"/> or assigning the field).
/// Advanced on game time, times <see cref="TimeScale"/>.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    /// <summary>What the skeleton is built from; none draws nothing.</summary>
    public SkeletonData? SkeletonDataAsset;

    /// <summary>Set on track 0 whenever the skeleton is built; none leaves the tracks empty.</summary>
    public string? AnimationName;
    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop = true;

    /// <summary>Speed of this body's animation; kept when the skeleton data is swapped.</summary>
    public float TimeScale = 1f;

    [NonSerialized] private Skeleton? skeleton;
    [NonSerialized] private AnimationState? state;
    [NonSerialized] private SkeletonData? builtFrom;

    /// <summary>The skeleton, built first when needed.</summary>
    public Skeleton Skeleton
    {
        get { Build(false); return skeleton!; }
    }

    /// <summary>The animation tracks, built first when needed.</summary>
    public AnimationState AnimationState
    {
        get { Build(false); return state!; }
    }

    /// <summary>True when there is data to build a skeleton from.</summary>
    public bool IsValid => SkeletonDataAsset != null;

    /// <summary>Replaces the skeleton data and rebuilds skeleton and tracks; nothing of the old one remains.</summary>
    public void SetSkeletonData(SkeletonData? data)
    {
        SkeletonDataAsset = data;
        Build(true);
    }

    /// <summary>Builds the skeleton if it is missing or its data changed; with <paramref name="overwrite"/>, always.</summary>
    public void Initialize(bool overwrite) => Build(overwrite);

    private void Build(bool overwrite)
    {
        if (!overwrite && skeleton != null && ReferenceEquals(builtFrom, SkeletonDataAsset)) return;
        builtFrom = SkeletonDataAsset;
        skeleton = new Skeleton(builtFrom);
        state = new AnimationState(builtFrom, Engine.Log, $"SkeletonAnimation on {GameObject.Path}");
        if (builtFrom != null && !string.IsNullOrEmpty(AnimationName))
            state.SetAnimation(0, AnimationName, Loop);
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Build(false);

    /// <inheritdoc/>
    protected internal override void Update()
    {
        var scale = float.IsNaN(TimeScale) || TimeScale < 0 ? 0 : TimeScale;
        AnimationState.Update(Time.DeltaTime * scale);
    }

    /// <summary>
    /// The picture to draw now: the frame of the highest track whose animation has pictures
    /// (frame = floor(time / length × frames), the last one once a non-looping animation is complete),
    /// else the data's setup picture.
    /// </summary>
    public Sprite? CurrentFrame
    {
        get
        {
            var s = AnimationState;
            for (var i = s.Tracks.Count - 1; i >= 0; i--)
            {
                var e = s.Tracks[i];
                if (e == null || e.Animation.Frames.Count == 0) continue;
                return e.Animation.FrameAt(e.AnimationTime);
            }
            return builtFrom?.SetupSprite;
        }
    }

    /// <summary>Local-to-world matrix for drawing: data scale and skeleton scale (flip), then the object's transform.</summary>
    public Matrix3x2 DrawMatrix
    {
        get
        {
            var sk = Skeleton;
            var dataScale = builtFrom?.Scale ?? 1f;
            return Matrix3x2.CreateScale(dataScale * sk.ScaleX, dataScale * sk.ScaleY) * Transform.WorldMatrix;
        }
    }

    /// <summary>Colour to multiply the body picture with.</summary>
    public Color Tint => Skeleton.Color;

    /// <inheritdoc/>
    public override Rect Bounds
    {
        get
        {
            var m = DrawMatrix;
            Rect? box = null;
            var frame = CurrentFrame;
            if (frame != null) box = RenderBounds.OfSprite(frame, m);
            foreach (var slot in Skeleton.Slots)
            {
                if (slot.Attachment == null) continue;
                var b = RenderBounds.OfSprite(slot.Attachment, m);
                box = box == null ? b : RenderBounds.Union(box.Value, b);
            }
            return box ?? RenderBounds.Point(Transform.Position);
        }
    }
}

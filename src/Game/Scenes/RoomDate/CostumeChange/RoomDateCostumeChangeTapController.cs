/*
 * Turns touches into the height, zoom and turn of charaRoot. OnFrame passes the touches to Step,
 * which picks OneFinger or TwoFingers by their count, or just counts the frame when there are
 * none. A one-finger gesture starts undecided and becomes a slide or a turn once it has gone far
 * enough. Both handlers share firstPos, previousPos1 and isWait, so a gesture can pass from two
 * fingers to one. Band limits the height by the zoom, and FollowParticles must run after height or
 * scale changes to keep the effects in place.
 */
namespace RoomDate.CostumeChange;

/// <summary>
/// Touch control of the model in the wardrobe: one finger slides it up and down once zoomed in, or turns it after a mainly sideways
/// swipe; two fingers zoom it. Touches inside the costume panel are left alone. As the model turns away, its head stops looking at the
/// camera, and the effects that belong to it follow its height and zoom.
/// </summary>
public class RoomDateCostumeChangeTapController : Behaviour
{
    /// <summary>
    /// How far a finger must get from firstPos, in touch units, before the swipe is decided.
    /// </summary>
    private const float DecideDistance = 20;
    /// <summary>
    /// Slides are scaled to this screen height, so the same share of the screen moves the model
    /// equally on any device.
    /// </summary>
    private const float ReferenceHeight = 1200;
    private const int MostOtherFrames = 10;
    private const int KeptTurns = 3;
    private const float NoLength = 1e-15f;

    public enum SwipeType
    {
        None = 0,
        Move = 1,
        Rote = 2,
    }

    public float swipSpeed = 0.0025f;
    public float pinchSpeed = 0.0002f;
    public float maxScale = 2;
    public float maxMoveYScaleUp = -1;
    public float maxMoveYScale = 1;
    public float lookatDownStart = 30;
    public float lookatDownValue = 0.05f;
    public Vector3 firstPos;
    public Vector3 previousPos1;
    public Vector3 currentPos;
    public float backDist;
    /// <summary>
    /// Degrees from the vertical; a swipe within this angle of straight up or down is a slide.
    /// </summary>
    public float swipeAxisVertical = 45;
    /// <summary>
    /// The latest turn distances, oldest first, with the sign giving the direction.
    /// </summary>
    public List<float> roteValueList = [];
    public SwipeType swipeType;
    /// <summary>
    /// While true, moves are ignored until a new touch begins.
    /// </summary>
    public bool isWait;
    public RectTransform? outRect;
    public Camera? outRectCamera;
    public bool isVertical;
    /// <summary>
    /// Counts frames without a single finger, up to the cap; it starts full so that the first touch
    /// is accepted.
    /// </summary>
    public int noOneTouchNum = MostOtherFrames;

    public Transform? charaRoot { get; set; }

    public RoomDateCharacterController? charaObj { get; set; }

    public Transform? particleRoot { get; set; }

    public bool isActive { get; set; }

    protected override void OnFrame() => Step(Input.Touches, Screen.Height);

    /// <summary>One frame of touch handling over the given touches, for a screen of that height.</summary>
    public void Step(IReadOnlyList<TouchPoint> touches, float screenHeight)
    {
        if (charaRoot == null || !isActive)
        {
            // A finger already down when control becomes active must not move the model, so a
            // fresh touch is required.
            isWait = true;
            return;
        }

        if (touches.Count == 1)
        {
            OneFinger(touches[0], screenHeight);
        }
        else if (touches.Count >= 2)
        {
            TwoFingers(touches[0], touches[1]);
        }
        else
        {
            noOneTouchNum = Math.Min(MostOtherFrames, noOneTouchNum + 1);
        }
    }

    private void OneFinger(TouchPoint touch, float screenHeight)
    {
        var p = new Vector3(touch.Position, 0);
        if (IsExcluded(touch.Position))
        {
            return;
        }

        // A touch starts a new gesture only after at least two frames without a single finger; a
        // shorter gap carries on the old one.
        if (touch.Phase == TouchPhase.Began && noOneTouchNum > 1)
        {
            isWait = false;
            previousPos1 = firstPos = p;
            swipeType = SwipeType.None;
            roteValueList.Clear();
        }

        noOneTouchNum = 0;
        if (touch.Phase != TouchPhase.Moved || isWait)
        {
            return;
        }

        currentPos = p;
        if (swipeType == SwipeType.Rote)
        {
            Turn(p);
            previousPos1 = p;
            return;
        }

        if (swipeType == SwipeType.None && Vector3.Distance(firstPos, p) > DecideDistance)
        {
            // With the limit at 45, a move of (30, 10) is about 72 degrees from up and turns the
            // model; (10, 30) is about 18 and slides it.
            var angle = AngleFromUp(p - firstPos);
            if (swipeAxisVertical < angle && angle < 180 - swipeAxisVertical)
            {
                swipeType = SwipeType.Rote;
                // The travel spent on deciding is dropped, so the model does not jump by it.
                previousPos1 = p;
                return;
            }

            swipeType = SwipeType.Move;
        }

        var node = charaRoot!;
        // A drag of 100 on a screen 2400 high gives 0.0025 * 100 * 1200 / 2400 = 0.125. Undecided
        // swipes slide too.
        var height = node.LocalPosition.Y + (swipSpeed * (p.Y - previousPos1.Y) * ReferenceHeight / Math.Max(1, screenHeight));
        SetHeight(node, Band(node.LocalScale.X, height));
        FollowParticles();
        previousPos1 = p;
    }

    private void TwoFingers(TouchPoint first, TouchPoint second)
    {
        noOneTouchNum = Math.Min(MostOtherFrames, noOneTouchNum + 1);
        if (IsExcluded(first.Position) || IsExcluded(second.Position))
        {
            return;
        }

        var (p0, p1) = (new Vector3(first.Position, 0), new Vector3(second.Position, 0));
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            isWait = false;
            backDist = Vector3.Distance(p0, p1);
        }
        else if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved && !isWait)
        {
            var node = charaRoot!;
            var before = node.LocalScale.X;
            // The starting distance is not updated during the pinch, so the spread sets a zoom
            // speed: fingers 500 further apart add 0.1 on each frame in which both move.
            var scale = Math.Clamp(before + ((Vector3.Distance(p0, p1) - backDist) * pinchSpeed), 1, maxScale);
            node.LocalScale = new Vector3(scale);
            // Shifts the model against the zoom by the finger's height: at mid-screen the factor
            // is 1, so going from 1 to 1.1 lowers it by 0.1.
            var height = node.LocalPosition.Y + ((before - scale) * (firstPos.Y / Math.Max(1, Screen.Height) * 2));
            SetHeight(node, Band(scale, height));
            if (particleRoot != null)
            {
                if (!isVertical)
                {
                    particleRoot.LocalScale = node.LocalScale;
                }

                if (particleRoot.ChildCount > 0)
                {
                    particleRoot.GetChild(0).LocalScale = node.LocalScale;
                }

                FollowParticles();
            }
        }

        // Keeps the position of the finger that stays down, so a following one-finger drag starts
        // there without a jump.
        previousPos1 = firstPos = first.Phase == TouchPhase.Ended ? p1 : p0;
    }

    /// <summary>The height band at a zoom: nothing at zoom 1, wider as it zooms in.</summary>
    public float Band(float scale, float height)
    {
        // At zoom 1.5 the centre is -0.5 and the half width 0.5, so heights run from -1 to 0.
        // Ordering the ends keeps Clamp from throwing when a setting is negative.
        var (centre, half) = (maxMoveYScaleUp * (scale - 1), maxMoveYScale * (scale - 1));
        return Math.Clamp(height, Math.Min(centre - half, centre + half), Math.Max(centre - half, centre + half));
    }

    private static void SetHeight(Transform node, float height)
    {
        var position = new Vector3(0, height, 0);
        if (node.LocalPosition != position)
        {
            node.LocalPosition = position;
        }
    }

    private static float AngleFromUp(Vector3 delta)
    {
        var length = new Vector2(delta.X, delta.Y).Length();
        if (length < NoLength)
        {
            return 0;
        }

        // The clamp keeps rounding from pushing the cosine past 1, where Acos gives NaN.
        return MathF.Acos(Math.Clamp(delta.Y / length, -1, 1)) * 180 / MathF.PI;
    }

    private void Turn(Vector3 p)
    {
        var distance = Vector3.Distance(previousPos1, p);
        bool positive;
        if (p.X != previousPos1.X)
        {
            // Moving left turns the model by a positive angle, one degree for each unit travelled.
            positive = p.X - previousPos1.X <= 0;
        }
        else
        {
            // With no sideways movement the last direction is kept.
            positive = roteValueList.Count == 0 || roteValueList[^1] >= 0;
        }

        roteValueList.Add(positive ? distance : -distance);
        // Filters out jitter: after 5, 4, 3 a step of -3 still turns forward, and so does the
        // next; the third reversed step is the first to turn back.
        if (roteValueList.Count >= 2 && positive != (roteValueList[0] >= 0) && positive != (roteValueList[1] >= 0))
        {
            positive = roteValueList[0] >= 0;
        }

        while (roteValueList.Count > KeptTurns)
        {
            roteValueList.RemoveAt(0);
        }

        var node = charaRoot!;
        node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, (positive ? distance : -distance) * MathF.PI / 180);
        LookAtWeight();
    }

    /// <summary>The head looks fully at the camera up to a small turn, then less and less.</summary>
    public void LookAtWeight()
    {
        if (charaObj == null || charaRoot == null)
        {
            return;
        }

        var yaw = charaRoot.LocalEulerAngles.Y % 360;
        yaw = yaw < 0 ? yaw + 360 : yaw;
        // Folds the angle into -180 to 180, so 350 becomes -10 and both sides count alike.
        while (yaw > 180)
        {
            yaw -= 360;
        }

        // A turn of 30 degrees or less takes nothing off; 50 degrees gives (50 - 30) * 0.05 = 1.
        charaObj.LookAtWeightDown(Math.Max(0, (Math.Abs(yaw) - lookatDownStart) * lookatDownValue));
    }

    private void FollowParticles()
    {
        if (particleRoot == null || charaRoot == null)
        {
            return;
        }

        var (node, scale) = (charaRoot.LocalPosition, particleRoot.LocalScale);
        // The offset grows with the effects' own scale: at 1.5 they shift by -1 sideways and by
        // 0.475 upwards, or 0.55 when isVertical is set.
        var position = new Vector3(node.X - (2 * (scale.X - 1)), node.Y + ((isVertical ? 1.1f : 0.95f) * (scale.Y - 1)), node.Z);
        if (particleRoot.LocalPosition != position)
        {
            particleRoot.LocalPosition = position;
        }
    }

    private bool IsExcluded(Vector2 point)
    {
        // Without a panel no touch is excluded.
        if (outRect == null)
        {
            return false;
        }

        return outRect.ContainsScreenPoint(point, outRectCamera ?? outRect.ViewCamera());
    }
}

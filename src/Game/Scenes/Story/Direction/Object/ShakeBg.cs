/*
 * Moves the front background layer for the script's time, or for one second. Run notes the camera
 * setting and the layer's position, starts an endless second routine, and waits out the time
 * beside it. That routine either swings the layer itself or, for a heartbeat, pulses a temporary
 * parent around it. Clear stops the routine and restores what Run noted, so nothing may move the
 * layer before its position is taken.
 */
using static MIRLAK.Adv.BgManager;

namespace MIRLAK.Adv.Direction.Object;

/// <summary>Shakes the front layer of the background, over the back one so that no edge shows.</summary>
public sealed class ShakeBg : Base
{
    private const float DefaultTime = 1;
    private const float SwingTime = 0.1f;
    private const float SettleTime = 0.05f;
    private const int Reach = 50;
    private const float Trails = 0.8f;
    private const float BeatAngle = 2.5f;

    /// <summary>The two strokes of a heartbeat: how far each swells, and the rest after it.</summary>
    private static readonly (float Scale, float Pause)[] Strokes = [(1.05f, 0.25f), (1.02f, 0.5f)];

    [Bound] private ShakeType shakeType = ShakeType.Vertical;
    [Bound] private MotionBlurPipeline? motionBlur;

    private BgManager? bgManager;
    private Vector3 initialPos;
    private SceneObject? goBeatRoot;
    private Routine? coShake;
    /// <summary>
    /// Holds the camera's earlier setting, so that post-processing switched on before the shake
    /// stays on after it.
    /// </summary>
    private Action? restoreCamera;

    public enum ShakeType
    {
        Vertical,
        Horizontal,
        Beat,
        HandShake,
    }

    protected override IEnumerator Run()
    {
        if (main?.PlaySetting.cameraBg is { PostProcessing: var wasOn } camera)
        {
            camera.PostProcessing = true;
            restoreCamera = () => camera.PostProcessing = wasOn;
        }

        bgManager = main?.PlaySetting.bgManager;
        if (bgManager?.GetTransform(Order.Front) is { } front)
        {
            initialPos = bgManager.GetPosition(Order.Front);
            // The back layer must show before the front one moves, or its edges would uncover
            // nothing.
            SetActive(bgManager.GetTransform(Order.Back), true);
            motionBlur?.blurAmount = shakeType is ShakeType.Beat or ShakeType.HandShake ? Trails : 0;
            coShake = StartRoutine(shakeType == ShakeType.Beat ? Beat(CreateBeatRoot(bgManager, front)) : Swing(front));
        }

        // This wait alone sets the length, since neither motion ends by itself.
        yield return new WaitForSeconds(TimeOr(DefaultTime));
    }

    protected override void Clear()
    {
        restoreCamera?.Invoke();
        StopRoutine(coShake);
        motionBlur?.blurAmount = 0;
        // Without a front layer, or when Run has not begun, there is nothing more to put back.
        if (bgManager?.GetTransform(Order.Front) is not { } front)
        {
            return;
        }

        // The root comes to rest before the layer leaves it, and the layer must leave before the
        // root is destroyed, which would take its children along.
        if (goBeatRoot != null)
        {
            (goBeatRoot.Transform.LocalScale, goBeatRoot.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
            bgManager.RevertParent(Order.Front);
            Destroy(goBeatRoot);
        }

        // The last swing may still be under way and would move the layer again after it is put
        // back.
        SetEnable(front.GetComponent<PositionTween>(), false);
        front.LocalPosition = initialPos;
        SetActive(bgManager.GetTransform(Order.Back), false);
    }

    /// <summary>
    /// Runs until it is stopped. One round takes about 1.05 seconds: 0.1 + 0.05 + 0.25 for the
    /// first stroke and 0.1 + 0.05 + 0.5 for the second.
    /// </summary>
    private static IEnumerator Beat(SceneObject root)
    {
        WaitWhile Move(float angle, float scale, float seconds)
        {
            RotationTween.Begin(root, Vector3.Zero, new Vector3(0, 0, angle), seconds);
            // Turn and scale take equally long, so waiting for one covers both.
            return Wait(ScaleTween.Begin(root, Vector3.One, new Vector3(scale, scale, 1), seconds));
        }

        while (true)
        {
            foreach (var (scale, pause) in Strokes)
            {
                yield return Move(BeatAngle, scale, SwingTime);
                yield return Move(0, 1, SettleTime);
                yield return new WaitForSeconds(pause);
            }
        }
    }

    private SceneObject CreateBeatRoot(BgManager backgrounds, Transform front)
    {
        goBeatRoot = new SceneObject("BeatRoot");
        var root = (RectTransform)goBeatRoot.Transform;
        root.SetParent(backgrounds.Transform, keepWorldPose: false);
        (root.AnchorMin, root.AnchorMax, root.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        // Takes the place right after the front layer, so that the layer keeps its depth among its
        // siblings once it is inside.
        root.SetSiblingIndex(front.GetSiblingIndex() + 1);
        backgrounds.ChangeParent(Order.Front, root, true);
        return goBeatRoot;
    }

    private IEnumerator Swing(Transform front)
    {
        // The side flips each time: 50, then -50, then 50. Only the vertical and horizontal shakes
        // use it; a hand shake picks a random point within the same reach on both axes.
        for (var side = Reach; ; side = -side)
        {
            var offset = shakeType switch
            {
                ShakeType.Vertical => new Vector3(0, side, 0),
                ShakeType.Horizontal => new Vector3(side, 0, 0),
                _ => new Vector3(Randomness.Cosmetic.Range(-Reach, Reach), Randomness.Cosmetic.Range(-Reach, Reach), 0),
            };
            // Each target is measured from initialPos and not from the current place, so the
            // swings never add up to a drift.
            yield return Wait(PositionTween.Begin(front.SceneObject, null, initialPos + offset, SwingTime, local: true));
        }
    }
}

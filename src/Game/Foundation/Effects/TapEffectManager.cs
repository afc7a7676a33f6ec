/*
 * Looks at the first touch in each frame and, when it has just begun, clones the template there
 * and starts a Follow routine for the clone. Follow moves the clone with the finger, then stops
 * its particle systems, waits until they have died out and destroys it. The clones are children of
 * this object, which is how Switch finds them to hide them. OnFrame and Follow share the camera
 * that ViewCamera caches.
 */
using EngineUtil.Scene;

namespace UI;

/// <summary>Sparkles where the screen is touched, and follows the finger.</summary>
public sealed class TapEffectManager : BehaviourSingleton<TapEffectManager>
{
    [Bound] private SceneObject? tapEffTemplate;

    private Camera? mainCamera;
    private float effectScale = 1;
    private bool bEnable = true;

    /// <summary>Switching it off also hides the effects that are on screen.</summary>
    public static bool Enable
    {
        get => Instance.bEnable;
        set => Instance.Switch(value);
    }

    /// <summary>
    /// Looked up again whenever the cached camera is gone, and null while the layer has none.
    /// </summary>
    private Camera? ViewCamera => mainCamera != null ? mainCamera : mainCamera = SceneManager.GetCurrentCamera(SceneObject.Layer);

    protected override void OnEnable() => ScreenManager.onChangeEvent += FitToOrientation;

    protected override void OnDisable() => ScreenManager.onChangeEvent -= FitToOrientation;

    protected override void OnFrame()
    {
        // The pattern fits only if the first touch began in this frame: an empty list fails, and
        // so does a second finger put down while the first is held.
        if (!bEnable || Input.Touches is not [{ Phase: TouchPhase.Began } touch, ..] || tapEffTemplate == null || ViewCamera is not { } camera)
        {
            return;
        }

        // The wheel and keys stand in for fingers that are nowhere on the screen.
        if (touch.FingerId == Input.MouseFingerId)
        {
            var effect = Instantiate(tapEffTemplate, Transform).Transform;
            effect.Position = camera.ScreenToWorldPoint(touch.Position);
            effect.LocalScale = new Vector3(effectScale);
            StartRoutine(Follow(effect));
        }
    }

    private IEnumerator Follow(Transform effect)
    {
        var systems = effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        yield return null;
        // Ends when the first touch is lifted, no touch is left or no camera is found.
        while (ViewCamera is { } camera && Input.Touches is [{ IsDown: true } touch, ..])
        {
            effect.Position = camera.ScreenToWorldPoint(touch.Position);
            yield return null;
        }

        Array.ForEach(systems, system => system.Stop());

        // Each system's last particles, in turn: one hidden or destroyed has none left.
        foreach (var system in systems)
        {
            while (system != null && system.IsAlive())
            {
                yield return null;
            }
        }

        Destroy(effect.SceneObject);
    }

    private void Switch(bool enable)
    {
        bEnable = enable;
        if (enable)
        {
            return;
        }

        mainCamera = null;
        // Hidden, not destroyed: each clone's Follow routine runs on this manager and still
        // destroys it once the touch is over.
        foreach (var effect in Transform.Children)
        {
            SetActive(effect, false);
        }
    }

    /// <summary>
    /// A portrait screen of 1080 by 1920 gives 0.5625. The scale is read as an effect is made, so
    /// those already on screen keep theirs.
    /// </summary>
    private void FitToOrientation() => effectScale = ScreenManager.IsPoartrait ? (float)Screen.Width / Screen.Height : 1;
}

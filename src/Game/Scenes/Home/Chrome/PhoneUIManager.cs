/*
 * Keeps a single status bar visible although several scenes may each bring one. Every living bar
 * is in a static list in order of creation; the first becomes Instance and sets itself up, and
 * later ones hide and wait. When Instance is destroyed, the oldest one left is shown and copies
 * its state. The render type picks the layer, and through it the camera, while the canvas type
 * picks the sorting.
 */
using EngineUtil;
using EngineUtil.Scene;

namespace MIRLAK.SceneHome.UI;

/// <summary>
/// The status bar over every screen of the phone. Whoever opens a full-screen dialog sets <see cref="CurrentRenderType"/> to
/// <see cref="RenderType.TypeUI"/>, and back when the dialog closes.
/// </summary>
public sealed class PhoneUIManager : UIBase
{
    private const int NormalOrder = 3;
    private const int LockScreenOrder = 5;

    /// <summary>
    /// Hidden bars are listed too, because one of them must be ready to take over.
    /// </summary>
    private static readonly List<PhoneUIManager> AllInstances = [];

    [Bound] private Canvas? canvas;
    [Bound] private PhoneWavesUI? phoneWaves;
    [Bound] private PhonePowersUI? phonePowers;

    /// <summary>
    /// Starting at Invalid makes the first real value count as a change, so the setter applies it
    /// instead of returning early.
    /// </summary>
    private RenderType currentRenderType = RenderType.Invalid;
    private CanvasType currentCanvasType = CanvasType.Invalid;
    /// <summary>
    /// Remembered, though nothing reads it through the property, so that a successor can copy it in
    /// TakeOverFrom.
    /// </summary>
    private bool isActiveUI = true;

    public enum RenderType
    {
        Invalid = -1,
        TypeModal = 0,
        TypeUI = 1,
        TypeVedudEvorHeader = 2,
    }

    public enum CanvasType
    {
        Invalid = -1,
        HideNoticeAndModal = 0,
        FrontLockScreen = 1,
    }

    public static PhoneUIManager? Instance { get; private set; }

    public Canvas? Canvas => canvas;

    public PhoneWavesUI? PhoneWaves => phoneWaves;

    public PhonePowersUI? PhonePowers => phonePowers;

    public RenderType CurrentRenderType
    {
        get => currentRenderType;
        set
        {
            if (value == currentRenderType)
            {
                return;
            }

            currentRenderType = value;
            // Invalid has no layer: the value is stored, but the bar stays on the layer it had.
            if (LayerOf(value) is { } layer)
            {
                // Another layer is drawn by another camera.
                SetLayerChildrens(SceneObject, (int)layer);
                canvas.SetCanvasCamera();
            }
        }
    }

    public CanvasType CurrentCanvasType
    {
        get => currentCanvasType;
        set
        {
            if (value != currentCanvasType)
            {
                currentCanvasType = value;
                UpdateCanvas();
            }
        }
    }

    public bool IsActiveUI
    {
        set
        {
            isActiveUI = value;
            SetActive(phonePowers, value);
            SetActive(phoneWaves, value);
        }
    }

    /// <summary>
    /// Makes the oldest bar the current one and hides the others. With an empty list Instance stays
    /// as it is. No state is copied here, unlike when a bar takes over from a destroyed one.
    /// </summary>
    public static void ResetAllInstance()
    {
        Instance = AllInstances.FirstOrDefault() ?? Instance;
        AllInstances.ForEach(frame => SetActive(frame, frame == Instance));
    }

    public static void SetLayerChildrens(SceneObject? go, int layer)
    {
        if (go != null)
        {
            go.SetLayer(layer);
        }
    }

    /// <summary>
    /// Sorts the bar at order 3 on the default layer, or at order 5 on the modal one to show over
    /// the lock screen. Any other type writes the canvas's own values back, which changes nothing.
    /// </summary>
    public void UpdateCanvas()
    {
        if (canvas != null)
        {
            (canvas.SortingLayer, canvas.SortingOrder) = currentCanvasType switch
            {
                CanvasType.HideNoticeAndModal => (SortingLayers.Default, NormalOrder),
                CanvasType.FrontLockScreen => ("Modal_Home", LockScreenOrder),
                _ => (canvas.SortingLayer, canvas.SortingOrder),
            };
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsActiveUI = true;
        AllInstances.Add(this);
        // The bar has already added itself, so a count of 1 means it is the first. A later one
        // hides and leaves both types at Invalid until it takes over.
        if (AllInstances.Count > 1)
        {
            SetActive(this, false);
            return;
        }

        Instance = this;
        CurrentCanvasType = CanvasType.HideNoticeAndModal;
        CurrentRenderType = RenderType.TypeModal;
        phoneWaves?.UpdateState(false);
    }

    /// <summary>
    /// Applies the sorting once more, as the setter does so only when the type changes.
    /// </summary>
    protected override void OnStart() => UpdateCanvas();

    protected override void OnDestroy()
    {
        // Must come before the choice of a successor, or AllInstances[0] could be the very bar
        // that is going.
        AllInstances.RemoveAll(frame => ReferenceEquals(frame, this));
        if (AllInstances.Count == 0)
        {
            Instance = null;
        }
        else if (ReferenceEquals(Instance, this))
        {
            Instance = AllInstances[0];
            Instance.TakeOverFrom(this);
        }

        base.OnDestroy();
    }

    private static Layer? LayerOf(RenderType type) => type switch
    {
        RenderType.TypeModal => Layer.Modal,
        RenderType.TypeUI => Layer.UI,
        RenderType.TypeVedudEvorHeader => Layer.VedudEvorHeader,
        _ => null,
    };

    private void TakeOverFrom(PhoneUIManager old)
    {
        // When a whole scene goes, the next frame may already be on its way out too.
        if (this == null)
        {
            return;
        }

        // Comes before the signal's state is copied, because the normal state starts its flicker
        // only on an active object.
        SetActive(this, true);
        CurrentCanvasType = old.currentCanvasType;
        CurrentRenderType = old.currentRenderType;
        IsActiveUI = old.isActiveUI;
        // The old bar is being destroyed, so only its reference is tested; its State is a plain
        // value that can still be read.
        if (phoneWaves != null && old.phoneWaves is not null)
        {
            phoneWaves.StateChangedProc(old.phoneWaves.State);
        }
    }
}

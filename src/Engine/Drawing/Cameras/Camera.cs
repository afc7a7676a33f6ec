namespace Hexmoor.Engine;

/// <summary>
/// Looks along its own +z and draws the canvases and renderers of the layers in its mask. Base cameras draw in order of depth,
/// each followed by the overlay cameras of its stack; an overlay camera in no drawn stack draws nothing.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const int AllLayers = ~0;
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> enabledCameras = [];

    /// <summary>Every enabled camera on a shown object, in order of depth.</summary>
    public static Camera[] All => [.. enabledCameras.OrderBy(camera => camera.Depth)];

    /// <summary>Whether an enabled camera draws this one in its stack. Every press asks, so it looks without a closure.</summary>
    private bool IsStacked
    {
        get
        {
            foreach (var camera in enabledCameras)
            {
                if (camera.Stack.Contains(this))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Fills a list with what <see cref="All"/> gives, base cameras only, without making a new one every frame.</summary>
    internal static void CollectBaseCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in enabledCameras)
        {
            if (!camera.IsOverlay)
            {
                // In order of depth, and in order of enabling among equals, as a stable sort leaves them.
                var at = into.Count;
                while (at > 0 && into[at - 1].Depth > camera.Depth)
                {
                    at--;
                }

                into.Insert(at, camera);
            }
        }
    }

    public static Camera? Main => enabledCameras.Find(camera => camera.SceneObject.Tag == MainTag);

    public float Depth { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>
    /// Painted over the viewport first, unless this is an overlay camera. A texture's viewport is replaced, not painted over.
    /// </summary>
    public Color BackgroundColor { get; set; }

    public bool Orthographic
    {
        get;
        set => Canvas.Refit(ref field, value);
    } = true;

    /// <summary>Half the height that an orthographic camera shows, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set => Canvas.Refit(ref field, value);
    } = 5;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => Canvas.Refit(ref field, value);
    } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>The part of the target that is drawn to, from 0 to 1 and from the bottom left.</summary>
    public Rect Viewport
    {
        get;
        set => Canvas.Refit(ref field, value);
    } = new(0, 0, 1, 1);

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                field = value;
                Canvas.FitInputsChanged();
            }
        }
    }

    public bool IsOverlay { get; set; }

    public List<Camera> Stack { get; } = [];

    /// <summary>
    /// Which of the game's renderer set-ups the camera uses. All of them draw alike, since a backdrop blur needs no preparing.
    /// </summary>
    public int RendererIndex { get; set; }

    /// <summary>Whether screen filters run after this camera has drawn, over everything drawn so far.</summary>
    public bool PostProcessing { get; set; }

    /// <summary>The layers whose screen filters this camera obeys.</summary>
    public int FilterMask { get; set; } = AllLayers;

    /// <summary>Whether it takes part in the picture: an overlay camera does only in the stack of an enabled one.</summary>
    public bool IsDrawing => IsActiveAndEnabled && (!IsOverlay || IsStacked);

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Draws into <see cref="TargetTexture"/> now, even while the camera is disabled.</summary>
    public void Render() => FrameRenderer.RenderToTexture(this);

    protected override void OnEnable() => enabledCameras.Add(this);

    protected override void OnDisable() => enabledCameras.Remove(this);
}

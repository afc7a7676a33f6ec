/// <summary>Switches a camera's renderer set-up.</summary>
public static class PipelineRendererExtension
{
    /// <summary>
    /// The kind's number is used directly as the index, so eBlur selects renderer 1; the
    /// enumeration's values must match the renderers' order.
    /// </summary>
    public static void SetRenderer(this Camera cam, PipelineRendererKind kind) => cam.RendererIndex = (int)kind;

    public static void SetBlurRenderer(this Camera cam) => cam.SetRenderer(PipelineRendererKind.eBlur);

    public static void SetDefaultRenderer(this Camera cam) => cam.SetRenderer(PipelineRendererKind.eDefault);
}

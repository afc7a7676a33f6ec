/// <summary>The renderer set-ups among which a camera chooses.</summary>
public enum PipelineRendererKind
{
    eDefault = 0,
    eBlur = 1,
    eADV = 2,
}

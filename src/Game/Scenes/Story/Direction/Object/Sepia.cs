/*
 * Switches its sepia pipeline on before the base turns on the cameras' post-processing, and off
 * before the base undoes that.
 */
namespace MIRLAK.Adv.Direction.Object;

/// <summary>The brown of a memory.</summary>
public sealed class Sepia : PostProcessingBase
{
    [Bound] private SepiaPipeline? sepia;

    protected override void OnStart()
    {
        sepia?.bEnable = true;
        base.OnStart();
    }

    protected override void Clear()
    {
        sepia?.bEnable = false;
        base.Clear();
    }
}

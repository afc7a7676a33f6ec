/*
 * Hands its two bound rig views to the base class as layers, and tints both through it.
 */
namespace MIRLAK.Util.Still;

/// <summary>A full-screen animated still.</summary>
public class StillObjL : StillObjBase<RigView>
{
    [Bound] public RigView? bgL;
    [Bound] public RigView? chara;

    public override RigView? StillBG => bgL;

    public override RigView? StillChara => chara;

    public void SetColor(Color colour) => TintLayers(colour);
}

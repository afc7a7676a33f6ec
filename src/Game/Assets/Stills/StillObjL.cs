namespace MIRLAK.Util.Still;

/// <summary>A full-screen animated still.</summary>
public class StillObjL : StillObjBase<RigView>
{
    [Bound] private RigView? bgL;
    [Bound] private RigView? chara;

    public override RigView? StillBG => bgL;

    public override RigView? StillChara => chara;

    public void SetColor(Color colour) => TintLayers(colour);
}

namespace MIRLAK.Util.Still;

/// <summary>An animated still in the shape of a card.</summary>
public class StillObjS : StillObjBase<RigView>
{
    [Bound] public RigView? bgS;
    [Bound] public RigView? chara;

    public override RigView? StillBG => bgS;

    public override RigView? StillChara => chara;
}

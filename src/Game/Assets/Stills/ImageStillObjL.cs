namespace MIRLAK.Util.Still;

/// <summary>A full-screen still as two flat pictures.</summary>
public class ImageStillObjL : StillObjBase<RawImage>
{
    [Bound] public RawImage? bgL;
    [Bound] public RawImage? chara;

    public override RawImage? StillBG => bgL;

    public override RawImage? StillChara => chara;

    public void SetColor(Color colour) => TintLayers(colour);
}

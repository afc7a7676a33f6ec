namespace MIRLAK.Adv.Direction.Object;

/// <summary>Lets the template's camera filters act on the background and, unless the script says otherwise, on the characters.</summary>
public class PostProcessingBase : Base
{
    private Camera? camBg;
    private Camera? camChara;

    protected override void OnStart()
    {
        (camBg, camChara) = (main?.PlaySetting.cameraBg, main?.PlaySetting.cameraChara);
        camBg?.PostProcessing = true;
        if (!bBgOnly)
        {
            camChara?.PostProcessing = true;
        }

        // The characters' camera filters the background with them, which must not be filtered twice.
        SceneObject.Layer = (int)(bBgOnly ? EngineUtil.Layer.AdvBg : EngineUtil.Layer.AdvCharacter);
    }

    protected override void Clear()
    {
        camBg?.PostProcessing = false;
        camChara?.PostProcessing = false;
    }
}

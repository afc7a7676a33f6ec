/*
 * Switches a stage model between its normal and fever looks, with the filter and the lights set
 * separately.
 */
namespace MIRLAK.SceneBattle.UI;

/// <summary>The lights and fever filter that every stage model carries.</summary>
public class BattleStageUI : UIBase
{
    [Bound] private SceneObject? feverFilterObj;
    [Bound] private SceneObject? nomalLightObj;
    [Bound] private SceneObject? feverLightObj;

    public bool setFeverFilterEnable
    {
        set => SetActive(feverFilterObj, value);
    }

    /// <summary>
    /// The two lights are exclusive: true lights the fever one and puts out the normal one, false
    /// does the reverse.
    /// </summary>
    public bool setFeverLightEnable
    {
        set
        {
            SetActive(feverLightObj, value);
            SetActive(nomalLightObj, !value);
        }
    }
}

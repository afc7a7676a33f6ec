/*
 * Shows a story on the map and asks for it to be played when tapped. The tap loads nothing itself:
 * it records the part and sets toLoadScene to Adv in SceneQuest.Option. The lock view carries the
 * panel's own picture and is shown while IsLocked holds.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>The panel of a story.</summary>
public sealed class ScenarioComa : BaseComa
{
    [Bound] private RawImage? lockObj;

    public override void SetActiveLockObj() => SetActive(lockObj, IsLocked);

    public override IEnumerator PlayLockOpenAnim()
    {
        yield return base.PlayLockOpenAnim();
        SetActive(lockObj, false);
    }

    public override void Initialize(MasterQuest.PartType comaType, int myID, MasterQuest.MapType mapType, Texture? comaImage)
    {
        base.Initialize(comaType, myID, mapType, comaImage);
        if (comaImage != null)
        {
            SetTexture(lockObj, comaImage);
        }

        // Runs after the base call, since IsLocked reads the ID set there.
        SetActiveLockObj();
    }

    public bool IsOpenRequirement() => CheckPartOpenRequirement();

    protected override void OnButton()
    {
        base.OnButton();
        // An open preparation uses up the tap: it closes, and neither the guide's event nor the
        // story runs.
        if (CheckOpenedBattlePrepareModal(true))
        {
            return;
        }

        RunTapEvent_tutorial();
        if (!CheckPartOpenRequirement())
        {
            CreateNextOpenRequireModal();
            return;
        }

        ComaDataManager.IsPushScenarioStartButton = true;
        SceneQuest.Option.SavePlayScenaroInfo(myID);
        SceneQuest.Option.toLoadScene = SceneQuest.SceneOption.ToLoadScene.Adv;
    }
}

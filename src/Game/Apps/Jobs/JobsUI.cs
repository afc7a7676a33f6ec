/*
 * Passes one Initialize call on to the dialogs, the member list and the direction manager,
 * skipping those that are not bound. ShopDetailsModal registers its Instance in that step, so it
 * cannot be reached through Instance before this has run.
 */
using MIRLAK.SceneJOBS.UI.MemberList;
using MIRLAK.SceneJOBS.UI.Modal.CharacterSelect;
using MIRLAK.SceneJOBS.UI.Modal.Result;
using MIRLAK.SceneJOBS.UI.Modal.ShopDetail;
using MIRLAK.SceneJOBS.UI.Modal.UnlockTerms;
using MIRLAK.SceneJOBS.UI.Dir;

namespace MIRLAK.SceneJOBS;

/// <summary>Holds the app's dialogs and the member list, and sets them up together.</summary>
public sealed class JobsUI : UIBase
{
    [Bound] private Canvas? canvas;
    [Bound] private ShopDetailsModal? shopDetails;
    [Bound] private MemberListUI? memberList;
    [Bound] private SelectCharacterModal? selectChara;
    [Bound] private UnlockTermsByJobsModal? unlockTermsByJobs;
    [Bound] private UnlockTermsByScenarioModal? unlockTermsByScenario;
    [Bound] private DirManager? dirManager;
    [Bound] private JobResultModal? result;

    public Canvas? Canvas => canvas;

    public void Initialize()
    {
        shopDetails?.Initialize();
        memberList?.Initialize();
        selectChara?.Initialize();
        unlockTermsByJobs?.Initialize();
        unlockTermsByScenario?.Initialize();
        dirManager?.Initialize();
        result?.Initialize();
        // Comes after the set-up; from then on ShopDetailsModal switches the launcher off while
        // open and on again when closed.
        Launcher.Launcher.Enable = true;
    }
}

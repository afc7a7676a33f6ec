/*
 * Signs in if no master data is cached, waits for the shop to initialise, then clones one template
 * button for each script found among the asset names. A press hands the script's code and this
 * scene's id to the story player. Two further buttons cover a script code that is not taken from
 * the asset list and a quest whose start was refused.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using Player = MIRLAK.Adv.Manager;

namespace Test;

/// <summary>A test scene that signs in, and plays any script that the asset server has.</summary>
public sealed class StoryShelfScene : SceneBase
{
    private const SceneId ThisScene = (SceneId)130;
    private const string ScriptPrefix = MIRLAK.AssetBundle.Utility.ScriptAssetBundleNameBase;
    private const int Mei = 3;

    [Bound] private SceneObject buttonTemplate = null!;
    [Bound] private Label holdings = null!;

    protected override void OnStart() => StartRoutine(Run());

    private static void PlayFromRefusedQuest()
    {
        // The status is static and has to be set before the player starts; it is not put back
        // here. The lookup needs the master data, which Run loads before it adds this button.
        MIRLAK.SceneQuest.ApiManager.LastQuestStartStatus = Status.ApiError;
        Player.PlayFromQuest(ResponseCache.MetaGetData!.GetScenarioByScenarioCode("rehearsal_lamp")!.scenario_id, ThisScene);
    }

    private IEnumerator Run()
    {
        LoadingManager.SetSimpleLoading(false);
        if (ResponseCache.MetaGetData is null)
        {
            yield return ExhibitScene.SignIn();
        }

        // The title readies the store before any story; a paid choice short of gems needs it for the packs it offers.
        MIRLAK.Shop.PurchaseInitializer.InitPurhcase(null, isSimpleLoading: false, isTitle: false);
        yield return new WaitWhile(() => MIRLAK.Shop.PurchaseInitializer.IsInitializing);

        holdings.Text = $"Gems {ItemDataManager.GemCardTotalCount}, bond with Mei {CharacterManager.GetByNo(Mei)?.Lp}.";
        // The caret ties the match to the start of the name, so cutting off the prefix's length
        // leaves the bare script code.
        var codes = AssetBundles.Manager.GetAssetNames("^" + ScriptPrefix).Select(name => name[ScriptPrefix.Length..]);
        foreach (var code in codes.Order(StringComparer.Ordinal).Append("missing_script"))
        {
            AddButton(code, () => Player.PlayWithScene(code, ThisScene, bParameter: true));
        }

        AddButton("refused_quest", PlayFromRefusedQuest);
    }

    /// <summary>
    /// The template needs a PushButton on itself and a Label at or below it, or the calls here
    /// throw.
    /// </summary>
    private void AddButton(string name, Action play)
    {
        var button = Instantiate(buttonTemplate, buttonTemplate.Transform.Parent);
        button.Name = name;
        button.SetActive(true);
        button.GetComponentInChildren<Label>()!.Text = name;
        button.GetComponent<PushButton>()!.Clicked.AddListener(play);
    }
}

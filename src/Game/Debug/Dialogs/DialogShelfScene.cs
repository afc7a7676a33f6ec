/*
 * Signs in with a fixed chain of requests, then makes one button for each name and action in
 * DialogSamples.All. SignIn is static and touches no scene objects, so it can run without this
 * scene's template or buttons.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Test;

/// <summary>A test scene that signs in and offers a button for each of the shared dialogs.</summary>
public sealed class ExhibitScene : SceneBase
{
    [Bound] private SceneObject buttonTemplate = null!;

    protected override void OnStart() => StartRoutine(Run());

    internal static IEnumerator SignIn()
    {
        NetworkManager.Reset();
        yield return new SystemGetUrl().Send(false);
        var connect = new UserConnectPf();
        yield return connect.Send(false);
        // Login posts the two codes from this response, so it cannot be built until the connection
        // request has finished.
        var device = connect.response_data.pf_user;
        var language = (int)SaveData.Instance.userData.LanguageId;
        yield return new UserLogin
        {
            post_data = { auth_code = device.auth_code, term_id = device.term_id, config = [new() { id = (int)ConfigTypeId.Language, value = language }] },
        }.Send(false);
        yield return MetaDataManager.Load(false, "");
        yield return AssetBundles.Manager.DownloadManifest();
        yield return AssetList.Load();
        yield return new InfoGetHomeData().Send(false);
        yield return CardDataManager.CallCardGet(QueueType.Sync);
        yield return TargetAccessManager.WaitRequest(SceneType.Kp);
    }

    private IEnumerator Run()
    {
        yield return SignIn();
        foreach (var (name, open) in DialogSamples.All)
        {
            // Each clone joins the template's own parent. It is activated before its label is
            // looked up, as that lookup does not ask for inactive objects.
            var button = Instantiate(buttonTemplate, buttonTemplate.Transform.Parent);
            button.Name = name;
            button.SetActive(true);
            button.GetComponentInChildren<Label>()!.Text = name;
            button.GetComponent<PushButton>()!.Clicked.AddListener(open);
        }
    }
}

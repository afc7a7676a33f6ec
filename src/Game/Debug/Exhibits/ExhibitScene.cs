using System.Reflection;
using MIRLAK;
using EngineUtil;
using EngineUtil.Pf;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Test;

/// <summary>
/// A test scene that signs in, loads what the home would, and offers every <see cref="ExhibitAttribute"/> as a button. Home and the
/// back key put away the exhibit on the stage, and with none there leave for the developer start, where the shelf and the scenes that
/// come back to it, such as the card battle, are opened from.
/// </summary>
public sealed class ExhibitScene : SceneBase
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Bound] private HeaderCommon header = null!;
    [Bound] private Transform shelves = null!;
    [Bound] private Transform exhibits = null!;
    [Bound] private Transform stage = null!;
    [Bound] private SceneObject buttonTemplate = null!;

    /// <summary>The short way through the title, for test scenes.</summary>
    public static IEnumerator SignIn()
    {
        NetworkManager.Reset();
        yield return new SystemGetUrl().Send(false);
        var connect = new UserConnectPf { post_data = { term_id = VqePlugin.TermId, auth_code = VqePlugin.AuthCode } };
        yield return connect.Send(false);
        var device = connect.response_data.pf_user;
        VqePlugin.SetTermId(device.term_id);
        VqePlugin.SetAuthCode(device.auth_code);
        var language = new UserLogin.Config { id = (int)ConfigTypeId.Language, value = (int)SaveData.Instance.userData.LanguageId };
        yield return new UserLogin { post_data = { auth_code = device.auth_code, term_id = device.term_id, config = [language] } }.Send(false);
        yield return MetaDataManager.Load();
        yield return AssetBundles.Manager.DownloadManifest();
        yield return AssetList.Load();
        yield return MIRLAK.Adv.Data.CallName.Load();
        yield return MotionPathManager.Load();
        yield return new InfoGetHomeData().Send(false);
        yield return CardDataManager.CallCardGet(QueueType.Sync);
        yield return TargetAccessManager.WaitRequest(SceneType.Kp);
    }

    protected override void OnStart() => StartRoutine(Run());

    private static void Empty(Transform parent) => parent.Children.ToList().ForEach(child => Destroy(child.SceneObject));

    private IEnumerator Run()
    {
        yield return SignIn();
        header.SetCurrencyVisible(CurrencyType.AP, true);
        header.SetCurrencyVisible(CurrencyType.Virtual, true);
        header.SetCurrencyVisible(CurrencyType.Billing, true);
        header.SetHomeButton(() => Back());
        BackButtonManager.SetBackAction(OnBackKey);

        var methods = typeof(ExhibitScene).Assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods));
        var byClass = methods.Where(method => method.IsDefined(typeof(ExhibitAttribute))).GroupBy(method => method.DeclaringType!.Name);
        foreach (var shelf in byClass.OrderBy(shelf => shelf.Key))
        {
            AddButton(shelves, shelf.Key, () => ShowShelf(shelf));
        }

        // A lost battle whose game-over screen asked to play again goes straight back on, under the cover it left up.
        var again = false;
        yield return MIRLAK.SceneBattle.BattleExhibits.PlayAgainIfAsked(started => again = started);
        if (again)
        {
            yield break;
        }

        // A scene that comes back here, such as a battle, leaves its loading cover up for the scene that follows.
        LoadingManager.SetSimpleLoading(false);
    }

    private void OnBackKey()
    {
        if (!Back())
        {
            BackButtonManager.SetBackAction(OnBackKey);
        }
    }

    /// <summary>True when it leaves the shelf.</summary>
    private bool Back()
    {
        if (stage.ChildCount > 0)
        {
            Empty(stage);
            return false;
        }

        BackButtonManager.DelItemBackAction(OnBackKey);
        SceneManager.LoadAsync(DebugBootScene.SceneName);
        return true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BackButtonManager.DelItemBackAction(OnBackKey);
    }

    private void ShowShelf(IEnumerable<MethodInfo> methods)
    {
        Empty(exhibits);
        Empty(stage);
        foreach (var (name, open) in methods.SelectMany(ButtonsOf))
        {
            AddButton(exhibits, name, open);
        }
    }

    private IEnumerable<(string Name, Action Open)> ButtonsOf(MethodInfo method) =>
        method.ReturnType.IsAssignableTo(typeof(IEnumerable<(string, Action)>))
            ? (IEnumerable<(string, Action)>)method.Invoke(null, null)!
            : [(method.Name, () => Open(method))];

    private void Open(MethodInfo method)
    {
        Empty(stage);
        if (method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length > 0 ? [stage] : null, null) is IEnumerator routine)
        {
            StartRoutine(routine);
        }
    }

    private void AddButton(Transform parent, string name, Action action)
    {
        var button = Instantiate<PushButton>(buttonTemplate, parent)!;
        button.Name = name;
        button.GetComponentInChildren<Label>(includeInactive: true)!.Text = name.Replace("Exhibits", "");
        button.Clicked.AddListener(action);
        SetActive(button, true);
    }
}

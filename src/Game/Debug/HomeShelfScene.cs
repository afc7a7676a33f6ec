/*
 * Signs in, fetches the widget, shop and quest lists and the voice paths, then builds the home
 * screen step by step. Run does this once from OnStart and ends with the character's start
 * animation. The private Show methods each put the built screen into one state, such as an absent
 * character or a playing movie, so they need Run to have set up HomeUI first.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI;
using HomeCharacter = MIRLAK.SceneHome.Character.CharacterManager;

namespace Test;

/// <summary>A test scene that signs in and shows the home screen, without the steps of an arrival.</summary>
public sealed class HomeShelfScene : SceneBase
{
    private const int SampleMovieId = 9001;

    protected override void OnStart() => StartRoutine(Run());

    private void ShowAway()
    {
        HomeCharacter.ActiveCharacter = false;
        HomeUI.CloseMessages();
        HomeUI.OpenCharaNoneUI();
    }

    private void ShowRemark() => HomeUI.PlayAppEditMessage(HomeCharacter.CharacterName, [LocalizeManager.Get("SHELF_REMARK")], playFadeOut: true, null);

    /// <summary>
    /// Does nothing while there is no HomeUI instance.
    /// </summary>
    private void ShowArrange() => HomeUI.instance?.StartEditAppList();

    private void ShowWidgets() => StartRoutine(HomeUI.ShowWidgetAsync());

    private void ShowBirthday() => StartRoutine(HomeUI.PlayMovie());

    private void ShowPromotion() => StartRoutine(HomeUI.PlayMovieWithMovieId(new(new() { movie_id = SampleMovieId })));

    private static IEnumerator Run()
    {
        yield return ExhibitScene.SignIn();
        yield return new WidgetGetList().Send(false);
        yield return new ShopGetList().Send(false);
        yield return new QuestGetChapter().Send(false);
        yield return MIRLAK.Voice.VoicePathManager.Load();

        HomeUI.Initialize();
        HomeUI.InitHomeBanner();
        HomeUI.InitializePageLayout();
        HomeUI.ChangeCurrentState(HomeUI.PageScrollState.Main);
        // The current user is there only after SignIn, and its set_character_id decides who is
        // loaded.
        yield return HomeCharacter.LoadCharacter(UserManager.GetCurrentUser()!.set_character_id, bActive: true);
        // The name is taken from HomeCharacter, so this step has to follow LoadCharacter.
        HomeUI.SetMessageBoxName(HomeCharacter.CharacterName);
        HomeUI.SetUiByCharaType(isMovieStill: false);
        yield return HomeUI.PlayLockScreenAnimation(null);

        // The lock screen is switched off only after its animation has been waited for, or it
        // would be cut short.
        HomeUI.SetActiveUI(HomeUI.UINumber.LOCK_SCREEN, false);
        HomeUI.SetActiveUI(HomeUI.UINumber.SUGGESTION, true);
        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        HomeCharacter.PlayStartAnimation(isReturnChara: false, addEventIcon: false);
    }
}

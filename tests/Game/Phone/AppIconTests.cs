/*
 * Checks the lookups that give an app or event icon its picture and its name. Pictures are covered
 * in three steps: from an event's id to a path, from a picture type and code to a path, and from a
 * home app to its picture type. An empty path or the INVALID type means that there is no picture.
 * Names are compared with the localized text of the expected key. The tests that fill the shared
 * event icons or the texts empty them again themselves.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;

namespace Hexmoor.Game.Tests.Phone;

public sealed class AppIconTests : EngineTest
{
    /// <summary>
    /// Only event 7 has a record, so 8 finds nothing, and kind 10 has no folder, so it gives an
    /// empty path too. The re-run and revival draw entries get their pictures from their ids alone,
    /// without a record.
    /// </summary>
    [Theory]
    [InlineData(7, (int)EventIconType.EventTop, "AppIcon/Event/moon")]
    [InlineData(7, (int)EventIconType.Sale, "AppIcon/Sale/moon")]
    [InlineData(7, 10, "")]
    [InlineData(8, (int)EventIconType.EventTop, "")]
    [InlineData(EventIconManager.RerareVeruvEventId, 0, "AppIcon/icon_app_Rerun")]
    [InlineData(EventIconManager.RivivalGachaEventId, 0, "AppIcon/icon_app_GachaReproduce")]
    public void AnEventsPictureLiesInTheFolderOfItsKind(int eventId, int kind, string path)
    {
        EventIconManager.Set(new EventIcon { list = [new() { id = 7, type = kind, icon = "moon" }] });

        var found = AppIconCreator.CreateEventIconTexPath(eventId);

        // Cleared before the assertion, so that a failed comparison does not leave the record
        // behind for other tests.
        EventIconManager.Set(null);
        Assert.Equal(path, found);
    }
    // An app's picture lies in the icons' folder, an event's or a sale's one folder deeper, and the code follows the file's name.
    [Theory]
    [InlineData(AppIconCreator.TexType.TEX_QUEST, "", "AppIcon/icon_app_Quest")]
    [InlineData(AppIconCreator.TexType.TEX_EVENT, "abc", "AppIcon/Event/icon_app_Event_abc")]
    [InlineData(AppIconCreator.TexType.TEX_SALEEVENT, "7", "AppIcon/Sale/icon_app_Sale_7")]
    [InlineData(AppIconCreator.TexType.TEX_REPRODUCTIONGACHA, "", "AppIcon/icon_app_GachaReproduce")]
    [InlineData(AppIconCreator.TexType.INVALID, "abc", "")]
    public void A_pictures_path_is_its_folder_its_file_and_its_code(AppIconCreator.TexType type, string code, string path) =>
        Assert.Equal(path, AppIconCreator.GetTexPath(type, code));

    /// <summary>
    /// The event list is the folder here: its INVALID type leads to an empty path in GetTexPath.
    /// The event trade shows that an app and its picture type need not share a name.
    /// </summary>
    [Theory]
    [InlineData(HomeIcon.Eventlist, AppIconCreator.TexType.INVALID)]
    [InlineData(HomeIcon.Revivalgacha, AppIconCreator.TexType.TEX_REPRODUCTIONGACHA)]
    [InlineData(HomeIcon.EventTrade, AppIconCreator.TexType.TEX_SPECIALEXCHANGE)]
    [InlineData(HomeIcon.Read, AppIconCreator.TexType.TEX_READ)]
    public void An_apps_picture_is_that_of_its_kind_and_a_folder_has_none(HomeIcon app, AppIconCreator.TexType type) =>
        Assert.Equal(type, AppIconCreator.HomeIconToTexType(app));

    // Each app is named by its own key; the revival draws and an event that nobody knows have no name.
    [Theory]
    [InlineData(HomeIcon.Shop, 0, "HOME_APP_SHOP")]
    [InlineData(HomeIcon.Jobs, 0, "HOME_APP_PARTTIME")]
    [InlineData(HomeIcon.Eventlist, 0, "HOME_APP_EVENTLIST")]
    [InlineData(HomeIcon.Revivalgacha, 0, "")]
    [InlineData(HomeIcon.Event, 424242, "")]
    public void An_apps_name_comes_from_its_key(HomeIcon app, int eventId, string key)
    {
        // The texts must be loaded before either side of the comparison is worked out, as both
        // read them. The finally block unloads them even when the comparison fails.
        LocalizeManager.LoadFromResources();
        try
        {
            // An empty key stands for no name at all, so it is compared as an empty text and not
            // looked up.
            Assert.Equal(key == "" ? "" : LocalizeManager.Get(key), AppIconCreator.GetAppNameText(app, eventId));
        }
        finally
        {
            LocalizeManager.Unload();
        }
    }
}

/*
 * Opens the pickup showcase on an appeal that has nothing to show and checks that no simple
 * loading overlay stays up. The static constructor registers the template, and the test fills the
 * master cache, starts the opening routine and steps frames until it ends.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Pickup;

/// <summary>A showcase whose appeal has nothing to show takes its waiting overlay down again, so that its header and the back key answer.</summary>
public sealed class PickupDialogTests : FrameworkTest
{
    static PickupDialogTests() => Templates.Add("""
        <Library>
          <Template path="Test/Pickup" view="Modal.Pickup.ModalPickup"/>
        </Library>
        """);

    public override void Dispose()
    {
        // The overlay state is static, so a failed run could otherwise leave it up for the next
        // test.
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    [Fact]
    public void AnAppealWithNothingToShowLetsGoOfTheOverlay()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = 10032 }];
        // The card has a master row, but its close time is a day past and target_access names no
        // route.
        var appeal = new AppealCard { list = [new() { id = 10032, close = ServerDate.Format(GameTimer.Now.AddDays(-1)) }], target_access = new() };
        var dialog = Templates.Instantiate<ModalPickup>("Test/Pickup");
        var opening = dialog.StartRoutine(dialog.Open(appeal, ModalPickup.From.Gacha, false));
        // The limit of 60 frames keeps an opening that does not end from hanging the run.
        for (var frame = 0; frame < 60 && opening is { IsDone: false }; frame++)
        {
            Step();
        }

        Assert.Empty(dialog.CardDatas);
        Assert.False(LoadingManager.IsViewSimple);
    }
}

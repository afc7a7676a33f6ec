/*
 * Drives VidivozuSystem against a test server with two characters, one of them the scenery, and
 * checks the stores and the requests sent. The constructor fills the master list, the owned
 * collections and the chosen sets with matching ids, then signs in. Each test changes character or
 * costume, waits for the requests to finish, and only then reads DressupSetManager,
 * DressupCollectionManager and the server's calls.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneVidivozu;

namespace Hexmoor.Game.Tests.DressUp;

/// <summary>The look being chosen: a still gives way to the clothes, and the scenery alone borrows the music and background of who was before.</summary>
public sealed class WardrobeStateTests : NetworkTest
{
    private const int Scenery = 0;
    private const int Rowan = 1;
    private const int Tailcoat = 41;
    private const int Foyer = 51;
    private const int Waltz = 61;
    private const int Still = 101;

    public WardrobeStateTests()
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_collection.list =
        [
            new() { collection_id = Tailcoat, collection_type = 4, collection_code = "0010001" },
            new() { collection_id = Foyer, collection_type = 5, collection_code = "home_foyer" },
            new() { collection_id = Waltz, collection_type = 6, collection_code = "bgm001" },
            new() { collection_id = Still, collection_type = 10, collection_code = "still_rowan" },
        ];
        // Both stores are static, so they are reset before being filled, or entries of an earlier
        // test could remain.
        DressupCollectionManager.Reset();
        DressupSetManager.Reset();
        DressupCollectionManager.SetData(new Collection
        {
            list =
            [
                new()
                {
                    // The scenery owns the music, background and still, but none has is_set.
                    // Whatever it ends up using must therefore come from elsewhere.
                    id = Scenery, costume_list = [], voice_list = [], home_bgm_list = [new() { id = Waltz, is_get = 1 }],
                    home_image_list = [new() { id = Foyer, is_get = 1 }], movie_still_list = [new() { id = Still, is_get = 1 }],
                },
                new()
                {
                    id = Rowan, costume_list = [new() { id = Tailcoat, is_get = 1, is_set = 1 }], voice_list = [],
                    home_image_list = [new() { id = Foyer, is_get = 1, is_set = 1 }], home_bgm_list = [new() { id = Waltz, is_get = 1, is_set = 1 }],
                    movie_still_list = [new() { id = Still, is_get = 1, is_set = 1 }],
                },
            ],
        });
        // Rowan's chosen ids repeat the entries marked is_set above. The two stores describe the
        // same look and have to agree.
        DressupSetManager.SetData(new CollectionSet
        {
            list =
            [
                new() { id = Scenery },
                new() { id = Rowan, set_costume_id = Tailcoat, set_home_image_id = Foyer, set_home_bgm_id = Waltz, set_movie_still_id = Still },
            ],
        });
        SignIn();
    }

    public override void Dispose()
    {
        VidivozuSystem.DestroySingleton();
        base.Dispose();
    }

    /// <summary>
    /// Takes the matching calls in the order they were made. Each gives its JSON "collection" if
    /// the body has one, otherwise its collection_id field, so one helper serves both kinds of
    /// request.
    /// </summary>
    private string[] Sent(string path) =>
        [.. Server.Calls.Where(call => call.Line.Contains(path)).Select(call => call.Body["collection"]?.ToJsonString() ?? call["collection_id"])];

    [Fact]
    public void WearingTheCostumeAlreadyWornWhileAStillIsShownTakesTheStillDown()
    {
        VidivozuSystem.ChangeCharacter(Rowan);
        Assert.True(VidivozuSystem.IsMovieStill);

        // Rowan already wears this costume, so the still is the only thing that can change on
        // screen.
        VidivozuSystem.ChangeCostume(Tailcoat);
        UntilIdle();

        Assert.False(VidivozuSystem.IsMovieStill);
        Assert.Equal(0, DressupSetManager.GetData(Rowan)!.MovieStillID);
        // The two stores write "no still" differently: 0 in the chosen set, -1 in the collection
        // data.
        Assert.Equal(-1, DressupCollectionManager.GetDataFromCharaID(Rowan)!.CurrentMovieStillID);
        // Two requests are expected, the background (51) before the costume (41), though only the
        // costume was asked for.
        Assert.Equal([$"{Foyer}", $"{Tailcoat}"], Sent("character/setCollection"));
    }

    [Fact]
    public void SavingTheSceneryAloneBorrowsTheMusicAndBackgroundOfWhoWasBefore()
    {
        // Rowan has to be shown first, since the scenery borrows from the character shown just
        // before it.
        VidivozuSystem.ChangeCharacter(Rowan);
        VidivozuSystem.ChangeCharacter(Scenery);

        var saving = VidivozuSystem.StartRoutineByInstance(VidivozuSystem.SetHomeCharacterInfo());
        // Starting the routine may give back null, which counts as finished here.
        Until(() => saving is null || saving.IsDone);

        Assert.Equal(Scenery, DressupSetManager.HomeSettingCharaID);
        Assert.Equal((Waltz, Foyer), (DressupSetManager.GetData(Scenery)!.BgmID, DressupSetManager.GetData(Scenery)!.ImageID));
        // A single request carries four entries in a fixed order: -1, 61, 51, -1. Rowan's still,
        // 101, is not among them, so it is not borrowed.
        Assert.Equal([$"[{{\"id\":-1}},{{\"id\":{Waltz}}},{{\"id\":{Foyer}}},{{\"id\":-1}}]"], Sent("character/setCharacter"));
    }
}

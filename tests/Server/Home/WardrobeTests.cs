/*
 * Checks how a player dresses the home and which requests to change it are refused. The tests send
 * a whole look through SetHome, or a single piece through CharacterSetCollection, and then read
 * the outcome back from Home with SetOf. A look is kept per character, with the scenery counted as
 * character 0, and the still starts out not owned, so tests that hang it grant it first.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

/// <summary>The wardrobe's rules: what each can wear, the home's look, and the home without a character.</summary>
public sealed class WardrobeTests : IDisposable
{
    private const int Scenery = 0;
    private const int Rowan = 1;
    private const int SecondCostume = 12;
    private const int Background = 31;
    private const int Tune = 41;
    private const int Still = 51;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public WardrobeTests() => client = server.SignIn();

    public void Dispose() => server.Dispose();

    private CollectionSet.List SetOf(int character) => client.Home.collection_set.list!.Single(set => set.id == character);

    /// <summary>
    /// The ids go in one request, in the order costume, tune, background and still. The scenery has
    /// no costume and is sent -1 in that place; 0 in the last place means no still.
    /// </summary>
    private AppStatus SetHome(int character, params int[] ids) => client.Try<CharacterSetCharacter>(api =>
        (api.post_data.character_id, api.post_data.collection) = (character, [.. ids.Select(id => new CharacterSetCharacter.Collection { id = id })]));

    [Fact]
    public void TheSceneryHasBackgroundsTunesAndStillsButNoFigure()
    {
        var scenery = client.Home.collection.list!.Single(character => character.id == Scenery);

        Assert.Empty(scenery.costume_list!);
        Assert.Empty(scenery.voice_list!);
        Assert.Equal([Background], scenery.home_image_list!.Select(entry => entry.id));
        Assert.Equal([Tune], scenery.home_bgm_list!.Select(entry => entry.id));
        // The still is listed although the player does not own it; is_get 0 tells the two apart.
        Assert.Equal([(Still, 0)], scenery.movie_still_list!.Select(entry => (entry.id, entry.is_get)));
    }

    [Fact]
    public void TheHomeKeepsTheSceneryAndItsLookUntilACharacterIsChosenAgain()
    {
        client.Edit(player => player.Collections.Grant(Still));

        Assert.Equal(AppStatus.Success, SetHome(Scenery, -1, Tune, Background, Still));
        Assert.Equal((Scenery, Still, Background), (client.Home.user.list![0].set_character_id, SetOf(Scenery).set_movie_still_id, SetOf(Scenery).set_home_image_id));

        // Costume 11, one below SecondCostume, is the one Rowan may wear without a grant.
        Assert.Equal(AppStatus.Success, SetHome(Rowan, SecondCostume - 1, Tune, Background, 0));
        Assert.Equal(Rowan, client.Home.user.list![0].set_character_id);
        // Rowan's look was sent with no still, yet the scenery's set keeps its own.
        Assert.Equal(Still, SetOf(Scenery).set_movie_still_id);
    }

    [Fact]
    public void ARefusedSetChangesNothingAndWearingTakesTheStillDown()
    {
        client.Edit(player => player.Collections.Grant(Still));
        Assert.Equal(AppStatus.Success, client.Try<CharacterSetCollection>(api => (api.post_data.character_id, api.post_data.collection_id) = (Rowan, Still)));

        // Costume 12 has not been granted, and that one piece refuses the whole set: the costume
        // stays 11 and the still stays up.
        Assert.NotEqual(AppStatus.Success, SetHome(Rowan, SecondCostume, Tune, Background, Still));
        Assert.Equal((SecondCostume - 1, Still), (SetOf(Rowan).set_costume_id, SetOf(Rowan).set_movie_still_id));

        // Costume 11 is what Rowan already wears, and putting it on still takes the still down,
        // from 51 to 0.
        Assert.Equal(AppStatus.Success, client.Try<CharacterSetCollection>(api => (api.post_data.character_id, api.post_data.collection_id) = (Rowan, SecondCostume - 1)));
        Assert.Equal(0, SetOf(Rowan).set_movie_still_id);
    }
}

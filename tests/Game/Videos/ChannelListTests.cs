/*
 * Checks which films the channel list shows, in what order, and what a film's row displays. Hold
 * fills two static stores, the master data in ResponseCache and the player's own films in
 * MovieDataManager; the tests then ask VedudEvorViewController for a filtered list or fill a
 * MovieBar from the same data. Because the stores outlive a test, Dispose empties them. The tests
 * of the height and the countdown pass plain numbers and need no Hold.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneVedudEvor;

namespace Hexmoor.Game.Tests.Videos;

public sealed class ChannelListTests : FrameworkTest
{
    /// <summary>
    /// The titles tell what the order test expects: R for recommended, N for new, then the status
    /// that test holds for the film. The word "past" is no date until Hold replaces it.
    /// </summary>
    private const string MasterJson = """
        {"list":[
          {"movie_id":1,"movie_code":"a","title":"R/N/1","recommend_start":"past","new_start":"past"},
          {"movie_id":2,"movie_code":"b","title":"-/N/0","new_start":"past"},
          {"movie_id":3,"movie_code":"c","title":"R/-/0","recommend_start":"past"},
          {"movie_id":4,"movie_code":"d","title":"-/-/2"},
          {"movie_id":5,"movie_code":"e","title":"ended","end":"past"},
          {"movie_id":6,"movie_code":"f","title":"-/N/2","new_start":"past"}],
         "category_list":[{"id":1,"title":"Rehearsals","sort_no":10},{"id":2,"title":"Backstage","sort_no":20}]}
        """;

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        MovieDataManager.Clear();
        base.Dispose();
    }

    [Fact]
    public void WatchedFilmsFollowAndTheRestPutRecommendedNewAndStartedFirst()
    {
        // The films are held out of order, and the expected order 1, 3, 2, 4 is not that of their
        // ids or sort numbers either, so only the sorting can produce it. Film 5 is held but has
        // ended, so it drops out.
        Hold((4, 2, 1, ""), (2, 0, 1, ""), (3, 0, 2, ""), (1, 1, 2, ""), (5, 0, 1, ""));

        var order = VedudEvorViewController.GetFilteredMovies(MovieDataManager.AllMovies, MovieDataManager.CategoryId_All);

        Assert.Equal(["R/N/1", "R/-/0", "-/N/0", "-/-/2"], order.Select(movie => movie.Master!.title));
        Assert.Equal(["Backstage"], VedudEvorViewController.GetFilteredMovies(MovieDataManager.AllMovies, 2).Select(movie => movie.Category!.title).Distinct());
        Assert.Equal([MovieDataManager.CategoryId_All, MovieDataManager.CategoryId_History, 1, 2], MovieDataManager.Categories.Select(category => category.id));
    }

    [Fact]
    public void TheHistoryListsWatchedFilmsNewestFirstAndNoneOutOfItsPeriod()
    {
        // Film 5 was watched last but has ended, and film 3 was not begun, so only 2 and the
        // earlier watched 1 remain.
        Hold((1, 2, 1, "2026-06-09 10:00:00 +09:00"), (2, 1, 1, "2026-06-10 09:00:00 +09:00"), (3, 0, 1, ""), (5, 1, 1, "2026-06-10 10:00:00 +09:00"));

        var history = VedudEvorViewController.GetFilteredMovies(MovieDataManager.AllMovies, MovieDataManager.CategoryId_History);

        Assert.Equal([2, 1], history.Select(movie => movie.Data.movie_id));
    }

    // A film in its new period is marked new only until the player begins it: the one watched and the one started carry no mark.
    [Fact]
    public void OnlyAFilmNotBegunIsMarkedNew()
    {
        Hold((2, 0, 1, ""), (1, 1, 2, "2026-06-10 09:00:00 +09:00"), (6, 2, 1, "2026-06-10 10:00:00 +09:00"), (3, 0, 2, ""));
        var row = Templates.Instantiate<MovieBar>("VedudEvor/MovieBar");

        bool Marked(int id)
        {
            // One row is filled again for each film, starting with the marked one, so Init has to
            // hide the mark as well as show it.
            row.Init(MovieDataManager.Get(id)!, null!, bFirst: false);
            // A hidden mark is an inactive object, which the search would miss without
            // includeInactive; Single then fails if the template has no such part or several.
            return row.GetComponentsInChildren<Transform>(includeInactive: true).Single(part => part.Name == "New").SceneObject.ActiveSelf;
        }

        Assert.Equal([true, false, false, false], new[] { 2, 1, 6, 3 }.Select(Marked));
    }

    /// <summary>
    /// Five films need three rows, and 960 equals 3 × (300 + 20); two films need one row, 320. With
    /// no films the 10 + 10 of top and bottom remain.
    /// </summary>
    [Theory]
    [InlineData(5, 300, 20, 10, 10, 960)]
    [InlineData(0, 300, 0, 10, 10, 20)]
    [InlineData(2, 300, 20, 0, 0, 320)]
    public void TheListIsAsTallAsItsRowsOfTwo(int films, float cell, float spacing, float top, float bottom, float height) =>
        Assert.Equal(height, VedudEvorViewController.ContentHeight(films, cell, spacing, top, bottom));

    /// <summary>
    /// Hours run on past 24 instead of turning into a day, and a time already over shows zeros, not
    /// a negative clock.
    /// </summary>
    [Theory]
    [InlineData(36 * 3600 + 5 * 60 + 9, "36:05:09")]
    [InlineData(-5, "00:00:00")]
    public void TheLastTwoDaysCountDownByTheSecond(int seconds, string shown) =>
        Assert.Equal((null, shown), MovieBar.Limit(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void TheCountdownCountsDaysFromTwoAndVanishesAtThirty()
    {
        // The result is a pair of days and clock text: exactly 48 hours already counts in days,
        // and from 30 days both are null.
        Assert.Equal((2, null), MovieBar.Limit(TimeSpan.FromHours(48)));
        Assert.Equal((null, null), MovieBar.Limit(TimeSpan.FromDays(30)));
    }

    private static void Hold(params (int Id, int Status, int Category, string Watched)[] films)
    {
        var master = new MetaGetData.ResponseData();
        // The quotes are part of the replaced text, so only whole "past" values turn into a date
        // long gone.
        master.master_movie = Hexmoor.Engine.Json.Read<MasterMovie>(MasterJson.Replace("\"past\"", "\"2000-01-01 00:00:00 +09:00\""))!;
        ResponseCache.MetaGetData = master;
        MovieDataManager.Set(new Movie
        {
            list = [.. films.Select(film => new Movie.List { movie_id = film.Id, status = film.Status, category_id = film.Category, sort_no = film.Id, update_datetime = film.Watched })],
        });
    }
}

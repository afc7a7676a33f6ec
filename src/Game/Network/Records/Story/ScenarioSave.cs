/*
 * Carries the player's saved scenario rows from a server reply to the rest of the game. Cache
 * passes the whole reply to ScenarioSaveDataManager, and each row in list then answers lookups for
 * a single check point. Those lookups compare the check point's code with the code of the nested
 * rows, never their id, and search the arrays afresh on each call, so a change to an array or row
 * shows in the next lookup.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's progress through scenarios.</summary>
public sealed class ScenarioSave : ResponseBase
{
    public List[]? list;

    public override void Cache() => ScenarioSaveDataManager.Set(this);

    public sealed class List
    {
        public int id;
        public string code = "";
        public int is_clear;
        public int status;
        public Select[]? select;
        public LpPoint[]? lp_point;
        public Movie[]? movie;
        public Photo[]? photo;
        public ScenarioValue[]? scenario_value;
        public int progress;

        /// <summary>
        /// Matches the code exactly, case included. The result can be null, so a caller has to
        /// treat a check point without a row as a case of its own, as with the three lookups below.
        /// </summary>
        public Select? GetSelect(string checkPoint) => select.FindRow(entry => entry.code == checkPoint);

        public LpPoint? GetLpPoint(string checkPoint) => lp_point.FindRow(entry => entry.code == checkPoint);

        public Photo? GetPhoto(string checkPoint) => photo.FindRow(entry => entry.code == checkPoint);

        public Movie? GetMovie(string checkPoint) => movie.FindRow(entry => entry.code == checkPoint);

        /// <summary>Whether a choice was paid for and chosen.</summary>
        public sealed class Select
        {
            public int id;
            public string code = "";
            public int is_paid;
            public int is_select;
        }

        /// <summary>Whether an award was taken.</summary>
        public sealed class LpPoint
        {
            public int id;
            public string code = "";
            public int is_get;
        }

        /// <summary>Whether a movie was bought.</summary>
        public sealed class Movie
        {
            public int id;
            public string code = "";
            public int is_get;
        }

        /// <summary>Whether a photo was bought.</summary>
        public sealed class Photo
        {
            public int id;
            public string code = "";
            public int is_get;
        }

        /// <summary>A value that the story player stored with the server.</summary>
        public sealed class ScenarioValue
        {
            public string key = "";
            public string value = "";
        }
    }
}

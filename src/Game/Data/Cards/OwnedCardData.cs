using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>What character cards and memory cards have in common: a server row joined to its master row.</summary>
public abstract class OwnedCardData
{
    private int _useMovieStillNum;
    private int movieStillImageNo;

    public int CardId => Row.card_id;

    public int Level => Row.level;

    public int maxLevel => Row.max_level;

    public int ImageNo => Row.image_no;

    /// <summary>The master rarity, 0 without a master row.</summary>
    public int BaseRarity => Master?.rarity ?? 0;

    /// <summary>The rarity that the player sees, in which UR+ is 6.</summary>
    public virtual int ShownRarity => BaseRarity;

    public bool IsMaxRank => Row.rank == Master?.rarity;

    public SinValues Params => Row.Params;

    /// <summary>The card's rank in each attribute; 1 marks its own.</summary>
    public SinValues SinRanks => Master?.SinRanks ?? default;

    public int totalParam => Params.Sum;

    public int totalParam_useTeamDataSin
    {
        get
        {
            var total = 0;
            for (var sin = SinValues.First; sin <= SinValues.Last; sin++)
            {
                total += GetAppeal(sin);
            }

            return total;
        }
    }

    internal int GetNo => Row.get_no;

    internal int UnlockProgress => Row.unlock_progress;

    internal int SortNo => Master?.sort_no ?? 0;

    /// <summary>The card's server row.</summary>
    protected abstract OwnedCardRow Row { get; }

    /// <summary>The card's master row, none when the master data lacks it.</summary>
    protected abstract MasterCardRow? Master { get; }

    private (SinValues Min, SinValues Max) ParamRange => Master is { } master ? (master.BaseParams, master.MaxParams) : default;

    /// <summary>The card's own attribute, 0 when it has none.</summary>
    public abstract int GoodSin();

    public abstract void Reset();

    /// <summary>One parameter as the stage being prepared weighs it.</summary>
    public int GetAppeal(int sin) => (int)(Params[sin] * TeamDataManager.MagnificationAppealBySin(sin, SinRanks[sin]));

    public int GetLevelParam(int sin, int level) =>
        BaseRarity == 0 ? 0 : CardDataManager.LevelBaseParam(ParamRange.Min[sin], ParamRange.Max[sin], level, BaseRarity);

    public SinValues ParamsAt(int level) => SinValues.From(sin => GetLevelParam(sin, level));

    /// <summary>Counts the views that show the card's moving picture, so that the last one can unload it.</summary>
    public void UseMovieStill(int imageNo, bool isEnd)
    {
        if (imageNo != movieStillImageNo || imageNo != ImageNo)
        {
            if (isEnd)
            {
                return;
            }

            _useMovieStillNum = 0;
            movieStillImageNo = imageNo;
        }

        _useMovieStillNum += isEnd ? -1 : 1;
    }

    public int GetUseMovieStillNum(int imageNo) => imageNo == ImageNo ? _useMovieStillNum : 0;
}

namespace MIRLAK.Data;

/// <summary>What character cards and memory cards have in common: a server row joined to its master row.</summary>
public abstract class OwnedCardData
{
    private int _useMovieStillNum;
    private int movieStillImageNo;

    public abstract int CardId { get; }

    public abstract int Level { get; }

    public abstract int maxLevel { get; }

    public abstract int ImageNo { get; }

    /// <summary>The master rarity, 0 without a master row.</summary>
    public abstract int BaseRarity { get; }

    /// <summary>The rarity that the player sees, in which UR+ is 6.</summary>
    public virtual int ShownRarity => BaseRarity;

    public abstract bool IsMaxRank { get; }

    public abstract SinValues Params { get; }

    /// <summary>The card's rank in each attribute; 1 marks its own.</summary>
    public abstract SinValues SinRanks { get; }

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

    internal abstract int GetNo { get; }

    internal abstract int UnlockProgress { get; }

    internal abstract int SortNo { get; }

    protected abstract (SinValues Min, SinValues Max) ParamRange { get; }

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

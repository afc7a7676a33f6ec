using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Gacha.Direction;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha;

/// <summary>
/// Loads the gachas' banners, logos and stills, the first gacha's ahead of the others, so that a tab shows its gacha the moment it is
/// chosen. The views ask the static getters, which give nothing until a picture has arrived.
/// </summary>
public sealed class GachaLoader : BehaviourSingleton<GachaLoader>
{
    /// <summary>The release tag of every picture that the loader asks of the picture cache.</summary>
    public const string gachaImageTag = "GachaImage";

    private const string vuzazTextSpriteFormat = "Vuzaz_Text_{0}";
    private const string attributeSpriteFormat = "icon_attribute_L_{0:D2}";
    private const string attributeSpriteItemFormat = "icon_attribute_L_item";
    private const string AttributeIconFormat = "Contacts/icon_attribute/icon_attribute_s_{0:D2}";
    private const string ReproduceMarkPath = "Gacha/Mark_Reproduce_";
    private const string VuzazTextAtlasPath = "Gacha/Vuzaz_Text_Atlas";
    private const string AttributeLAtlasPath = "Icon/Atlas/attribute_L_Atlas";

    private readonly Dictionary<int, TextureData> topImages = [];
    private readonly Dictionary<int, TextureData> logoImages = [];
    private readonly Dictionary<int, TextureData> attributeIconImages = [];
    private Routine? topImageLoader;
    private Routine? logoImageLoader;
    private Routine? stillImageLoader;
    private SpriteAtlas? vuzazTextAtlas;
    private SpriteAtlas? attributeLAtlas;

    /// <summary>Restarts the banners and logos for the list, the first gacha's at high priority and the others behind it.</summary>
    public static void RequestLoadImages(IReadOnlyList<GachaDataManager.GachaData?> query, int firstGachaId)
    {
        var loader = Instance;
        loader.StopListRoutines();
        Drop(loader.topImages);
        Drop(loader.logoImages);
        foreach (var data in query)
        {
            if (data != null)
            {
                loader.topImages.TryAdd(data.GachaId, new TextureData());
                loader.logoImages.TryAdd(data.GachaId, new TextureData());
            }
        }

        if (query.FirstOrDefault(data => data?.GachaId == firstGachaId) is { } first)
        {
            loader.StartRoutine(loader.LoadTopImage(first, true));
            loader.StartRoutine(loader.LoadLogoImage(first, true));
            loader.StartRoutine(loader.LoadStillImage(first));
        }

        var others = query.Where(data => data?.GachaId != firstGachaId).ToList();
        loader.topImageLoader = loader.StartRoutine(loader.LoadTopImages(others));
        loader.logoImageLoader = loader.StartRoutine(loader.LoadLogoImages(others));
        loader.stillImageLoader = loader.StartRoutine(loader.LoadStillImages(others));
    }

    /// <summary>Loads what the gachas of the list that have no banner entry yet show; earlier requests run on.</summary>
    public static void AddImage(IReadOnlyList<GachaDataManager.GachaData?> gachas)
    {
        var loader = Instance;
        var added = gachas.Where(data => data != null && !loader.topImages.ContainsKey(data.GachaId)).ToList();
        if (added.Count == 0)
        {
            return;
        }

        loader.topImageLoader = loader.StartRoutine(loader.LoadTopImages(added));
        loader.logoImageLoader = loader.StartRoutine(loader.LoadLogoImages(added));
        loader.stillImageLoader = loader.StartRoutine(loader.LoadStillImages(added));
    }

    /// <summary>Ends once the banner and the logo of the gacha have come, or failed, or been dropped for a new list.</summary>
    public static IEnumerator WaitForImages(int gachaId)
    {
        if (!IsExistInstance)
        {
            yield break;
        }

        foreach (var images in new[] { Instance.topImages, Instance.logoImages })
        {
            if (images.TryGetValue(gachaId, out var entry))
            {
                yield return entry.Loaded;
            }
        }
    }

    /// <summary>A failed picture counts as finished, so that nobody waits for it.</summary>
    public static bool IsLoadingByGachaId(int gachaId)
    {
        if (gachaId < 0 || !IsExistInstance)
        {
            return false;
        }

        var loader = Instance;
        return (loader.topImages.TryGetValue(gachaId, out var top) && !top.IsLoaded)
            || (loader.logoImages.TryGetValue(gachaId, out var logo) && !logo.IsLoaded);
    }

    public static bool IsLoading() =>
        IsExistInstance && (Instance.topImages.Values.Any(entry => !entry.IsLoaded) || Instance.logoImages.Values.Any(entry => !entry.IsLoaded));

    /// <summary>The banner of the gacha, whichever of the two kinds it has.</summary>
    public static Texture? GetTopImage(int gachaId, bool isTopImage) =>
        IsExistInstance && Instance.topImages.TryGetValue(gachaId, out var entry) ? entry.Texture : null;

    public static Texture? GetLogoImage(int gachaId) =>
        IsExistInstance && Instance.logoImages.TryGetValue(gachaId, out var entry) ? entry.Texture : null;

    /// <summary>Read afresh each time, in the player's language of the moment.</summary>
    public static Texture? GetReproduceMarkImage() => Resources.Load<Texture>(ReproduceMarkPath + PictureLanguage.Name);

    public static void RequestLoadAttributeIcons() => Instance.StartRoutine(Instance.LoadAttributeIcons());

    public static Texture? GetAttributeIcon(int sins) =>
        IsExistInstance && Instance.attributeIconImages.TryGetValue(sins, out var entry) ? entry.Texture : null;

    /// <summary>The word-mark letter of a character; a letter's case does not matter.</summary>
    public static Sprite? GetVuzazTextSprite(char c) =>
        Find(ref Instance.vuzazTextAtlas, VuzazTextAtlasPath, string.Format(vuzazTextSpriteFormat, char.ToUpperInvariant(c)));

    /// <summary>The large mark of a sin, pride being 1.</summary>
    public static Sprite? GetAttributeSprite(int sin) =>
        Find(ref Instance.attributeLAtlas, AttributeLAtlasPath, string.Format(attributeSpriteFormat, sin));

    /// <summary>The large mark of an item.</summary>
    public static Sprite? GetAttributeItemSprite() => Find(ref Instance.attributeLAtlas, AttributeLAtlasPath, attributeSpriteItemFormat);

    /// <summary>
    /// The pictures that the result letters of a spelled word show, and the marks that they open into, each looked up as it is asked
    /// for, so that a caller may take them over frames; a picture may come more than once.
    /// </summary>
    public static IEnumerable<Texture> ResultLetterTextures(string text, IEnumerable<DirectionData> prizes)
    {
        var sprites = text.Select(GetVuzazTextSprite)
            .Concat(prizes.Select(prize => prize.RarityEffectType == DirectionData.RareEffectType.Item
                ? GetAttributeItemSprite()
                : prize.SinsType != SinsType.none ? GetAttributeSprite((int)prize.SinsType) : null));
        return sprites.Select(sprite => sprite?.Texture).OfType<Texture>();
    }

    /// <summary>Loads the atlas of the result letters ahead: loaded as the presentation first looks its letters up, it held that frame up.</summary>
    public static void LoadLetterAtlas() => Instance.vuzazTextAtlas ??= Resources.Load<SpriteAtlas>(VuzazTextAtlasPath);

    /// <summary>Loads the atlas of the marks that the result letters open into ahead, as <see cref="LoadLetterAtlas"/> does.</summary>
    public static void LoadMarkAtlas() => Instance.attributeLAtlas ??= Resources.Load<SpriteAtlas>(AttributeLAtlasPath);

    /// <summary>Lets go of every picture and atlas; the getters give nothing until new requests are made.</summary>
    public static void Cleanup()
    {
        if (!IsExistInstance)
        {
            GeneralImageManager.ClearCacheByTag(gachaImageTag);
            return;
        }

        var loader = Instance;
        loader.StopListRoutines();
        foreach (var map in new[] { loader.topImages, loader.logoImages, loader.attributeIconImages })
        {
            foreach (var entry in map.Values)
            {
                entry.Texture = null;
            }

            Drop(map);
        }

        (loader.vuzazTextAtlas, loader.attributeLAtlas) = (null, null);
        GeneralImageManager.ClearCacheByTag(gachaImageTag);
    }

    /// <summary>The still bundle of a banner: the card code, with "_0" before and "_1" after the card's awakening, in lower case.</summary>
    public static string? StillBundleName(Network.Response.Gacha.List.TypeGacha.Background background)
    {
        var master = ResponseCache.MetaGetData;
        var code = master?.GetCharaCard(background.card_id)?.card_code ?? master?.GetMemoryCard(background.card_id)?.card_code;
        if (string.IsNullOrEmpty(code) || background.movie_still_type is < 1 or > 8)
        {
            return null;
        }

        return AssetBundle.Utility.GetStillAssetBundleName(code + (background.movie_still_type > 4 ? "_1" : "_0"));
    }

    private static Sprite? Find(ref SpriteAtlas? atlas, string path, string name) => (atlas ??= Resources.Load<SpriteAtlas>(path))?.GetSprite(name);

    // Whoever waits on a dropped picture waits no more: it will never be answered into this list.
    private static void Drop(Dictionary<int, TextureData> images)
    {
        foreach (var entry in images.Values)
        {
            entry.IsLoaded = true;
        }

        images.Clear();
    }

    private void StopListRoutines()
    {
        foreach (var routine in new[] { topImageLoader, logoImageLoader, stillImageLoader })
        {
            if (routine != null)
            {
                StopRoutine(routine);
            }
        }

        (topImageLoader, logoImageLoader, stillImageLoader) = (null, null, null);
    }

    private IEnumerator LoadTopImage(GachaDataManager.GachaData? data, bool bHighPriority)
    {
        if (data?.MasterData is { } master)
        {
            var path = data.Data?.background is { Length: > 0 } ? master.PickupImagePath : master.TopImagePath;
            Request(topImages, data.GachaId, path, bHighPriority);
        }
        else if (data != null)
        {
            NothingToLoad(topImages, data.GachaId);
        }

        yield break;
    }

    private IEnumerator LoadLogoImage(GachaDataManager.GachaData? data, bool bHighPriority)
    {
        if (data?.MasterData is { } master)
        {
            Request(logoImages, data.GachaId, master.LogoImagePath, bHighPriority);
        }
        else if (data != null)
        {
            NothingToLoad(logoImages, data.GachaId);
        }

        yield break;
    }

    // A gacha that the master data lacks has no picture to wait for; left pending, its placeholder would keep the app from opening.
    private static void NothingToLoad(Dictionary<int, TextureData> images, int gachaId)
    {
        if (images.TryGetValue(gachaId, out var entry))
        {
            entry.IsLoaded = true;
        }
    }

    private static void Request(Dictionary<int, TextureData> images, int gachaId, string path, bool bHighPriority)
    {
        GeneralImageManager.Load(path, texture =>
        {
            if (texture == null)
            {
                MarkFailed();
                return;
            }

            if (images.TryGetValue(gachaId, out var entry))
            {
                (entry.Texture, entry.IsLoaded) = (texture, true);
            }
            else
            {
                images[gachaId] = new TextureData { Texture = texture, IsLoaded = true };
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, gachaImageTag, bHighPriority, _ => MarkFailed());

        void MarkFailed()
        {
            if (images.TryGetValue(gachaId, out var entry))
            {
                entry.IsLoaded = true;
            }
        }
    }

    private IEnumerator LoadTopImages(List<GachaDataManager.GachaData?> query)
    {
        foreach (var data in query.Where(data => data != null))
        {
            yield return LoadTopImage(data, false);
        }
    }

    private IEnumerator LoadLogoImages(List<GachaDataManager.GachaData?> query)
    {
        foreach (var data in query.Where(data => data != null))
        {
            yield return LoadLogoImage(data, false);
        }
    }

    private IEnumerator LoadStillImages(List<GachaDataManager.GachaData?> query)
    {
        foreach (var data in query.Where(data => data != null))
        {
            yield return LoadStillImage(data);
        }
    }

    // Only makes sure that the pickup cards' stills are on the device before the banner or the presentation needs them.
    private IEnumerator LoadStillImage(GachaDataManager.GachaData? data)
    {
        foreach (var background in data?.Data?.background ?? [])
        {
            if (background != null && StillBundleName(background) is { } bundle)
            {
                yield return AssetBundles.Manager.LoadAsset(bundle, "", null, SceneObject.Tag);
            }
        }
    }

    private IEnumerator LoadAttributeIcons()
    {
        for (var sin = 1; sin < Enum.GetValues<SinsType>().Length; sin++)
        {
            if (attributeIconImages.ContainsKey(sin))
            {
                continue;
            }

            if (Resources.Load<Texture>(string.Format(AttributeIconFormat, sin)) is { } texture)
            {
                attributeIconImages[sin] = new TextureData { Texture = texture, IsLoaded = true };
            }

            yield return null;
        }
    }

    /// <summary>One picture asked for: a placeholder until its request has ended, with or without a picture.</summary>
    public sealed class TextureData
    {
        public Texture? Texture;

        private readonly Answer answer = new();

        /// <summary>Its request has ended; it is never asked again.</summary>
        public bool IsLoaded
        {
            get => answer.IsDone;
            set
            {
                if (value)
                {
                    answer.Give();
                }
            }
        }

        /// <summary>Ends once its request has, or once it is dropped for a new list.</summary>
        public AsyncJob Loaded => answer;

        private sealed class Answer : AsyncJob
        {
            public void Give() => Complete();
        }
    }
}

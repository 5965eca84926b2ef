/*
 * Keeps the coins, the purchase record and the lists of colours, achievements, shapes, mandalas
 * and clays. The coins and the record are static and live in PerRun, so they can be read without
 * an instance; the lists and the balance displays belong to the instance. When a component becomes
 * the instance, it loads the stored values and fills the lists. AddMoney then changes the wallet,
 * the displays, the settings and the shop's prices together, while SetBalance changes only the
 * number in memory.
 */
using System.Text.Json;

namespace Rumblo.Pottery.Shop;

/// <summary>The catalogue that the HUD builds its buttons from, and a wallet of play coins. It sells nothing.</summary>
public sealed class ShopManager : FirstInstanceComponent<ShopManager>, IShopBuyProduct
{
    /// <summary>
    /// Counted from the front of _colorList, so the order of that list decides which colours are
    /// free.
    /// </summary>
    public const int INIT_FREE_COLORS = 10;
    /// <summary>
    /// The balance when none is stored, and again after a reset.
    /// </summary>
    public const int INITIAL_COINS = 25;

    /// <summary>
    /// These three names are the keys of the stored settings. Renaming one leaves what players have
    /// already stored unread.
    /// </summary>
    private const string BalanceKey = "balance";
    private const string TotalKey = "totalCoinsCollectedUntilNow";
    private const string PurchasesKey = "purchasedData";

    /// <summary>Coins are counted: the balance never goes below 0, nor does what was ever collected.</summary>
    public static IReadOnlyDictionary<string, SettingRange> Ranges { get; } =
        new Dictionary<string, SettingRange> { [BalanceKey] = SettingRange.Count, [TotalKey] = SettingRange.Count };

    private static readonly RunLocal<PerRun> Runs = new(static () => new());
    private static PerRun Ours => Runs.Value;

    // Refilled and never replaced: the HUD holds on to them.
    private readonly List<Color> _colorList = [];
    private readonly List<AchievementScriptable> _colorAcvList = [];
    private readonly List<Sprite> _shapeList = [];
    private readonly List<Sprite> _manadalaList = [];
    private readonly List<PotMaterial> _potMaterialList = [];
    private readonly List<ShopBalanceUI> _shopBalanceUIs = [];

    public static int TotalCoinsCollectedUntilNow
    {
        get => Ours.TotalCoinsCollectedUntilNow;
        set => Ours.TotalCoinsCollectedUntilNow = value;
    }

    /// <summary>
    /// Never null to a reader: an empty record is made at the first read if none has been loaded.
    /// </summary>
    public static ShopSaveData PurchasedData
    {
        get => Ours.PurchasedData ??= new();
        set => Ours.PurchasedData = value;
    }

    public required Sprite LockedSprite { get; init; }
    public required Sprite UnlockedSprite { get; init; }
    public required Sprite CheckedSprite { get; init; }

    /// <summary>
    /// Counts entries of three kinds. What is in achievementsDict is left out.
    /// </summary>
    public static int PurchasedItemsCount =>
        PurchasedData.colorsDict.Count + PurchasedData.mandalaDict.Count + PurchasedData.shapesDict.Count;

    public static int GetBalance() => Ours.Balance;

    /// <summary>Neither stored nor shown.</summary>
    public static void SetBalance(int value) => Ours.Balance = Math.Max(0, value);

    /// <summary>
    /// Having exactly the price is enough.
    /// </summary>
    public static bool IsPurchasable(int price) => GetBalance() >= price;

    public static bool IsPurchased(ProductItem? item) => PurchasedData.IsPurchased(item);

    public static AchievementStatus GetAchievementStatus(AchievementItem? item) =>
        GetAchievementStatus(item?.achievementScriptable);

    public static AchievementStatus GetAchievementStatus(AchievementScriptable? achievement) =>
        achievement is null ? AchievementStatus.Locked : PurchasedData.GetAchievementStatus(achievement);

    /// <summary>
    /// The whole record is written again each time. A null product adds nothing to it.
    /// </summary>
    public static void SavePurchase(ProductItemData? product)
    {
        PurchasedData.AddProductItem(product);
        StoredSettings.Set(PurchasesKey, Json.Write(PurchasedData));
        StoredSettings.Save();
    }

    /// <summary>Its colour is on offer for the rest of the run.</summary>
    public static void UnlockAchievement(AchievementScriptable? achievement)
    {
        if (achievement is null)
            return;
        // The status is set on the shared achievement object and isn't stored.
        // GetPurchasedAndAcvColors reads it from there.
        achievement.AchievementStatus = AchievementStatus.Unlocked;
        ShopUIManager.Instance?.RefreshShopItemsPrices();
    }

    public IReadOnlyList<Color> GetAllColorList() => _colorList;

    public IReadOnlyList<AchievementScriptable> GetAllColorAchievementsList() => _colorAcvList;

    public IReadOnlyList<Sprite> GetShapeList() => _shapeList;

    public IReadOnlyList<Sprite> GetManadalaList() => _manadalaList;

    public IReadOnlyList<PotMaterial> GetPotMaterialList() => _potMaterialList;

    /// <summary>The free colours, then those bought, then those earned. The level editor gets them all.</summary>
    public List<Color> GetPurchasedAndAcvColors() =>
        GameManager.Instance is { IsLevelEditorMode: true }
            ? [.. _colorList, .. _colorAcvList.Select(achievement => achievement.Color)]
            :
            [
                .. _colorList.Take(INIT_FREE_COLORS),
                .. PurchasedData
                    .colorsDict.Values.Where(product => product.IsPurchased())
                    .Select(product => product.Color),
                .. _colorAcvList.Where(it => it.AchievementStatus != AchievementStatus.Locked).Select(it => it.Color),
            ];

    /// <summary>Declines every purchase.</summary>
    public bool BuyItem(ProductItem item, int price) => false;

    /// <summary>
    /// Takes a negative amount as spending. From 25 coins, -10 leaves 15 and -30 leaves 0.
    /// </summary>
    public void AddMoney(int amount)
    {
        if (amount == 0)
            return;

        // Only gains count here, so spending doesn't lower the total.
        TotalCoinsCollectedUntilNow += Math.Max(0, amount);
        SetBalance(Ours.Balance + amount);
        UpdateBalanceUI();
        StoredSettings.Set(BalanceKey, Ours.Balance);
        StoredSettings.Set(TotalKey, TotalCoinsCollectedUntilNow);
        // A new balance changes which prices can be paid, so the shop's buttons must be drawn
        // again.
        ShopUIManager.Instance?.RefreshShopItemsPrices();
    }

    /// <summary>
    /// A display registers whenever it is enabled, so the same one can come here many times and
    /// must be kept only once.
    /// </summary>
    public void RegisterShopBalanceUI(ShopBalanceUI display)
    {
        if (!_shopBalanceUIs.Contains(display))
            _shopBalanceUIs.Add(display);
    }

    public void UnRegisterShopBalanceUI(ShopBalanceUI display) => _shopBalanceUIs.Remove(display);

    public void UpdateBalanceUI()
    {
        // Destroyed displays go first, so that UpdateUI isn't called on them.
        _shopBalanceUIs.RemoveAll(display => !display.IsAlive());
        _shopBalanceUIs.ForEach(display => display.UpdateUI());
    }

    /// <summary>Erases every stored setting of the whole app, not only the shop's. No button may be bound to it.</summary>
    public void ResetStoredSettings()
    {
        SetBalance(INITIAL_COINS);
        UpdateBalanceUI();
        // Must come before ReadPurchases, which would otherwise bring the old purchases back.
        StoredSettings.DeleteAll();
        PurchasedData = ReadPurchases();
        GenerateProductItems();
    }

    /// <summary>
    /// Loads the balance and purchases over the defaults in PerRun, then fills the lists.
    /// </summary>
    protected override void OnBecameInstance()
    {
        SetBalance(StoredSettings.GetInt(BalanceKey, INITIAL_COINS));
        TotalCoinsCollectedUntilNow = StoredSettings.GetInt(TotalKey);
        PurchasedData = ReadPurchases();
        GenerateProductItems();
    }

    /// <summary>
    /// Gives an empty record when nothing is stored or the text can't be parsed, so the shop still
    /// starts. Unreadable text isn't erased here; the next SavePurchase overwrites it.
    /// </summary>
    private static ShopSaveData ReadPurchases()
    {
        try
        {
            return StoredSettings.GetString(PurchasesKey) is { Length: > 0 } text
                ? Json.Parse<ShopSaveData>(text)
                : new();
        }
        catch (JsonException exception)
        {
            EngineLog.Error($"The stored purchases can't be read: {exception.Message}");
            return new();
        }
    }

    /// <summary>
    /// Empties the list before reading the items, so they mustn't be drawn from that same list.
    /// </summary>
    private static void Refill<T>(List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }

    /// <summary>
    /// Safe to repeat, since each list is emptied first; it runs at the start and after a reset.
    /// </summary>
    private void GenerateProductItems()
    {
        Refill(_colorList, CommonMethods.GetBasicPlusAdvanceColors());
        Refill(_colorAcvList, Achievements.All);
        Refill(_shapeList, Art.SpritesIn("pottery/shapes"));
        Refill(_manadalaList, Art.SpritesIn("pottery/mandala"));
        Refill(_potMaterialList, Clays.All);
    }

    /// <summary>
    /// The balance starts at 25 here, so it has a sensible value even before the stored one is
    /// read.
    /// </summary>
    private sealed class PerRun
    {
        public ShopSaveData? PurchasedData;
        public int Balance = INITIAL_COINS;
        public int TotalCoinsCollectedUntilNow;
    }
}

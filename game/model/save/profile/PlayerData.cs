using Ondrel.Data;
using Ondrel.Data.Balance;
using Ondrel.SaveSystem;
using Utils;
using Campaign = Ondrel.Data.Campaign;

namespace Ondrel;

/// <summary>What the player owns outside any game: coins, lives, advert views, countries and campaign progress.</summary>
public sealed class PlayerData
{
    private const int FreeLifeBelow = 3;

    private readonly World _world;
    private readonly Controller _saves;
    private readonly HashSet<int> _boughtCountries = [];
    private DateTime _lastFreeLiveDate;

    // The disk would not let the views' file be read: AdViews holds only what was added since, and the file what came before.
    private bool _viewsUnread;

    // The views added while their file could not be read are counted with it here, and not yet written to it.
    private bool _viewsOwed;

    public PlayerData(World world, Controller saves)
    {
        _world = world;
        _saves = saves;
        SelectedCountry = world.Map.DefaultCountry;
        Campaign = new Campaign(new SaveSystem.Campaign(), world.Campaign, this, saves);
    }

    public event Action? OnResourcesChanged;

    public event Action<Country>? OnSelectedCountryChanged;

    public SafeInt Coins { get; private set; }

    public SafeInt Lives { get; private set; }

    /// <summary>Adverts watched in games and not yet spent on bonuses.</summary>
    public SafeInt AdViews { get; private set; }

    /// <summary>How many times the shop has given coins for an advert.</summary>
    public SafeInt CoinsAdViews { get; private set; }

    public Country SelectedCountry { get; private set; }

    public Campaign Campaign { get; private set; }

    public void SetGold(int value, bool autoSave)
    {
        Coins = value;
        OnResourcesChanged?.Invoke();
        SaveIf(autoSave);
    }

    public void SetLives(int value, bool autoSave)
    {
        Lives = value;
        OnResourcesChanged?.Invoke();
        SaveIf(autoSave);
    }

    public void AddCoins(int value, bool autoSave) => SetGold(Coins + value, autoSave);

    public void SpendCoins(int value, bool autoSave) => SetGold(Coins - value, autoSave);

    public void AddLives(int value, bool autoSave) => SetLives(Lives + value, autoSave);

    public void SpendLives(int value, bool autoSave) => SetLives(Lives - value, autoSave);

    public bool CanPayThePrice(Cost price) => price.CurrencyType switch
    {
        Cost.Currency.COINS => Coins >= price.Amount,
        Cost.Currency.LIVES => Lives >= price.Amount,
        _ => false,
    };

    public void PayThePrice(Cost price, bool autoSave = true)
    {
        if (price.CurrencyType == Cost.Currency.COINS)
            SpendCoins(price.Amount, autoSave);
        else if (price.CurrencyType == Cost.Currency.LIVES)
            SpendLives(price.Amount, autoSave);
    }

    public void GetReward(RewardType reward, int amount)
    {
        if (reward == RewardType.COINS)
            AddCoins(amount, autoSave: true);
        else if (reward == RewardType.LIVES)
            AddLives(amount, autoSave: true);
    }

    /// <summary>Pays for the good and takes it in one save, so that a kill cannot come between the two.</summary>
    /// <returns>False when the save failed, and so neither was: the player is to be told.</returns>
    public bool Buy(ShopGood good) => !CanPayThePrice(good.Price) || SaveChange(() =>
    {
        PayThePrice(good.Price, autoSave: false);
        GetReward(good.Reward, good.Amount);
    });

    /// <returns>False when the save failed, and so the coins were not given: the player is to be told.</returns>
    public bool GiveCoinsForAd() => SaveChange(() =>
    {
        var reward = _world.Economy.GetCoinsForAd(CoinsAdViews);
        CoinsAdViews += 1;
        AddCoins(reward, autoSave: false);
    });

    public bool IsUnlocked(Country country) => country.IsFree || _boughtCountries.Contains(country.ID);

    /// <returns>False when the save failed, and so the country stays locked and unpaid: the player is to be told.</returns>
    public bool UnlockCountry(Country country) => IsUnlocked(country) || Coins < country.UnlockingPrice || SaveChange(() =>
    {
        _boughtCountries.Add(country.ID);
        SpendCoins(country.UnlockingPrice, autoSave: false);
    });

    /// <summary>
    /// Makes a change of what the player owns and saves the profile with it, in one step. Where that step fails, everything
    /// goes back as it was, so that nothing is given or taken that was not saved. Inside another joint save, the outer one
    /// answers for the whole.
    /// </summary>
    /// <returns>False when the save failed.</returns>
    public bool SaveChange(Action change)
    {
        var before = new Holdings(this);
        if (_saves.SaveTogether(() =>
        {
            change();
            SaveData();
        }))
        {
            return true;
        }

        before.PutBack(this);
        return false;
    }

    public void SelectCountry(Country country, bool autoSave)
    {
        SelectedCountry = country;
        OnSelectedCountryChanged?.Invoke(country);
        SaveIf(autoSave);
    }

    public void AddViews(int value)
    {
        AdViews += value;
        SaveViews();
    }

    /// <summary>Not saved here: the views are spent on a game, and are saved with it.</summary>
    public void SpendViews(int value)
    {
        if (AdViews >= value)
            AdViews -= value;
    }

    /// <summary>
    /// Writes the views. While their file cannot be read, it is read again first, and nothing is written over it until it
    /// has been: the count here would replace the player's with the few added since.
    /// </summary>
    public void SaveViews()
    {
        if (_viewsUnread)
            LoadAdsData();
        else if (_saves.SaveObject(new AdsData { ViewsAmount = AdViews }, Controller.AdsPath))
            _viewsOwed = false;
    }

    public void LoadAdsData()
    {
        // The count here is the file's and more: reading the file again would drop what was added to it.
        if (_viewsOwed)
        {
            SaveViews();
            return;
        }

        var loaded = _saves.LoadObject(Controller.AdsPath, out AdsData ads);
        if (!loaded && _saves.CouldNotRead(Controller.AdsPath))
        {
            // Counted from nothing until the file can be read, and then added to what it holds.
            AdViews = _viewsUnread ? AdViews : 0;
            _viewsUnread = true;
            return;
        }

        AdViews = (_viewsUnread ? AdViews : 0) + ads.ViewsAmount;
        _viewsOwed = _viewsUnread;
        _viewsUnread = false;
        if (_viewsOwed)
            SaveViews();
    }

    /// <summary>Reads the profile, starting afresh where a file is missing or unreadable, and grants the daily life.</summary>
    public void LoadData(DateTime now)
    {
        var known = _saves.LoadObject(Controller.GeneralPath, out General general, guarded: true);
        SetGold(known ? general.Gold : _world.Economy.InitGoldAmount, autoSave: false);
        SetLives(known ? general.Lives : _world.Economy.InitLivesAmount, autoSave: false);
        CoinsAdViews = Math.Max(0, general.CoinsViewsAmount);
        _lastFreeLiveDate = StoredDate.Read(general.LastFreeLiveDate);

        _saves.LoadObject(Controller.CountriesPath, out Countries countries, guarded: true);
        SetCountriesData(countries);
        _saves.LoadObject(Controller.CampaignPath, out SaveSystem.Campaign campaign, guarded: true);
        SetCampaignData(campaign);

        if (now - _lastFreeLiveDate.Date >= TimeSpan.FromDays(1) && Lives < FreeLifeBelow)
        {
            _lastFreeLiveDate = now.Date;
            AddLives(1, autoSave: false);
        }
    }

    public void SetCountriesData(Countries data)
    {
        var map = _world.Map;
        SelectCountry(map.Countries.FirstOrDefault(c => c.ID == data.SelectedCountryId) ?? map.DefaultCountry, autoSave: false);
        _boughtCountries.UnionWith(data.Data.Where(saved => saved is { Unlocked: true }).Select(saved => saved.Id));
    }

    public void SetCampaignData(SaveSystem.Campaign data) => Campaign = new Campaign(data, _world.Campaign, this, _saves);

    /// <summary>False means that the profile's files are as they were.</summary>
    public bool SaveData()
    {
        var general = new General
        {
            Gold = Coins,
            Lives = Lives,
            CoinsViewsAmount = CoinsAdViews,
            LastFreeLiveDate = StoredDate.Write(_lastFreeLiveDate),
        };
        var countries = new Countries
        {
            SelectedCountryId = SelectedCountry.ID,
            Data = [.. _world.Map.Countries.Select(c => new Countries.CountryData { Id = c.ID, Unlocked = IsUnlocked(c) })],
        };

        // One step: a kill must neither take the price of a country that was never delivered nor deliver one unpaid. The
        // campaign's progress goes with it, so that a reward or a skip price never reaches the disk without its level.
        return _saves.SaveTogether(() =>
        {
            _saves.SaveObject(countries, Controller.CountriesPath);
            _saves.SaveObject(general, Controller.GeneralPath);
            Campaign.Save();
        });
    }

    private void SaveIf(bool asked)
    {
        if (asked)
            SaveData();
    }

    /// <summary>What a purchase, a reward or a skipped level may change, as it was before.</summary>
    private sealed class Holdings(PlayerData player)
    {
        private readonly (int Coins, int Lives, int CoinsAdViews) _purse = (player.Coins, player.Lives, player.CoinsAdViews);
        private readonly int[] _bought = [.. player._boughtCountries];
        private readonly Campaign.Progress _progress = player.Campaign.Keep();

        public void PutBack(PlayerData to)
        {
            to._boughtCountries.Clear();
            to._boughtCountries.UnionWith(_bought);
            to.CoinsAdViews = _purse.CoinsAdViews;
            to.Campaign.PutBack(_progress);
            to.SetLives(_purse.Lives, autoSave: false);
            to.SetGold(_purse.Coins, autoSave: false);
        }
    }
}

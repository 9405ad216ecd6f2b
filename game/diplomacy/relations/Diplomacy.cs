/*
 * Holds one country's lists of enemies, allies and pact partners, and its attitude to every other
 * country with the cooldowns between them. The methods change this side only, so whoever calls
 * them must make the matching change on the other country. SetCountries has to fill the relations
 * before attitudes can be read or loaded. After that OnNewRound counts the cooldowns down, and
 * GetSaveData and LoadData carry the whole state across a save by country ID.
 */
using SavedRelations = Ondrel.SaveSystem.GameData.Country.DiplomacyData;

namespace Ondrel.Gameplay;

/// <summary>One country's side of its relations. The diplomacy controller keeps the two sides alike.</summary>
public sealed class Diplomacy
{
    private readonly Country _myCountry;
    private readonly OrderedDictionary<Country, Attitude> _relations = [];

    /// <summary>
    /// Relations start empty, so GetAttitudeTo returns null for every country until SetCountries
    /// has run.
    /// </summary>
    internal Diplomacy(Country myCountry, int countriesInGame)
    {
        _myCountry = myCountry;
        Enemies = new CountryList(countriesInGame);
        Allies = new CountryList(countriesInGame);
        Trading = new CountryList(countriesInGame);
        NonAggressionPact = new CountryList(countriesInGame);
        ArmyPassPact = new CountryList(countriesInGame);
    }

    public CountryList Enemies { get; }
    public CountryList Allies { get; }
    public CountryList Trading { get; }
    public CountryList NonAggressionPact { get; }
    public CountryList ArmyPassPact { get; }

    /// <summary>One entry for every other country, once the game has started.</summary>
    public IReadOnlyDictionary<Country, Attitude> Relations => _relations;

    /// <summary>
    /// The array is new on each call but holds the live lists, so clearing them through it clears
    /// the country's own.
    /// </summary>
    internal CountryList[] AllLists => [Enemies, Allies, Trading, NonAggressionPact, ArmyPassPact];

    /// <summary>
    /// Replaces every attitude with a new one at zero. An Attitude fetched earlier is no longer
    /// part of the relations after this.
    /// </summary>
    public void SetCountries(IEnumerable<Country> countries)
    {
        _relations.Clear();
        foreach (var country in countries.Where(country => country != _myCountry))
            _relations.Add(country, new Attitude());
    }

    public void Reset()
    {
        foreach (var list in AllLists)
            list.Clear();
        // The keys are copied first because SetCountries clears the dictionary before it reads its
        // argument; the live keys would be empty by then.
        SetCountries([.. _relations.Keys]);
    }

    public void OnNewRound()
    {
        foreach (var attitude in _relations.Values)
            attitude.OnNewRound();
    }

    /// <summary>Null for the country itself.</summary>
    public Attitude? GetAttitudeTo(Country country) => Relations.GetValueOrDefault(country);

    public bool IsInWar(Country country) => Enemies.Contains(country);
    public bool IsInAllianceWith(Country country) => Allies.Contains(country);
    public bool HasTradingPartner(Country country) => Trading.Contains(country);
    public bool HasNonAggressivePactWith(Country country) => NonAggressionPact.Contains(country);
    public bool HasArmyPassPactWith(Country country) => ArmyPassPact.Contains(country);

    /// <summary>
    /// Touches the enemy list alone. Ending an alliance or pact with the new enemy is up to the
    /// caller.
    /// </summary>
    public void AddEnemy(Country country) => Enemies.Add(country);
    public void AddTradePartner(Country country) => AddPact(Trading, country, "already trade partners with");
    public void AddNonAggressive(Country country) => AddPact(NonAggressionPact, country, "already have non-aggression pact with");
    public void AddArmyPassPact(Country country) => AddPact(ArmyPassPact, country, "already have army pass pact with");

    /// <summary>An alliance brings a non-aggression pact and an army pass with it, and they outlive it.</summary>
    public void AddAlly(Country country)
    {
        Allies.Add(country);
        // Each pact is tested first because AddPact throws on one already held. A country that has
        // the army pass but no non-aggression pact gains only the latter.
        if (!HasNonAggressivePactWith(country))
            AddNonAggressive(country);
        if (!HasArmyPassPactWith(country))
            AddArmyPassPact(country);
    }

    public void RemoveEnemy(Country country) => Enemies.Remove(country);
    public void RemoveAlly(Country country) => Allies.Remove(country);
    public void RemoveTradePartner(Country country) => Trading.Remove(country);
    public void RemoveNonAggressivePact(Country country) => NonAggressionPact.Remove(country);
    public void RemoveArmyPassPact(Country country) => ArmyPassPact.Remove(country);

    /// <summary>
    /// These counts compare one list of mine with one of the partner's. If my allies are A and B
    /// and the partner's enemies are B and C, the result is 1.
    /// </summary>
    public int PartnerWarsWithMyAllies(Diplomacy partner) => Allies.CountSharedWith(partner.Enemies);
    public int PartnerAlliancesWithMyAllies(Diplomacy partner) => Allies.CountSharedWith(partner.Allies);
    public int PartnerTradesWithMyAlliesCount(Diplomacy partner) => Allies.CountSharedWith(partner.Trading);
    public int PartnerWarsWithMyEnemiesCount(Diplomacy partner) => Enemies.CountSharedWith(partner.Enemies);
    public int PartnerAlliancesWithMyEnemies(Diplomacy partner) => Enemies.CountSharedWith(partner.Allies);
    public int PartnerTradesWithMyEnemiesCount(Diplomacy partner) => Enemies.CountSharedWith(partner.Trading);
    /// <summary>
    /// Takes the country and not its Diplomacy, because borders are not kept here.
    /// </summary>
    public bool PartnerHasBordersWithMyEnemy(Country partner) => partner.IsBorderedByAny(Enemies);

    public SavedRelations GetSaveData()
    {
        static int[] Ids(CountryList countries) => [.. countries.Select(country => country.Data.ID)];

        return new SavedRelations
        {
            Enemies = Ids(Enemies),
            Allies = Ids(Allies),
            Trading = Ids(Trading),
            NonAggressionPact = Ids(NonAggressionPact),
            ArmyPassPact = Ids(ArmyPassPact),
            Relations = [.. _relations.Select(relation => relation.Value.GetSaveData(relation.Key))],
        };
    }

    public void LoadData(GameSession session, SavedRelations data)
    {
        // Adds to the list directly, not through AddAlly, which would bring back an army pass that
        // had been ended while the alliance stood.
        void Fill(CountryList list, int[] ids)
        {
            list.Clear();
            foreach (var id in ids)
                list.Add(session.CountriesById[id]);
        }

        // Must come first: the loop over saved attitudes looks up existing entries and throws if
        // one is missing. A country without a saved attitude keeps zeros.
        SetCountries(session.Countries);
        Fill(Enemies, data.Enemies);
        Fill(Allies, data.Allies);
        Fill(Trading, data.Trading);
        Fill(NonAggressionPact, data.NonAggressionPact);
        Fill(ArmyPassPact, data.ArmyPassPact);
        foreach (var attitude in data.Relations)
            _relations[session.CountriesById[attitude.Country]].LoadData(attitude);
    }

    private void AddPact(CountryList partners, Country country, string complaint)
    {
        // A repeated pact is treated as a caller's error and stops before the list changes. The
        // complaint is the middle of the message, between the two names.
        if (partners.Contains(country))
            throw new InvalidOperationException($"{_myCountry.Name} {complaint}: {country.Name}");

        partners.Add(country);
    }

    /// <summary>How one country feels about another, and the rounds until each kind of change between them is allowed again.</summary>
    public sealed class Attitude
    {
        public int AttitudeValue { get; private set; }
        public int AttitudeChangeCooldown { get; private set; }
        public int WarStateChangeCooldown { get; private set; }
        public int AllianceChangeCooldown { get; private set; }
        public int TradingChangeCooldown { get; private set; }
        public int NonAggressionChangeCooldown { get; private set; }
        public int ArmyPassChangeCooldown { get; private set; }
        public int AskGoldCooldown { get; private set; }
        public int SendGoldCooldown { get; private set; }

        /// <summary>
        /// X is the lower limit and Y the upper. With limits of -100 and 100, adding 10 to 95 gives
        /// 100, and the surplus 5 is lost.
        /// </summary>
        public void AddValue(int value) =>
            AttitudeValue = Math.Clamp(AttitudeValue + value, Balance.AttitudeLimits.X, Balance.AttitudeLimits.Y);

        /// <summary>
        /// Each setter restarts its cooldown at the full balance value, whatever was left of it,
        /// and does not add to it.
        /// </summary>
        public void SetAttitudeStateCooldown() => AttitudeChangeCooldown = Balance.AttitudeChangeCooldown;
        public void SetWarStateCooldown() => WarStateChangeCooldown = Balance.WarStateChangeCooldown;
        public void SetAllianceStateCooldown() => AllianceChangeCooldown = Balance.AllianceChangeCooldown;
        public void SetTradingStateCooldown() => TradingChangeCooldown = Balance.TradingChangeCooldown;
        public void SetNonAggressionStateCooldown() => NonAggressionChangeCooldown = Balance.NonAggressionChangeCooldown;
        public void SetArmyPassStateCooldown() => ArmyPassChangeCooldown = Balance.ArmyPassChangeCooldown;
        /// <summary>
        /// Agreement and refusal share one counter and differ only in its length, so the later call
        /// decides how long the wait is.
        /// </summary>
        public void SetAskGoldAgreedCooldown() => AskGoldCooldown = Balance.AskGoldAgreedCooldown;
        public void SetAskGoldRejectedCooldown() => AskGoldCooldown = Balance.AskGoldRejectedCooldown;
        public void SetSendGoldStateCooldown() => SendGoldCooldown = Balance.SendGoldChangeCooldown;

        public void OnNewRound()
        {
            // Stops at 0, so a cooldown of 2 goes to 1, then 0, and stays there.
            static int Tick(int cooldown) => Math.Max(cooldown - 1, 0);

            AttitudeChangeCooldown = Tick(AttitudeChangeCooldown);
            WarStateChangeCooldown = Tick(WarStateChangeCooldown);
            AllianceChangeCooldown = Tick(AllianceChangeCooldown);
            TradingChangeCooldown = Tick(TradingChangeCooldown);
            NonAggressionChangeCooldown = Tick(NonAggressionChangeCooldown);
            ArmyPassChangeCooldown = Tick(ArmyPassChangeCooldown);
            AskGoldCooldown = Tick(AskGoldCooldown);
            SendGoldCooldown = Tick(SendGoldCooldown);
        }

        /// <summary>
        /// An attitude does not know whom it is about, so the caller passes the country that is its
        /// key in the relations.
        /// </summary>
        public SavedRelations.Attitude GetSaveData(Country toward) => new()
        {
            Country = toward.Data.ID,
            AttitudeValue = AttitudeValue,
            AttitudeChangeCooldown = AttitudeChangeCooldown,
            WarStateChangeCooldown = WarStateChangeCooldown,
            AllianceChangeCooldown = AllianceChangeCooldown,
            TradingChangeCooldown = TradingChangeCooldown,
            NonAggressionChangeCooldown = NonAggressionChangeCooldown,
            ArmyPassChangeCooldown = ArmyPassChangeCooldown,
            AskGoldCooldown = AskGoldCooldown,
            SendGoldCooldown = SendGoldCooldown,
        };

        /// <summary>
        /// Puts the saved values back as they are. The attitude limits are applied again at the
        /// next AddValue, and a cooldown goes on from the rounds it had left.
        /// </summary>
        public void LoadData(SavedRelations.Attitude data)
        {
            AttitudeValue = data.AttitudeValue;
            AttitudeChangeCooldown = data.AttitudeChangeCooldown;
            WarStateChangeCooldown = data.WarStateChangeCooldown;
            AllianceChangeCooldown = data.AllianceChangeCooldown;
            TradingChangeCooldown = data.TradingChangeCooldown;
            NonAggressionChangeCooldown = data.NonAggressionChangeCooldown;
            ArmyPassChangeCooldown = data.ArmyPassChangeCooldown;
            AskGoldCooldown = data.AskGoldCooldown;
            SendGoldCooldown = data.SendGoldCooldown;
        }
    }
}

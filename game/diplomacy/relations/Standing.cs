namespace Ondrel.Gameplay;

/// <summary>How "they" look from where "I" stand, in the terms that the rule tables use. Every term reads the game as it is now.</summary>
internal sealed class Standing(Country me, Country them)
{
    public Country Me => me;
    public Country Them => them;
    public Balance Balance => me.Session.Balance;
    public Balance.DifficultyType Difficulty => Balance.Difficulty;
    public int Round => me.Session.Round;

    /// <summary>My attitude toward them, with my cooldowns.</summary>
    public Diplomacy.Attitude Relation => me.Diplomacy.Relations[them];

    public Diplomacy.Attitude TheirRelation => them.Diplomacy.Relations[me];

    public int Attitude => Relation.AttitudeValue;

    // What binds us.
    public bool AtWar => me.Diplomacy.IsInWar(them);
    public bool Allied => me.Diplomacy.IsInAllianceWith(them);
    public bool Trading => me.Diplomacy.HasTradingPartner(them);
    public bool NonAggression => me.Diplomacy.HasNonAggressivePactWith(them);
    public bool ArmyPass => me.Diplomacy.HasArmyPassPactWith(them);
    public bool TheyAreMyOverlord => me.OwnerOfVassal == them;
    public bool EitherIsVassal => me.IsVassal || them.IsVassal;
    public bool BothHaveTeams => me.HasTeam && them.HasTeam;
    public bool SameReligion => me.Religion == them.Religion;

    /// <summary>Both Christian, or both Muslim.</summary>
    public bool SameFaith => me.Religion?.Parent == them.Religion?.Parent;

    // Their dealings with my friends and my foes.
    public int WarsWithMyAllies => me.Diplomacy.PartnerWarsWithMyAllies(them.Diplomacy);
    public int AlliesAmongMyEnemies => me.Diplomacy.PartnerAlliancesWithMyEnemies(them.Diplomacy);
    public int TradesWithMyEnemies => me.Diplomacy.PartnerTradesWithMyEnemiesCount(them.Diplomacy);
    public int TradesWithMyAllies => me.Diplomacy.PartnerTradesWithMyAlliesCount(them.Diplomacy);
    public int CommonEnemies => me.Diplomacy.PartnerWarsWithMyEnemiesCount(them.Diplomacy);
    public int CommonAllies => me.Diplomacy.PartnerAlliancesWithMyAllies(them.Diplomacy);

    /// <summary>They neither fight my allies nor stand by my enemies.</summary>
    public bool Harmless => WarsWithMyAllies == 0 && AlliesAmongMyEnemies == 0;

    /// <summary>Harmless, and they do not even trade with my enemies.</summary>
    public bool Blameless => Harmless && TradesWithMyEnemies == 0;

    // The "victim" is the first of my allies that they are at war with.
    public int AttitudeToVictim => Victim is { } victim ? me.Diplomacy.Relations[victim].AttitudeValue : 0;
    public int VictimSize => Victim?.Regions.Count ?? 0;

    // Where they are.
    public bool Borders => me.HasBordersWith(them);
    public bool MayBorder => me.HasPotentialBordersWith(them);
    public bool Near => Borders || MayBorder;
    public bool TradeRoute => me.HasLandOrSeaBordersWith(them);
    public bool NextToMyEnemy => me.Diplomacy.PartnerHasBordersWithMyEnemy(them);

    // How strong we are. A size is a number of regions.
    public int MySize => me.Regions.Count;
    public int TheirSize => them.Regions.Count;
    public int TheirAlliesSize => them.Diplomacy.Allies.Sum(ally => ally.Regions.Count);
    public int MyEnemies => me.Diplomacy.Enemies.Count;
    public int TheirEnemies => them.Diplomacy.Enemies.Count;
    public int MyAllies => me.Diplomacy.Allies.Count;
    public int TheirAllies => them.Diplomacy.Allies.Count;
    public int MyTradePartners => me.Diplomacy.Trading.Count;
    public bool IHaveArmy => me.Army.HasTroops;
    public bool TheyHaveArmy => them.Army.HasTroops;

    private Country? Victim => me.Diplomacy.Allies.FirstOrDefault(ally => ally.Diplomacy.IsInWar(them));
}

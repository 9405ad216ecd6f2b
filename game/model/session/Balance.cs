/*
 * Carries the adjustable rules of one game from its setup into its saved record and back. The
 * constructor takes the difficulty, the initialisers give the other defaults, and the setters
 * change them, some within limits. GameSession.StartSession reads the income multiplier and passes
 * this object to the diplomacy generator, so the starting rules must be set before that call. A
 * saved game goes through LoadData instead, which overwrites the values in place, so the session
 * keeps the same Balance object throughout.
 */
using Ondrel.SaveSystem;

namespace Ondrel.Gameplay;

/// <summary>The rules that one game is played by, and the few that never change.</summary>
public sealed class Balance(Balance.DifficultyType difficulty)
{
    // Cooldowns, in rounds.
    public const int WarStateChangeCooldown = 5;
    public const int AllianceChangeCooldown = 4;
    public const int TradingChangeCooldown = 4;
    public const int NonAggressionChangeCooldown = 4;
    public const int ArmyPassChangeCooldown = 4;
    public const int SendGoldChangeCooldown = 0;
    public const int AskGoldAgreedCooldown = 4;
    public const int AskGoldRejectedCooldown = 2;
    public const int AttitudeChangeCooldown = 2;

    /// <summary>
    /// The record keeps the number, not the name, so renumbering a member would change the
    /// difficulty of games already saved.
    /// </summary>
    public enum DifficultyType
    {
        EASY = 0,
        MIDDLE = 1,
        HARD = 2,
    }

    /// <summary>
    /// X is the lower bound and Y the upper.
    /// </summary>
    public static (int X, int Y) AttitudeLimits => (-100, 100);

    public DifficultyType Difficulty { get; private set; } = difficulty;
    public bool TotalWar { get; private set; }
    public bool SameTeamGoodAttitudes { get; private set; }
    public bool SameTeamTrading { get; private set; }
    public bool SameTeamAlliance { get; private set; } = true;
    public bool DifferentTeamsBadAttitude { get; private set; } = true;
    public bool DifferentTeamsWar { get; private set; } = true;
    public int ArmiesCountLimit { get; private set; } = 4;
    public int GoldLimit { get; private set; } = 10000;

    /// <summary>Trade needs a land or sea border.</summary>
    public bool RealisticTrading { get; private set; }

    public bool RandomEvents { get; private set; } = true;
    public int AIDiplomacyStartTurn { get; private set; } = 1;
    public int NonNeutralAIWarsDeclareStartTurn { get; private set; } = 1;
    public int AllCountriesPeaceDeclareStartTurn { get; private set; } = 1;
    /// <summary>
    /// This amount and the next have no setter and are not in the record, so a loaded game takes
    /// them from here.
    /// </summary>
    public int AskGoldAmount { get; } = 500;
    public int SendGoldAmount { get; } = 500;

    public bool IsEasy => Difficulty == DifficultyType.EASY;
    public bool IsMiddle => Difficulty == DifficultyType.MIDDLE;
    public bool IsHard => Difficulty == DifficultyType.HARD;

    public void SetDifficulty(DifficultyType value) => Difficulty = value;
    public void SetDifficulty(int value) => Difficulty = (DifficultyType)value;
    public void SetTotalWar(bool value) => TotalWar = value;
    public void SetSameTeamGoodAttitude(bool value) => SameTeamGoodAttitudes = value;
    public void SetSameTeamTrading(bool value) => SameTeamTrading = value;
    public void SetSameTeamAlliance(bool value) => SameTeamAlliance = value;
    public void SetDifferentTeamBadAttitude(bool value) => DifferentTeamsBadAttitude = value;
    public void SetDifferentTeamWar(bool value) => DifferentTeamsWar = value;
    public void SetRealTrade(bool value) => RealisticTrading = value;
    public void SetRandomEvents(bool value) => RandomEvents = value;
    /// <summary>
    /// Keeps at least one army allowed: 0 becomes 1, and 1000 becomes 999.
    /// </summary>
    public void SetArmiesLimit(int value) => ArmiesCountLimit = Math.Clamp(value, 1, 999);
    /// <summary>
    /// A limit of 3000 becomes 5000 and one of 60000 becomes 50000.
    /// </summary>
    public void SetGoldLimit(int value) => GoldLimit = Math.Clamp(value, 5000, 50000);
    public void SetAIDiplomacyStartTurn(int value) => AIDiplomacyStartTurn = ClampRound(value);
    public void SetNonNeutralAIWarsStartTurn(int value) => NonNeutralAIWarsDeclareStartTurn = ClampRound(value);
    public void SetAllCountriesPeaceStartTurn(int value) => AllCountriesPeaceDeclareStartTurn = ClampRound(value);

    /// <summary>The extra share of region income that computer countries get.</summary>
    public float GetAIRegionsProfitMultiplier() => Difficulty switch
    {
        DifficultyType.HARD => 0.5f,
        DifficultyType.MIDDLE => 0.33f,
        _ => 0f,
    };

    /// <summary>
    /// A new adjustable rule needs a line both here and in LoadData; with either missing, the
    /// player's choice is lost when the game is loaded.
    /// </summary>
    public GameData.BalanceData GetSaveData() => new()
    {
        Difficulty = (int)Difficulty,
        TotalWar = TotalWar,
        SameTeamGoodAttitudes = SameTeamGoodAttitudes,
        SameTeamTrading = SameTeamTrading,
        SameTeamAlliance = SameTeamAlliance,
        DifferentTeamsBadAttitude = DifferentTeamsBadAttitude,
        DifferentTeamsWar = DifferentTeamsWar,
        ArmiesCountLimit = ArmiesCountLimit,
        GoldLimit = GoldLimit,
        RealisticTrading = RealisticTrading,
        RandomEvents = RandomEvents,
        AIDiplomacyStartTurn = AIDiplomacyStartTurn,
        NonNeutralAIWarsDeclareStartTurn = NonNeutralAIWarsDeclareStartTurn,
        AllCountriesPeaceDeclareStartTurn = AllCountriesPeaceDeclareStartTurn,
    };

    /// <summary>
    /// Assigns the values as recorded, without the setters' clamps, so the record has to be checked
    /// before GameSession.LoadSession. That method calls this before it loads the countries,
    /// regions and offers.
    /// </summary>
    public void LoadData(GameData.BalanceData data)
    {
        Difficulty = (DifficultyType)data.Difficulty;
        TotalWar = data.TotalWar;
        SameTeamGoodAttitudes = data.SameTeamGoodAttitudes;
        SameTeamTrading = data.SameTeamTrading;
        SameTeamAlliance = data.SameTeamAlliance;
        DifferentTeamsBadAttitude = data.DifferentTeamsBadAttitude;
        DifferentTeamsWar = data.DifferentTeamsWar;
        ArmiesCountLimit = data.ArmiesCountLimit;
        GoldLimit = data.GoldLimit;
        RealisticTrading = data.RealisticTrading;
        RandomEvents = data.RandomEvents;
        AIDiplomacyStartTurn = data.AIDiplomacyStartTurn;
        NonNeutralAIWarsDeclareStartTurn = data.NonNeutralAIWarsDeclareStartTurn;
        AllCountriesPeaceDeclareStartTurn = data.AllCountriesPeaceDeclareStartTurn;
    }

    /// <summary>
    /// Round is 0 only until StartSession opens the first round, so the lowest value, 1, means from
    /// the start of the game. An argument of 0 therefore acts as 1.
    /// </summary>
    private static int ClampRound(int round) => Math.Clamp(round, 1, 999);
}

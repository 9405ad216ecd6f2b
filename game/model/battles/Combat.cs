namespace Ondrel.Gameplay;

/// <summary>The arithmetic of one battle: two strengths wear each other down in a fixed order of steps.</summary>
public sealed class Combat
{
    /// <summary>The cavalry strength that it takes to charge, or to draw the fire of one gun.</summary>
    private const int Squadron = 50;

    /// <summary>The townsfolk who take up arms when no infantry is left to defend their region.</summary>
    private const int Militia = 50;

    private readonly IRandomSource _random;
    private Strength _attacker;
    private Strength _defender;

    /// <param name="atWar">The region's owner is at war with the attacker: its walls and its militia take part.</param>
    /// <param name="againstArmy">An army defends, not the garrison.</param>
    public Combat(Strength attacker, Strength defender, int wallsLevel, bool atWar, bool againstArmy, IRandomSource random)
    {
        _random = random;
        _attacker = attacker;
        _defender = defender;

        var walls = atWar ? wallsLevel : 0;
        StormWalls(walls);
        _defender.Infantry = Bombard(_defender.Infantry, guns: _attacker.Artillery, hinderedGuns: walls);
        _attacker.Infantry = Bombard(_attacker.Infantry, guns: _defender.Artillery, hinderedGuns: _attacker.Cavalry / Squadron);
        if (atWar && _defender.Infantry <= 0)
            _defender.Infantry += Militia;

        // An army gives way at half its strength; a garrison fights to the last.
        if (againstArmy || atWar)
            Clash(defenderYieldsAt: againstArmy ? defender.Infantry / 2 : 0);

        Charge(ref _attacker, ref _defender, defender.Infantry);
        Charge(ref _defender, ref _attacker, attacker.Infantry);
        OverrunGuns(_attacker, ref _defender);
        OverrunGuns(_defender, ref _attacker);
    }

    /// <summary>What is left of the attacker.</summary>
    public Strength Attacker => _attacker;

    /// <summary>What is left of the defender.</summary>
    public Strength Defender => _defender;

    public bool AttackerWins =>
        (Attacker.Cavalry > Defender.Cavalry && Attacker.Infantry > Defender.Infantry)
        || Attacker.Infantry > Defender.Infantry * (Defender.Cavalry >= Squadron ? 1.25f : 1.1f)
        || (Attacker.Cavalry > Defender.Infantry && Attacker.Cavalry >= Defender.Cavalry);

    private static void OverrunGuns(Strength riders, ref Strength target)
    {
        if (target.Artillery > 0 && riders.Cavalry >= Squadron && riders.Cavalry > target.Cavalry)
            target.Artillery--;
    }

    private static int LosePercent(int strength, int percent) => strength - percent * strength / 100;

    /// <summary>Each point of artillery shields the attack from one level of the walls.</summary>
    private void StormWalls(int walls)
    {
        for (var level = 0; level < walls; level++)
            _attacker.Infantry = LosePercent(_attacker.Infantry, level < _attacker.Artillery ? _random.Range(1, 3) : _random.Range(3, 6));
    }

    private int Bombard(int infantry, int guns, int hinderedGuns)
    {
        for (var gun = 0; gun < guns; gun++)
            infantry = LosePercent(infantry, gun < hinderedGuns ? _random.Range(2, 4) : _random.Range(3, 6));
        return infantry;
    }

    private void Clash(int defenderYieldsAt)
    {
        if (_attacker.Infantry < 1 || _defender.Infantry < 1)
            return;

        do
        {
            _defender.Infantry -= _defender.Infantry * 1.5 <= _attacker.Infantry ? 2 : 1;
            _attacker.Infantry--;
        }
        while (_attacker.Infantry >= 1 && _defender.Infantry > defenderYieldsAt);
    }

    private void Charge(ref Strength riders, ref Strength target, int targetInfantryAtStart)
    {
        if (riders.Cavalry < Squadron || target.Infantry <= targetInfantryAtStart / 3)
            return;

        do
        {
            target.Infantry -= _random.Range(1, 3);
            riders.Cavalry--;
        }
        while (riders.Cavalry >= 1 && target.Infantry > targetInfantryAtStart / 4);
    }
}

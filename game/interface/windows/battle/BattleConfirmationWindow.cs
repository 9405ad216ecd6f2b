/*
 * Previews a battle and starts it only if the player agrees. Show keeps the two regions and fills
 * both sides, Attack reads them back to fight, and Hide forgets them however the window is closed.
 */
namespace Interface.Popups;

/// <summary>Sets the attacking army beside the defenders, and lets the player attack or think again.</summary>
public sealed class BattleConfirmationWindow : Window
{
    private readonly Text _title = new();
    private readonly BattleSide _attackers = new();
    private readonly BattleSide _defenders = new();
    private readonly Sheet _sheet;
    /// <summary>
    /// Null whenever the window is closed or closing, which makes a late click on Attack do
    /// nothing.
    /// </summary>
    private (Region Attacker, Region Defender)? _battle;

    public BattleConfirmationWindow()
    {
        CancelButton = CustomUIButton.Plain("Cancel_Key", Cancel);
        AttackButton = CustomUIButton.Captioned(ButtonLook.Main, "Attack_Key", Attack, "swords");
        var swords = Icons.Colored("swords", Theme.LargeIcon).Aligned(y: Align.Center);
        Content = _sheet = Titled(_title, Theme.WideDialogWidth).Holding(
            new Row(Theme.SmallGap) { _attackers.Growing(), swords, _defenders.Growing() }.ItemsAt(Align.Stretch),
            new Grid(2, Theme.Gap) { CancelButton, AttackButton }.Sized(Theme.DialogWidth).Aligned(Align.Center));
    }

    public CustomUIButton CancelButton { get; }

    public CustomUIButton AttackButton { get; }

    /// <summary>The tutorial's battle cannot be backed out of.</summary>
    public bool CanCancel
    {
        // Locks the cancel button and the title's cross together, as both are ways out. The value
        // persists between showings, so whoever sets it to false must set it back.
        set => CancelButton.Interactable = _sheet.CloseButton!.Interactable = value;
    }

    public void Show(Region attacker, Region defender)
    {
        // A region without an army cannot attack, so the window does not open at all.
        if (attacker.Troops is not { } army)
            return;

        Show();
        _battle = (attacker, defender);
        var (city, walls) = (defender.Data.Name, defender.City.WallsLevel);
        var defenders = defender.HasArmy ? "Battle_Army_Defends_Key" : "Battle_Garrison_Defends_Key";
        var cover = walls > 0 ? "Battle_Walls_Key" : "Battle_No_Walls_Key";
        _title.Localize(() => Texts.GetTranslate("Battle_For_Key").WithValue(city));
        _attackers.Show(army, () => Texts.GetTranslate("Battle_Attackers_Key"));
        // The cover text is nested in the defenders' text: with an army and walls of level 2, the
        // army line receives the walls line, filled in with 2.
        _defenders.Show(defender.Defenders, () => Texts.GetTranslate(defenders).WithValue(Texts.GetTranslate(cover).WithAmount(walls)));
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _battle = null;
    }

    public void Attack()
    {
        if (_battle is not var (attacker, defender))
            return;

        // Ends the selection before the fight; Cancel leaves it alone.
        GameInterface.Instance.DisableTroopsMoving();
        Game.Session.Battle.Battle(attacker, defender);
        Close();
    }

    /// <summary>The army stays selected, so that the player may pick another target.</summary>
    public void Cancel() => Close();
}

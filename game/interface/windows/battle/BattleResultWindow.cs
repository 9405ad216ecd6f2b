/*
 * Reports a battle in one of three forms, victory, victory with a move, or defeat, all filled in
 * by the private Show. Only a plain victory can offer the vassal button. The region is kept until
 * Hide, for MakeVassal to use.
 */
namespace Interface.Popups;

/// <summary>How the player's battle ended. A conquered homeland of a fallen country can be made a vassal state from here.</summary>
public sealed class BattleResultWindow : Window
{
    private readonly Text _caption = new();
    private readonly Illustration _picture = new();
    private readonly Text _message = new Text(style: Theme.Large).Centered();
    private readonly Text _acceptText = new();
    private readonly Image _vassalFlag = Icons.Flag(Theme.SmallControlHeight);
    private readonly CustomUIButton _makeVassalBtn;
    private Region? _region;

    public BattleResultWindow()
    {
        _makeVassalBtn = CustomUIButton.Plain("Make_Vassal_Key", MakeVassal).Holding(_vassalFlag);
        var accept = new CustomUIButton(ButtonLook.Main, Accept) { _acceptText }.Named("Accept").AtLeast(Theme.FieldWidth);
        Content = Titled(_caption).Holding(_picture, _message, new Divider(ornate: true), new Row { _makeVassalBtn, accept }.Justified());
    }

    public void ShowVictory(Region conqueredRegion)
    {
        Show(conqueredRegion, won: true, "Your_Army_Won_Battle_Key", "Conquer_Key");
        // Has to follow the shared Show, which switches this button off for each result.
        _makeVassalBtn.Active = Game.Session.Diplomacy.CanMakeVassal(Game.Session.CurrentCountryTurn, conqueredRegion);
        // A region with no native owner gives a null picture.
        _vassalFlag.Picture = conqueredRegion.NativeOwner?.Data.Flag;
    }

    public void ShowVictoryMove(Region conqueredRegion) =>
        Show(conqueredRegion, won: true, "Your_Army_Won_Battle_And_Moved_On_Region_Key", "Accept_Key");

    public void ShowDefeat(Region defender) => Show(defender, won: false, "Your_Army_Lost_Battle_Key", "Accept_Key");

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _region = null;
    }

    /// <summary>The battle itself has already handed the region over.</summary>
    public void Accept() => Close();

    public void MakeVassal()
    {
        // Hide clears the region, so a second click during the closing animation creates nothing
        // more. The owner passed on is read at the click, by which time the region belongs to its
        // conqueror.
        if (_region is not null)
            Game.Session.Diplomacy.TurnRegionToVassal(_region, _region.Owner);
        Close();
    }

    private void Show(Region region, bool won, string messageKey, string acceptKey)
    {
        Show();
        _region = region;
        _caption.Localize(won ? "Victory_Key" : "Defeat_Key");
        _picture.Show(won ? "victory" : "defeat");
        _message.Localize(messageKey);
        _acceptText.Localize(acceptKey);
        // The window is reused, so a button left on by an earlier victory must not show up in a
        // defeat.
        _makeVassalBtn.Active = false;
    }
}

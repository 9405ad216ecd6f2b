using Ondrel.Gameplay.Offers;
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Events;

/// <summary>A small choice put to a human player: accept, decline, or never be bothered with its kind again.</summary>
public abstract class RandomEvent : Offer
{
    public const int Unanswered = -1;
    public const int Accepted = 0;
    public const int Declined = 1;
    public const int Blocked = 2;

    private protected RandomEvent(GameSession session, Country receiver)
        : base(session, receiver)
    {
    }

    private protected RandomEvent(GameSession session, OfferData data)
        : base(session, data) => SelectedOption = ReadNumber(data.AdditionalData[0]);

    public int SelectedOption { get; private set; } = Unanswered;

    private protected abstract string MessageKey { get; }

    /// <summary>For each option in order, its caption and what is said once it is chosen.</summary>
    private protected abstract (string Key, string ResponseKey)[] Options { get; }

    private protected sealed override string[] AdditionalData => [WriteNumber(SelectedOption)];

    public string GetMessageKey() => MessageKey;

    public string GetOptionKey(int id) => Options[id].Key;

    public string GetResponse() => Options[SelectedOption].ResponseKey;

    public sealed override void ShowWindow() => Session.Presenter.ShowRandomEventWindow(this);

    public sealed override void Accept()
    {
        base.Accept();
        Choose(Accepted);
        if (Receiver.IsAlive)
            TakeEffect();
    }

    public sealed override void Reject()
    {
        base.Reject();
        Choose(Declined);
    }

    /// <summary>Holds for the rest of this game. The event itself stays in the inbox, answered.</summary>
    public void BlockThisKindOfEvents()
    {
        Choose(Blocked);
        Session.AI.Events.Block(Kind);
    }

    private protected abstract void TakeEffect();

    private protected void RaiseArmyAndShowIt(Region region)
    {
        Rules.MakeArmy(Receiver, region);
        ShowArmyIfRaised(region);
    }

    private protected void ShowArmyIfRaised(Region region)
    {
        if (region.HasArmy)
            Session.Presenter.ShowArmy(region);
    }

    /// <summary>The first type of the catalogue that fits joins the army, and its owner's gold stays as it is.</summary>
    private protected void HireForFree(Troops troops, Func<Data.ArmyUnit, bool> wanted)
    {
        if (Session.World.Map.ArmyUnits.FirstOrDefault(wanted) is { } type)
            Rules.HireTroopsUnitForFree(troops, type);
    }

    private void Choose(int option)
    {
        HasResponse = true;
        SelectedOption = option;
    }
}

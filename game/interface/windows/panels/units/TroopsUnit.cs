using Interface.Popups;

namespace Ondrel.Gameplay.Prefabs;

/// <summary>A squad of an army. Its commander disbands it with a click.</summary>
public sealed class TroopsUnit : CustomUIButton, IUpdatable
{
    private readonly SquadTile _tile = new();
    private readonly Widget _cross = Icons.Glyph("disband").On(Surface.Red.Round()).Padded(Theme.TinyGap).Floating(Anchor.TopRight);
    private Action? _disband;

    public TroopsUnit()
        : base(ButtonLook.Flat with { Padding = 0 })
    {
        Name = nameof(TroopsUnit);
        _cross.Visible = false;
        this.Holding(_tile, _cross);
        Clicked += DisbandUnit;
    }

    /// <summary>A foreign army's squads are there to be studied, so they keep their colours.</summary>
    protected override bool LooksDisabled => false;

    public void SetData(ArmyPanel panel, ArmyUnit unit, bool interactable)
    {
        _disband = () => panel.TryDisbandUnit(unit);
        Interactable = interactable;
        _tile.Show(unit);
    }

    public void DisbandUnit() => _disband?.Invoke();

    public void Update() => _cross.Visible = IsHovered;
}

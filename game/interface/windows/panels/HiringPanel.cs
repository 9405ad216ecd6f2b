using System.Numerics;
using Ondrel.Gameplay.Prefabs;
using ArmyType = Ondrel.Data.ArmyUnit.ArmyType;

namespace Interface.Popups;

/// <summary>The types of squad that are for hire, a tab for each arm. It slides out from behind the army's panel.</summary>
public sealed class HiringPanel : Sheet
{
    private const float SlideSeconds = 0.5f;
    private const float Indent = Theme.SidePanelWidth + Theme.SmallGap;

    private static readonly ButtonLook Tab = ButtonLook.Tab with { Text = Theme.Small, Padding = Theme.TinyGap };

    private readonly ArmyPanel _panel;

    /// <summary>In the order of <see cref="ArmyType"/>.</summary>
    private readonly CustomUIButton[] _tabs;

    private readonly ItemPool<ShopUnit> _types;
    private ArmyType _kind;

    public HiringPanel(ArmyPanel panel)
        : base(new Text("Hire_Troops_Key"), panel.CloseHireTroopsPanelClick)
    {
        _panel = panel;
        _tabs =
        [
            CustomUIButton.Captioned(Tab, "Infantry_Key", OpenInfantry),
            CustomUIButton.Captioned(Tab, "Cavalry_Key", OpenCavalry),
            CustomUIButton.Captioned(Tab, "Artillery_Key", OpenArtillery),
        ];
        (Active, Width, Padding) = (false, Theme.SidePanelWidth, Theme.Gap);
        TuckBehindPanel();
        Add(new Grid(_tabs.Length, Theme.TinyGap).Holding(_tabs));
        _types = new(Add(new ScrollView(new Column(Theme.TinyGap))).Content, () => new ShopUnit());
    }

    public bool IsOpened { get; private set; }

    private Vector2 HiddenPosition => new(_panel.IsOnRight ? Indent : -Indent, 0);

    /// <summary>It comes out on the side of the army's panel that faces the map.</summary>
    public void TuckBehindPanel()
    {
        if (_panel.IsOnRight)
            this.At(Anchor.TopRight, new Edges(0, 0, Indent, 0));
        else
            this.At(Anchor.TopLeft, new Edges(Indent, 0, 0, 0));
        Hide(instant: true);
    }

    public void Show()
    {
        IsOpened = Active = true;
        _kind = ArmyType.INFANTRY;
        StopTweens();
        Animate().Move(Vector2.Zero, SlideSeconds, Ease.OutBack);
    }

    public void Hide(bool instant)
    {
        if (!IsOpened && !instant)
            return;

        IsOpened = false;
        StopTweens();
        if (instant)
            (Position, Active) = (HiddenPosition, false);
        else
            Animate().Move(HiddenPosition, SlideSeconds, Ease.InBack).Then(() => Active = false);
    }

    public void OpenInfantry() => Open(ArmyType.INFANTRY);

    public void OpenCavalry() => Open(ArmyType.CAVALRY);

    public void OpenArtillery() => Open(ArmyType.ARTILLERY);

    /// <summary>Lists the open tab's types as they stand for a city of that level and a buyer with that much gold.</summary>
    public void Stock(int cityLevel, int gold)
    {
        foreach (var (index, tab) in _tabs.Index())
            tab.Interactable = !(tab.Selected = index == (int)_kind);
        var types = Configurator.Map.ArmyUnits.Where(type => type.Type == _kind);
        _types.Show(types, (item, type) => item.SetData(_panel, type, cityLevel, haveMoney: gold >= type.Price));
    }

    private void Open(ArmyType kind)
    {
        if (!IsOpened)
            return;

        _kind = kind;
        _panel.UpdatePanel();
    }
}

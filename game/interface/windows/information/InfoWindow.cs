/*
 * Shows the how-to-play notes as one scrolling column of illustrated paragraphs, built once with
 * the window. When its closing animation has ended, a campaign game that has not been abandoned
 * gets a second, small window with the number of regions to win. In other cases closing does
 * nothing more.
 */
namespace Interface.Popups;

/// <summary>How to play. At the start of a campaign game, closing it brings up the goal.</summary>
public sealed class InfoWindow : Window
{
    private readonly ScrollView _scroll = new(Paragraphs(
        new InfoItem("Goal", "icons/crown"),
        new InfoItem("Map", "icons/pointer"),
        new InfoItem("Turns", "icons/coins"),
        new InfoItem("Building", "cities/west_2"),
        new InfoItem("Armies", "icons/army"),
        new InfoItem("Marching", "marks/move", new Grid(2)
        {
            Mark("move", "Note_Mark_Move_Key"),
            Mark("swap", "Note_Mark_Swap_Key"),
            Mark("attack_enemy", "Note_Mark_Attack_Key"),
            Mark("move_neutral", "Note_Mark_Neutral_Land_Key"),
            Mark("attack_neutral", "Note_Mark_Neutral_Army_Key"),
        }),
        new InfoItem("Battles", "icons/swords"),
        new InfoItem("Diplomacy", "icons/scroll"),
        new InfoItem("Vassals", "icons/vassal")));

    public InfoWindow() =>
        Content = Titled("How_To_Play_Key", Theme.WideDialogWidth).Holding(_scroll, new Divider(ornate: true), Acknowledge(Close));

    public override void Show()
    {
        base.Show();
        // The scroll view lives as long as the window, so without this it could reopen where the
        // last reading stopped.
        _scroll.ScrollToStart();
    }

    protected override void OnHideAnimationEnded()
    {
        base.OnHideAnimationEnded();
        // While the pause interface is open the goal is not announced. HasSession is asked before
        // Session, which is read only if there is one.
        if (PauseInterface.Opened || !Game.HasSession || Game.Session is not { IsCampaign: true, IsAbandoned: false } session)
            return;

        var regions = $"<color=yellow>{session.RegionsToWin}</color>";
        Windows.Instance.MiniMessageWindow.Show(Texts.GetTranslate("Regions_To_Win_In_campaign_Info_Key").WithAmount(regions));
    }

    private static Column Paragraphs(params InfoItem[] items)
    {
        // Only the last paragraph loses its arrow: of the nine built above, the first eight lead
        // on.
        foreach (var item in items)
            item.LeadsOn = item != items[^1];
        return new Column(Theme.LargeGap).Holding(items);
    }

    private static Row Mark(string mark, string key) =>
        new(Theme.SmallGap) { Image.Icon($"art/marks/{mark}.svg", Theme.SmallControlHeight), new Text(key, Theme.Small).Growing() };
}

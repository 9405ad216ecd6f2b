/*
 * Sets up a sandbox game on four pages that share one session, then launches it. Show makes the
 * session, binds it to the pages and only then opens the first, because a page's Open may read the
 * session. The tabs and the next button lead to OpenPage, which keeps the page, its hint and the
 * tab bar in step. StartGame checks the players' land and the price before it hands the session
 * over.
 */
using Ondrel.Data;
using Utils;
using Country = Ondrel.Gameplay.Country;

namespace Interface.Popups;

/// <summary>Sets up a sandbox game in four steps: the map, the teams, the rules and the players. Each opening starts afresh.</summary>
public sealed class SandboxWindow : Window
{
    private readonly SandboxPlayersTab _players;
    private readonly SandboxTab[] _pages;
    private readonly TabBar _tabs;
    private readonly CustomUIButton _next;
    private GameSession? _session;
    private int _page;

    public SandboxWindow()
    {
        _players = new SandboxPlayersTab(StartGame);
        _pages = [new SandboxRegionsTab(), new SandboxTeamsTab(), new SandboxRulesTab(), _players];
        // Paired with _pages by position, and each opener holds a fixed index, so a moved page
        // needs all three changed together.
        Action[] openers = [OpenRegions, OpenTeams, OpenBalance, OpenCountrySelection];
        _tabs = new TabBar(_pages.Zip(openers, (page, open) => (page.TitleKey, page.Glyph, open)));
        // _page is read at the click, so one button serves every step; it is hidden on the last
        // page, where the index would run past the end.
        _next = CustomUIButton.Main("Next_Key", () => OpenPage(_page + 1)).Holding(Icons.Glyph("forward", Theme.SmallIcon));
        Frame.Aligned(Align.Stretch, Align.Stretch);
        Content = Titled("Sandbox_Key").With(sheet => (sheet.Width, sheet.Gap) = (null, Theme.SmallGap)).Holding(
            new Row { _tabs, new Spacer(), _next },
            new Stack().Holding(_pages.Select(page => page.Hint)),
            new Stack().Holding(_pages.Select(page => page.ItemsAt(Align.Stretch))).Growing());
        Windows.Instance.Shop.OnWindowHid += OnShopClosed;
    }

    public override void Show()
    {
        base.Show();
        _tabs.SlideIn();
        _session = DataController.Instance.NewSession(GameSession.GameModeType.SANDBOX);
        foreach (var page in _pages)
            page.Bind(_session);
        OpenRegions();
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _tabs.SlideOut(instant);
    }

    public void OpenRegions() => OpenPage(0);
    public void OpenTeams() => OpenPage(1);
    public void OpenBalance() => OpenPage(2);
    public void OpenCountrySelection() => OpenPage(3);

    public void StartGame()
    {
        // Returns without a message when the window is closed, has no session or nobody is chosen.
        if (!IsOpened || _session is not { } session || _players.Chosen.Count == 0)
            return;

        // Turns the chosen definitions into this session's countries, in the order of the players.
        Country[] players = [.. _players.Chosen.Select(country => session.CountriesById[country.ID])];
        var homes = new HomeRegions(players);
        // Only custom countries are tested, and the first in player order that would be left
        // landless stops the start.
        if (Array.Find(players, player => player.Data.IsCustom && homes.LeavesLandless(player)) is { } homeless)
        {
            // A country that is alive is told that its land is another's home, any other that it
            // needs a region.
            var key = homeless.IsAlive ? "Sandbox_Land_Is_Anothers_Home_Key" : "You_Have_To_Assign_Region_To_Country_Key";
            Windows.Instance.ShowMessage(Texts.GetTranslate(key).WithCountry(homeless.Name));
        }
        else if (GameMode.Sandbox.Price is var price && price.IsAffordable(DataController.Instance.Player))
        {
            // The session is set before the scene opens, so that it is in place by then.
            Game.SetSession(session, _players.Chosen, price);
            TransitionController.Instance.OpenGameScene();
            Close();
        }
        else
        {
            Windows.Instance.ShowMessage("Not_Enough_Lives_Or_Coins_Key");
        }
    }

    private void OpenPage(int index)
    {
        _page = index;
        foreach (var page in _pages)
            page.Active = page.Hint.Active = page == _pages[index];
        _tabs.Select(index);
        _next.Visible = index < _pages.Length - 1;
        _pages[index].Open();
    }

    private void OnShopClosed()
    {
        // Only the page on view is updated; the others catch up when they are opened.
        if (IsOpened)
            _pages[_page].OnShopClosed();
    }
}

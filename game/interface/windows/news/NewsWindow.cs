/*
 * Keeps a list of posts and a reading page in the same space, turning one off as the other is
 * turned on. The cards in the list call OpenNews; the back button and each opening of the window
 * lead back to the list through OpenNewsList.
 */
namespace Interface.Popups;

/// <summary>The list of posts, and in its place the one that is being read.</summary>
public sealed class NewsWindow : Window
{
    private const float SheetWidth = 640;
    private const float PageHeight = 300;

    private readonly Text _caption = new Text(style: Theme.Title).Centered();
    private readonly Text _newsText = new();
    private readonly ScrollView _list;
    private readonly ScrollView _textScroll;
    private readonly Column _newsPanel;

    public NewsWindow()
    {
        // Read once, when the window is built, so the list does not follow later changes. With no
        // posts, a note takes the place of the cards.
        var posts = Configurator.World.News.ActualNews;
        var items = new Column(Theme.SmallGap).Holding(posts.Select(post => new NewsItem(this, post)));
        if (posts.Count == 0)
            items.Add(new Text("No_News_Key", Theme.Note).Centered());

        _list = new ScrollView(items);
        _textScroll = new ScrollView(_newsText);
        _newsPanel = new Column
        {
            _caption,
            new Divider(ornate: true),
            _textScroll.Growing(),
            CustomUIButton.Captioned(ButtonLook.Plain, "Back_Key", OpenNewsList, "back").Aligned(Align.Start),
        };
        Content = Titled("News_Key", SheetWidth).Holding(new Widget { _list, _newsPanel }.AtLeast(height: PageHeight));
    }

    public override void Show()
    {
        base.Show();
        OpenNewsList();
    }

    public void OpenNewsList()
    {
        (_list.Active, _newsPanel.Active) = (true, false);
        _list.ScrollToStart();
    }

    /// <summary>Both texts are keys.</summary>
    public void OpenNews(string text, string caption = "")
    {
        (_list.Active, _newsPanel.Active) = (false, true);
        _caption.Localize(caption);
        _newsText.Localize(text);
        // One page serves all posts, so the place reached in the previous one must be reset.
        _textScroll.ScrollToStart();
    }
}

/*
 * Draws one post as a clickable card. A click hands the post's text and caption to the window that
 * made the card, which then shows them in place of the list.
 */
using Ondrel.Data;

namespace Interface.Popups;

/// <summary>A post's caption in the list of news.</summary>
public sealed class NewsItem : CustomUIButton
{
    private readonly NewsWindow _window;
    private readonly News.Post _post;

    public NewsItem(NewsWindow window, News.Post post)
        : base(ButtonLook.Card)
    {
        (_window, _post) = (window, post);
        (Padding, Gap) = (Theme.LargeGap, Theme.LargeGap);
        this.Holding(Icons.Colored("news", Theme.LargeIcon), new Text(post.Caption, Theme.Large).Growing(), Icons.Glyph("forward"));
        Clicked += Click;
    }

    public void Click() => _window.OpenNews(_post.Text, _post.Caption);
}
